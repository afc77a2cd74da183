namespace Vorlane.Desktop;

/// <summary>Draws on the processor into the window's own pixels, and hands the system only the part that changed.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    // What the renderer writes: blue, green, red and alpha bytes.
    private const SDL_PixelFormat DrawnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private SDL_Surface* converted;
    private (nint Pixels, int Width, int Height) lastTarget;

    public Presented Present(bool everything)
    {
        if (!everything && !Renderer.IsStale)
            return default;

        var shown = SDL_GetWindowSurface(window);
        Sdl.Require(shown is not null, "The window cannot be drawn into");
        var drawn = shown->format is DrawnFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 ? shown : StandInFor(shown);

        // A resize gives the window new, blank pixels, and may do so before its event is read.
        var target = (drawn->pixels, drawn->w, drawn->h);
        everything |= target != lastTarget;
        lastTarget = target;
        if (Renderer.Draw(drawn->pixels, drawn->w, drawn->h, drawn->pitch, everything) is not { } changed)
            return default;

        var area = new SDL_Rect { x = changed.X, y = changed.Y, w = changed.Width, h = changed.Height };
        if (drawn != shown)
            SDL_BlitSurface(drawn, &area, shown, &area);
        if (!SDL_UpdateWindowSurfaceRects(window, &area, 1))
            lastTarget = default;
        return new(Changed: true, WaitedForDisplay: false);
    }

    public void Dispose() => SDL_DestroySurface(converted);

    private SDL_Surface* StandInFor(SDL_Surface* shown)
    {
        if (converted is null || converted->w != shown->w || converted->h != shown->h)
        {
            SDL_DestroySurface(converted);
            converted = SDL_CreateSurface(shown->w, shown->h, DrawnFormat);
            Sdl.Require(converted is not null, "There is no memory to draw the window in");
        }

        return converted;
    }
}
