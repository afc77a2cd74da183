namespace Vorlane.GameCore;

/// <summary>The feature that owns the debug page. Without one the developer gate opens nothing.</summary>
public interface IDebugScreenGate
{
    bool CanOpenDebugScreen { get; }
}
