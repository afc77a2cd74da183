namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>A game's own part of the debug page.</summary>
public abstract class DebugModeController : Component
{
    /// <param name="data">The rows that the game's adapter gives.</param>
    public abstract void Inject(IReadOnlyDictionary<string, object?> data);
}
