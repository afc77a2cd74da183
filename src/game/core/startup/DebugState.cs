namespace Vorlane.Game;

/// <summary>The switches of the debug screen.</summary>
public sealed class DebugState
{
    /// <summary>The reader goes on by itself wherever there is only one answer.</summary>
    public ObservableValue<bool> Autoclicker { get; } = new();
}
