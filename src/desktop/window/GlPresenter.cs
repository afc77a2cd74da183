using System.Runtime.InteropServices;

namespace Vorlane.Desktop;

/// <summary>Draws on the graphics card through OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint RendererName = 0x1F01;
    private const uint VersionText = 0x1F02;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    // Open drivers, the closed one, and a card that Windows lends to its Linux.
    private static readonly string[] LinuxCards = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GpuRenderer renderer;
    private readonly bool waitsForDisplay = SDL_GL_SetSwapInterval(1);

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GpuRenderer renderer)
    {
        this.window = window;
        this.context = context;
        this.renderer = renderer;
    }

    /// <summary>False where OpenGL can only be emulated: loading it just to be told so costs 0.2 s and 60 MB.</summary>
    public static bool MayHaveCard => !OperatingSystem.IsLinux() || Array.Exists(LinuxCards, Path.Exists);

    /// <summary>To be called before the window is created, which is when some systems choose its pixel format.</summary>
    public static void AskForContext()
    {
        foreach (var colour in new[] { SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE })
            SDL_GL_SetAttribute(colour, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    /// <summary>Null, with the reason in the log, when OpenGL does not work here, or is emulated: our own software drawing is quicker.</summary>
    public static GlPresenter? Start(SDL_Window* window, bool acceptEmulation)
    {
        var context = SDL_GL_CreateContext(window);
        if (!Sdl.Try(context is not null, "OpenGL did not start"))
            return null;

        var name = Describe(RendererName);
        if (!acceptEmulation && Emulators.Any(emulator => name.Contains(emulator, StringComparison.OrdinalIgnoreCase)))
        {
            Log.Info($"OpenGL is emulated by {name}.");
        }
        else if (GpuRenderer.Create(function => SDL_GL_GetProcAddress(function)) is { } renderer)
        {
            (Device.GraphicsName, Device.GraphicsVersion) = ("OpenGL", Describe(VersionText));
            return new GlPresenter(window, context, renderer);
        }
        else
        {
            Log.Warning($"The OpenGL of {name} cannot draw the game.");
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public Presented Present(bool everything)
    {
        int width, height;
        if (!SDL_GetWindowSizeInPixels(window, &width, &height) || !renderer.Draw(width, height, everything))
            return default;

        return new(Changed: true, WaitedForDisplay: SDL_GL_SwapWindow(window) && waitsForDisplay);
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static string Describe(uint what)
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"u8);
        return getString is null ? "" : Marshal.PtrToStringUTF8(getString(what)) ?? "";
    }
}
