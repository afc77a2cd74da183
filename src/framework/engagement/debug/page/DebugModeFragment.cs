/*
 * Prepares the debug page as it starts: it turns the mode on, shows the save exchange card only if
 * that feature exists, and attaches the game's panel if one is configured.
 */
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>The testers' page. Opening it turns the debug mode on.</summary>
/// <param name="parentObject">Where the game's own panel goes.</param>
public sealed class DebugModeFragment(SceneObject container, ScrollView scroll, SceneObject parentObject, SceneObject saveExchangeObject)
    : CoreFragment(container, scroll)
{
    public override CoreFragmentKind Kind => CoreFragmentKind.DebugMode;

    protected override void OnStart()
    {
        base.OnStart();
        var debugMode = VLGC.Features.DebugMode();
        debugMode?.ActivateDebugMode();
        saveExchangeObject.Active = VLGC.Features.SaveExchange() is not null;
        // Without an adapter, or when it returns null, the panel gets an empty dictionary, so
        // Inject needn't handle null.
        if (debugMode?.DebugModePanel is { } template)
            parentObject.Attach(template()).Inject(VLGC.Features.CoreDefaults().GameAdapter?.GetDebugModeData() ?? new Dictionary<string, object?>());
    }
}
