using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marvolen.Desktop;

/// <summary>A window's OpenGL context, and a drawing surface over its frame buffer that follows its size.</summary>
internal sealed unsafe class GlTarget : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long GpuCacheBytes = 12 << 20;
    private const long CpuCacheBytes = 4 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? frameBuffer;
    private SKSurface? surface;

    public GlTarget(SDL_Window* window)
    {
        this.window = window;
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null) throw NoGl();

        // Under GLX every name has an address, and Skia would call the EGL functions that it then believes it has.
        functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)) ?? throw NoGl();
        gpu = GRContext.CreateGl(functions) ?? throw NoGl();
        gpu.SetResourceCacheLimit(GpuCacheBytes);
        SKGraphics.SetResourceCacheTotalByteLimit(CpuCacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    public SKSurface Surface
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            if (surface is not null && frameBuffer?.Size == new SKSizeI(width, height)) return surface;

            ReleaseSurface();
            frameBuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            return surface = SKSurface.Create(gpu, frameBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public void Flush() => gpu.Flush();

    public void Finish() => gpu.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        ReleaseSurface();

        // Abandoned, so that a picture which the garbage collector finds later makes no call into the dead context.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static CannotStartException NoGl() => new($"it needs OpenGL 3.3. {SDL_GetError()}");

    private void ReleaseSurface()
    {
        surface?.Dispose();
        frameBuffer?.Dispose();
    }
}
