/*
 * Checks how drawing is picked: whether a renderer's name means software, whether a device folder
 * hints at a graphics card, and how the drawing switch is read. The first two work on a plain
 * string and a temporary folder, so they need no graphics hardware.
 */
using Quillmere.Desktop;

namespace Quillmere.Tests;

public sealed class RendererTests
{
    /// <summary>
    /// The Radeon name also contains LLVM, so that word alone cannot mark a software renderer. An
    /// empty name does not count as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void A_renderer_is_told_by_its_name(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, OpenGlRenderer.IsSoftware(renderer));

    [Theory]
    [InlineData("", false)]
    [InlineData("null shm", false)]
    [InlineData("dri/renderD128", true)]
    [InlineData("nvidiactl", true)]
    [InlineData("dxg", true)]
    public void Without_a_graphics_device_there_is_no_card_to_ask(string devices, bool mayHaveCard)
    {
        using var folder = new TemporaryFolder();
        // The devices are empty files, told by name alone; an empty list leaves the folder empty,
        // which must mean no card.
        foreach (var device in devices.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            folder.Write(device, "");

        Assert.Equal(mayHaveCard, OpenGlRenderer.MayHaveGraphicsCard(folder.Path));
    }

    [Theory]
    [InlineData("auto", Drawing.Auto)]
    [InlineData("software", Drawing.Software)]
    [InlineData("opengl", Drawing.OpenGl)]
    public void Drawing_is_chosen_by_name(string name, Drawing drawing) =>
        Assert.Equal(drawing, SettingsReader.Read(["--drawing", name], new Dictionary<string, string>()).Drawing);
}
