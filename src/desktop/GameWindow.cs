/*
 * Owns the SDL window and what hangs on it: the OpenGL target, the speakers and the pointer. For
 * each frame FrameLoop calls PumpEvents, Draw and Present in that order; while the host is paused
 * it calls PumpEvents alone, which is how a restored window gets noticed. Sizes come in two units:
 * the window's own for its size and the pointer, and real pixels for drawing, which differ on a
 * dense display. The window is made before the host, which takes the mixer from it through Equip.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marvolen.Desktop;

/// <summary>The resizable window that shows the game's screen, with its pointer and its sound.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Marvolen";
    private const float ShareOfDisplay = 0.92f;
    private const int IconPixels = 128;
    private const ulong HeapTrimPeriodMs = 100;
    private static readonly SKColor Surround = new(0x24, 0x12, 0x2E);

    private readonly SDL_Window* window;
    private readonly GlTarget target;
    private readonly AudioDevice? audio;
    private readonly PointerEvents pointer;
    private bool hasIcon;
    private bool keepsScreenAwake;
    private ulong heapTrimmedAt;

    /// <exception cref="CannotStartException">There is no display, or it has no OpenGL.</exception>
    /// <param name="size">Another size than the largest that fits the display.</param>
    public GameWindow(Vector2? size = null)
    {
        // Comes first, so that the allocator's limits hold before SDL and the graphics driver take
        // their memory.
        NativeHeap.KeepSmall();
        SDL_SetAppMetadata(Title, null, null);
        // Keeps SDL from turning SIGINT and SIGTERM into quit events of its own; FrameLoop watches
        // QuitSignals besides the host.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Without this a touch would arrive a second time as a mouse click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // SDL blocks the screen saver unless told otherwise. Allowing it matches keepsScreenAwake,
        // which starts out false.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // These two drivers start without error but show nothing, so they count as having no
        // display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new CannotStartException("there is no display to open a window on.");
        }

        GlTarget.RequestFormat();
        size ??= FirstSize();
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Title, (int)size.Value.X, (int)size.Value.Y, Flags);
        // A window that could not be made is null here, and GlTarget answers that with a
        // CannotStartException.
        target = new GlTarget(window);
        SDL_SetWindowMinimumSize(window, (int)Screen.Width / 4, (int)Screen.Height / 4);
        pointer = new PointerEvents(ToScreen, () => Size);
        audio = AudioDevice.Open();
    }

    private Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Gives a host's options what this window has to offer.</summary>
    public HostOptions Equip(HostOptions options) =>
        options with { HasDisplay = true, Mixer = audio?.Mixer, OpenInBrowser = UserDesktop.OpenInBrowser };

    public void PumpEvents(Host host)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    host.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetPaused(host, true);
                    break;
                // A minimised window can come back maximised, so either event ends the pause.
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetPaused(host, false);
                    break;
                default:
                    pointer.Forward(next, host.Input);
                    break;
            }
        }

        KeepScreenAwake(host.KeepsScreenAwake);
    }

    /// <summary>Draws the screen as large as fits, in the middle of the window.</summary>
    public void Draw(Host host)
    {
        var surface = target.Surface;
        var pixels = new Vector2(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        var size = Vector2.Round(Screen.Size * ScaleToFit(pixels));

        // A window of the screen's own shape gets no margin from rounding.
        if (Vector2.Distance(size, pixels) <= 2) size = pixels;
        // Cut to whole pixels, so that the picture does not start between two: 601 spare pixels
        // put 300 on the left and 301 on the right.
        var corner = Vector2.Truncate((pixels - size) / 2);
        surface.Canvas.Clear(Surround);
        host.Draw(surface, SKRect.Create(corner.X, corner.Y, size.X, size.Y));
        target.Flush();
        if (!hasIcon) SetIcon();
    }

    /// <summary>Shows what was drawn, and now and then gives the memory that was freed back to the system.</summary>
    public void Present()
    {
        SDL_GL_SwapWindow(window);
        var now = SDL_GetTicks();
        // Trims at most ten times a second, and after the swap, when the frame is already on its
        // way to the screen.
        if (now - heapTrimmedAt < HeapTrimPeriodMs) return;

        heapTrimmedAt = now;
        NativeHeap.GiveBack();
    }

    /// <summary>Waits until the graphics driver has really drawn the frame, for measuring it.</summary>
    public void Finish() => target.Finish();

    public void Dispose()
    {
        // The speakers stop first, as their thread is still rendering. The OpenGL context goes
        // before its window, and SDL itself last.
        audio?.Dispose();
        target.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static float ScaleToFit(Vector2 room) => Math.Min(room.X / Screen.Width, room.Y / Screen.Height);

    private static Vector2 FirstSize()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &usable)) return Screen.Size / 2;

        // The window opens no larger than the display's content scale asks for. With a fit of 0.7
        // and a scale of 1 it gets 0.7 of the screen's size; with a fit of 1.8 and a scale of 1.5
        // it gets 1.5.
        var natural = Math.Max(SDL_GetDisplayContentScale(display), 1);
        var fitting = ScaleToFit(new Vector2(usable.w, usable.h) * ShareOfDisplay);
        return Vector2.Round(Screen.Size * Math.Min(fitting, natural));
    }

    /// <summary>
    /// The game's origin is the middle of the window and its y axis points up. At a scale of 0.5, a
    /// point 100 right of the middle and 50 above it becomes (200, 100). Points on the margin fall
    /// outside the screen's bounds.
    /// </summary>
    private Vector2 ToScreen(Vector2 windowPoint) => (windowPoint - Size / 2) / ScaleToFit(Size) * new Vector2(1, -1);

    private void SetPaused(Host host, bool paused)
    {
        // The host and the speakers pause together, because the audio thread would go on playing
        // without the frame loop.
        host.SetPaused(paused);
        audio?.SetPaused(paused);
    }

    private void KeepScreenAwake(bool awake)
    {
        // This runs with every pump, so SDL is called only when the wish changes.
        if (awake == keepsScreenAwake) return;

        keepsScreenAwake = awake;
        if (awake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    private void SetIcon()
    {
        hasIcon = true;
        var info = new SKImageInfo(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var full = SKBitmap.Decode(Sprite.Load("app/icon").Path);
        using var bitmap = full.Resize(info, new SKSamplingOptions(SKFilterMode.Linear));
        // The surface borrows the bitmap's pixels instead of copying them, so it must be destroyed
        // before the bitmap is released at the end of the method.
        var icon = SDL_CreateSurfaceFrom(
            info.Width, info.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), info.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
