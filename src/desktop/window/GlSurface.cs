using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Draws with OpenGL.</summary>
internal sealed unsafe class GlSurface : WindowSurface
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    // What the drawing keeps between frames besides the pictures, which own their textures: layers for fading, masked
    // figures. With software OpenGL every texture is in the program's own memory.
    private const long CacheBytes = 8 * 1024 * 1024;

    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private SKSurface? _target;
    private SKSizeI _targetSize;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
        : base(window)
    {
        _gl = gl;
        _skia = skia;
        skia.SetResourceCacheLimit(CacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <param name="acceptsSoftware">Whether an OpenGL that the processor draws will do.</param>
    public static GlSurface? TryOpen(WindowSize size, bool acceptsSoftware)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var gl = SDL_GL_CreateContext(window);
        if (gl is not null && (acceptsSoftware || !OpenGlRenderer.IsSoftware(Renderer()))
            && GRGlInterface.Create(FindFunction) is { } functions && GRContext.CreateGl(functions) is { } skia)
            return new GlSurface(window, gl, skia);

        if (gl is not null)
            SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        return null;
    }

    public override GRContext Device => _skia;

    public override SKCanvas? BeginFrame()
    {
        if (_target is null || _targetSize != PixelSize)
        {
            _target?.Dispose();
            _targetSize = PixelSize;
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var screen = new GRBackendRenderTarget(_targetSize.Width, _targetSize.Height, 0, StencilBits, framebuffer);
            _target = SKSurface.Create(_skia, screen, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _target?.Canvas;
    }

    public override void EndFrame()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(Window);
    }

    // The cache would keep what a gone scene drew with.
    public override void ForgetUnused() => _skia.PurgeUnlockedResources(scratchResourcesOnly: false);

    public override void Dispose()
    {
        _target?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
        base.Dispose();
    }

    private static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }

    // GLX answers any name with an address, and Skia would call EGL functions that are not there.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
