namespace Quillmere.Engine;

/// <summary>What a run of the engine needs from the machine around it: a window, or a test.</summary>
public interface IHost
{
    /// <summary>The device's wall clock, which its owner can move.</summary>
    DateTime LocalNow { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Width of the picture in real pixels, or 0 when frames are not being drawn.</summary>
    int SurfaceWidth { get; }

    string Clipboard { get; set; }

    void OpenLink(string address);

    void SetTextInput(bool enabled);

    void WriteLog(LogKind kind, string message);
}
