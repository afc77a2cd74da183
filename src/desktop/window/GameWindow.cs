/*
 * Opens the game's window and keeps one presenter for it, OpenGL where that starts and software
 * drawing otherwise. Open makes the window hidden and picks the presenter; the constructor then
 * sets its limits and icon; Present, called for each frame, shows the window and passes on whether
 * the whole picture must be redrawn. ToScreen and ToWindow convert between mouse units and the
 * virtual screen, using the window's size at the moment of the call.
 */
namespace Vorlane.Desktop;

/// <summary>The game's resizable window. The virtual screen is drawn into it at the window's own resolution, centred between bars.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float UsualLongSide = 960;
    private const float SmallestLongSide = 480;

    // Leaves room for the title bar.
    private const float ShareOfDesktop = 0.92f;

    private readonly IPresenter presenter;
    /// <summary>
    /// True from the start, so the first frame is drawn whole.
    /// </summary>
    private bool isInvalid = true;
    private bool isShown;
    private bool keepsScreenAwake;

    private GameWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        this.presenter = presenter;
        var smallest = SizeWithLongSide(SmallestLongSide);
        SDL_SetWindowMinimumSize(handle, (int)smallest.X, (int)smallest.Y);
        int width, height;
        // Pixels here, unlike Size: this is the size that will be drawn.
        if (SDL_GetWindowSizeInPixels(handle, &width, &height))
            Renderer.Expect(width, height);
        SetIcon();
        Log.Info($"Renderer: {Device.GraphicsName}");
    }

    public SDL_Window* Handle { get; }

    /// <summary>In the units of mouse positions, which on a dense display may be larger than pixels.</summary>
    private (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Falls back to software drawing when OpenGL fails. The window appears with its first frame.</summary>
    public static GameWindow Open(RendererChoice choice)
    {
        if (choice == RendererChoice.GL || (choice == RendererChoice.Auto && GlPresenter.MayHaveCard))
        {
            GlPresenter.AskForContext();
            var accelerated = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (Sdl.Try(accelerated is not null, "OpenGL is not available"))
            {
                // A null start has already destroyed its context, but the window still carries the
                // OpenGL flag. It is replaced by a plain one below, even when OpenGL was asked for
                // by name.
                if (GlPresenter.Start(accelerated, acceptEmulation: choice == RendererChoice.GL) is { } gl)
                    return new GameWindow(accelerated, gl);
                SDL_DestroyWindow(accelerated);
            }
        }

        var plain = Create(0);
        Sdl.Require(plain is not null, "The window could not be opened");
        return new GameWindow(plain, new SoftwarePresenter(plain));
    }

    public Vector2 ToScreen(float x, float y)
    {
        var (width, height) = Size;
        return Renderer.ToScreen(new Vector2(x, y), width, height);
    }

    public SDL_Rect ToWindow(Rect area)
    {
        var (width, height) = Size;
        var place = Renderer.ToTarget(area, width, height);
        return new SDL_Rect { x = place.X, y = place.Y, w = place.Width, h = place.Height };
    }

    /// <summary>The system has lost the window's picture: the next one is drawn whole.</summary>
    public void Invalidate() => isInvalid = true;

    /// <inheritdoc cref="IPresenter.Present"/>
    public Presented Present()
    {
        // A failed show leaves this false, so the next frame tries again.
        if (!isShown)
            isShown = SDL_ShowWindow(Handle);

        if (keepsScreenAwake != Application.KeepScreenAwake)
        {
            // Stored before the call, so a refusal is logged once per change and not on every
            // frame.
            keepsScreenAwake = Application.KeepScreenAwake;
            Sdl.Try(keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver(), "The screen saver did not answer");
        }

        var everything = isInvalid;
        isInvalid = false;
        return presenter.Present(everything);
    }

    public void Dispose()
    {
        // The presenter goes first, because what it draws with is tied to the window.
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var size = SizeWithLongSide(UsualLongSide * Math.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_Rect desktop;
        // Shrinks, never enlarges, and keeps the proportions. A wanted 1920 by 1080 on a usable
        // 1280 by 720 is scaled by 0.92 * 0.667 = 0.613, which gives 1178 by 662.
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            size *= Math.Min(1, ShareOfDesktop * Math.Min(desktop.w / size.X, desktop.h / size.Y));

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Application.Name, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), flags);
    }

    /// <summary>
    /// Scales the virtual screen until its longer side equals the length: 1600 by 900 with a length
    /// of 480 would give 480 by 270.
    /// </summary>
    private static Vector2 SizeWithLongSide(float length) => VirtualScreen.Size * (length / Math.Max(VirtualScreen.Width, VirtualScreen.Height));

    private void SetIcon()
    {
        var icon = SDL_LoadPNG(Path.Combine(Folders.Content, "pictures", "app", "icon.png"));
        Sdl.Try(icon is not null && SDL_SetWindowIcon(Handle, icon), "The window has no icon");
        SDL_DestroySurface(icon);
    }
}
