namespace Vorlane.Desktop;

/// <summary>Gets the game's picture into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws and shows what has changed, if anything. True when showing it waited for the display's refresh.</summary>
    bool Present(bool everything);
}
