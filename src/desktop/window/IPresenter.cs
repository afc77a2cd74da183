namespace Vorlane.Desktop;

/// <summary>Gets the game's picture into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws and shows what has changed, if anything.</summary>
    Presented Present(bool everything);
}

/// <summary>What showing a frame did: whether any pixel changed, and whether showing it waited for the display's refresh.</summary>
internal readonly record struct Presented(bool Changed, bool WaitedForDisplay);
