namespace Quillmere.Engine;

/// <summary>Why one key could not be delivered.</summary>
public sealed class AssetException(string key, string reason, Exception? inner = null)
    : Exception($"Cannot load \"{key}\": {reason}{(inner is null ? "" : $" ({inner.Message})")}", inner);

/// <summary>A download that failed, on the way, at the disk, or because the server's file is not the one it listed.</summary>
public sealed class RemoteDownloadException(string file, string requestError, Exception? inner = null, bool isFileFault = false)
    : Exception($"downloading {file} failed: {requestError}", inner)
{
    /// <summary>Starts with "Unable to write data" when the file arrived but could not be stored.</summary>
    public string RequestError => requestError;

    /// <summary>
    /// The connection worked, but the file was refused for its size or hash, or the server had no such file: the
    /// catalogue is out of date, or the content on the server is broken.
    /// </summary>
    public bool IsFileFault => isFileFault;
}
