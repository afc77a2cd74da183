/*
 * Passes clipboard and link requests to SDL; a failed write or open is logged and does not throw.
 */
namespace Vorlane.Desktop;

/// <summary>The desktop's clipboard and browser.</summary>
internal sealed class DesktopHost : IApplicationHost
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => Sdl.Try(SDL_SetClipboardText(value), "The clipboard could not be set");
    }

    public bool OpenLink(Uri link) => Sdl.Try(SDL_OpenURL(link.AbsoluteUri), "The link could not be opened");
}
