using R3;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.DebugCanvas;

/// <summary>Opens the developer screen, and hides unless the game's configuration has "debug" on.</summary>
public sealed class DebugButton(PointerEvents events) : Component
{
    protected override void OnCreate()
    {
        events.OnClick.Subscribe(_ => Router.GoTo(RouterLink.Debug)).Until(this);
        Object.Active = CoreRoot.Require<GameConfig>().IsDebug;
    }
}
