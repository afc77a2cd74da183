using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Screens.Controllers;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The templates of the clans' panels and pages. Each call builds a fresh, inactive tree.</summary>
/// <param name="Feed">The clan's chat on the landing, once the game has one.</param>
/// <param name="GameSection">The game's own content on the landing, if any.</param>
public sealed record ClanScreens(
    Func<ClanPanel>? Landing,
    Func<ClanPanel>? GlobalChat,
    ClanFragments Fragments,
    Func<LandingFeed>? Feed = null,
    Func<GameSection>? GameSection = null)
{
    /// <summary>The layer that <see cref="ClansConfiguration.Screens"/> hands to the framework.</summary>
    public ClansLayerController CreateLayer(ClanCore core, ClanFullSettings settings)
    {
        ClanDialogs.AddTo(VLGC.Features.Alerts().Config.AlertsParams);
        var layer = new ClanPanelsController(this);
        layer.Inject(core, settings);
        return layer;
    }
}
