namespace Quillmere.Desktop;

/// <summary>
/// Tells an OpenGL that a graphics card draws from one that the processor draws. That one draws no faster than the game's
/// own rasteriser, and holds far more memory and threads for it.
/// </summary>
public static class OpenGlRenderer
{
    // Mesa's rasterisers, and those that come with Windows and macOS where no driver is installed.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "GDI Generic", "Apple Software Renderer"];

    // The kernel's render nodes, NVIDIA's own driver, and the graphics of Windows' Linux subsystem.
    private static readonly string[] GraphicsDevices = ["dri", "nvidiactl", "dxg"];

    /// <param name="renderer">The name that OpenGL gives itself.</param>
    public static bool IsSoftware(string renderer) =>
        SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// On Linux a graphics card is a device file, and without one OpenGL can only be the rasteriser, whose name is not
    /// worth loading it for: it stays in memory once loaded.
    /// </summary>
    public static bool MayHaveGraphicsCard(string devices = "/dev") =>
        !OperatingSystem.IsLinux() || GraphicsDevices.Any(device => Path.Exists(Path.Combine(devices, device)));
}
