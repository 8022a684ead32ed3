/*
 * Connects SDL's window, input and drawing surface to the engine. The constructor starts SDL,
 * fixes the aspect and picks an OpenGL or a software surface. From then on DeliverEvents drains
 * SDL's queue into the runtime, and Present draws the runtime into the letterboxed part of the
 * surface. Drawing and pointer input both go through Letterbox, so a click lands on what is shown
 * beneath it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>The engine's host on a desktop: a resizable window that letterboxes the aspect it was opened with.</summary>
internal sealed unsafe class GameWindow : IHost, IDisposable
{
    private readonly WindowSurface _surface;
    private readonly ConsoleLog _console;
    private Task<SKBitmap?>? _icon;
    private bool _hasFocus = true;

    public GameWindow(WindowSize? size, Drawing drawing, Task<SKBitmap?> icon, ConsoleLog console)
    {
        _console = console;
        // Lets the click that brings the window to the front also reach the game as a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Looking for a compositor that is not there would print an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("there is no display to open a window on.");

        size ??= SizeThatFitsTheScreen();
        // Set once from the opening size. Resizing the window later changes the area Letterbox
        // finds, not this.
        ScreenSize = new Vector2(size.Width, size.Height);
        // Auto tries OpenGL only where a graphics card may be present, while OpenGl tries it
        // regardless and accepts software rendering too. If TryOpen gives null, either choice
        // falls back to SoftwareSurface.
        var triesOpenGl = drawing == Drawing.OpenGl || (drawing == Drawing.Auto && OpenGlRenderer.MayHaveGraphicsCard());
        _surface = (triesOpenGl ? GlSurface.TryOpen(size, acceptsSoftware: drawing == Drawing.OpenGl) : null)
            ?? (WindowSurface)new SoftwareSurface(size);
        _icon = icon;
        SDL_SetWindowMinimumSize(Window, size.Width / 3, size.Height / 3);
        SDL_ShowWindow(Window);
    }

    public static SystemLanguage SystemLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var preferred = new List<string>();
            for (var i = 0; locales is not null && i < count; i++)
                preferred.Add(PtrToStringUTF8(locales[i]->language) ?? "");
            // The list is the caller's to free, and only now, after its strings have been copied
            // into managed ones.
            SDL_free(locales);
            return SystemLocale.Language(Environment.GetEnvironmentVariables(), preferred,
                readsEnvironment: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());
        }
    }

    public Vector2 ScreenSize { get; }

    public DateTime LocalNow => DateTime.Now;

    // The default server is on this machine, so only trying can tell.
    public bool IsNetworkReachable => true;

    public int SurfaceWidth => (int)Letterbox(_surface.PixelSize).Width;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private SDL_Window* Window => _surface.Window;

    public void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            EngineLog.Warning($"Could not open a link: {SDL_GetError()}");
    }

    public void SetTextInput(bool enabled) => _ = enabled ? SDL_StartTextInput(Window) : SDL_StopTextInput(Window);

    public void WriteLog(LogKind kind, string message) => _console.Write(kind, message);

    /// <summary>Returns false when the window was closed.</summary>
    public bool DeliverEvents(Runtime runtime)
    {
        // Checked on each call instead of waited for, so a slow icon holds up no frame. Clearing
        // the field makes this happen once.
        if (_icon is { IsCompleted: true })
        {
            WindowIcon.Set(Window, _icon.Result);
            _icon = null;
        }

        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            Deliver(e, runtime);
        }

        return true;
    }

    public void Present(Runtime runtime)
    {
        if (_surface.BeginFrame() is not { } canvas)
            return;
        runtime.Draw(canvas, Letterbox(_surface.PixelSize), _surface.Device);
        _surface.EndFrame();
    }

    public void Hide() => SDL_HideWindow(Window);

    /// <summary>Frees the drawing memory that the scene that has gone held.</summary>
    public void ForgetUnused()
    {
        // The surface lets go first, because Trim can only hand back pages that are already free.
        _surface.ForgetUnused();
        NativeHeap.Trim();
    }

    public void Dispose()
    {
        // The surface goes before SDL_Quit, which shuts down the video system its window depends
        // on.
        _surface.Dispose();
        SDL_Quit();
    }

    private static WindowSize SizeThatFitsTheScreen()
    {
        SDL_Rect screen;
        // With 1080 usable rows, 972 are allowed, the unit is 972 / 16 = 60 and the window is 540
        // by 960. Unknown bounds give the same size, and the smallest unit, 20, gives 180 by 320.
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen) ? screen.h * 0.9 : 960;
        var unit = Math.Max((int)height / 16, 20);
        return new WindowSize(9 * unit, 16 * unit);
    }

    /// <summary>
    /// Null means the key is no command. Ordinary characters reach the game through the text input
    /// event instead.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent e) => e.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,

        // The key's place counts too, so that pasting works on a Cyrillic layout.
        _ when (e.key == SDL_Keycode.SDLK_V || e.scancode == SDL_Scancode.SDL_SCANCODE_V)
            && (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };

    private void Deliver(in SDL_Event e, Runtime runtime)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press on the bars beside the picture is dropped. Releases and moves are passed
                // on from anywhere, so a drag that leaves the picture still continues and ends.
                if (ToViewport(e.button.x, e.button.y) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } point)
                    runtime.Input.Press(point);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                runtime.Input.Release(ToViewport(e.button.x, e.button.y));
                break;
            // The state holds the buttons that are down, so movement without a button is not
            // reported.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.state != 0:
                runtime.Input.Move(ToViewport(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                runtime.Input.Wheel(ToViewport(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                runtime.Input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                runtime.Input.Press(key);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED when !_hasFocus:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when _hasFocus:
                // The guards let through only an event that contradicts _hasFocus, so flipping it
                // is right for both cases and a repeated event does nothing.
                runtime.SetFocus(_hasFocus = !_hasFocus);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                runtime.NeedsDraw = true;
                break;
        }
    }

    /// <summary>
    /// The largest centred area of ScreenSize's aspect, in whole pixels: a 540 by 960 game in 1000
    /// by 960 pixels gets a left edge of 230 and its full size.
    /// </summary>
    private SKRect Letterbox(SKSizeI pixels) =>
        SKRectI.Round(SKRect.Create(pixels.Width, pixels.Height).AspectFit(new SKSize(ScreenSize.X, ScreenSize.Y)));

    private Vector2 ToViewport(float x, float y)
    {
        // Events come in window units but the area is in pixels, hence the density. The result
        // runs from 0 to 1 across the picture with y upwards: in that 1000 by 960 window at
        // density 1, the point (500, 240) becomes (0.5, 0.75).
        var (area, density) = (Letterbox(_surface.PixelSize), SDL_GetWindowPixelDensity(Window));
        return new Vector2((x * density - area.Left) / area.Width, 1 - (y * density - area.Top) / area.Height);
    }
}
