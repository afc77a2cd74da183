using Vorlane.Clans.Controller.Fragments;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The templates of the clans' panels and pages. Each call builds a fresh, inactive tree.</summary>
/// <param name="Feed">The clan's chat on the landing, once the game has one.</param>
/// <param name="LandigGameSection">The game's own content on the landing, if any; the name is spelled as the clans have always spelled it.</param>
public sealed record ClanScreens(
    Func<ClanPanel>? Landing,
    Func<ClanPanel>? GlobalChat,
    ClanFragments Fragments,
    Func<LandingFeed>? Feed = null,
    Func<GameSection>? LandigGameSection = null)
{
    /// <summary>The clans' own dialogs, each room's, added to the framework's in this order as the layer is made.</summary>
    public IReadOnlyList<Func<CoreAlertsParams, CoreAlertsParams>> Dialogs { get; init; } = [];

    /// <summary>Fills the landing's place for the clan events' cards, while the events are on; the landing's error overlay shows their failures.</summary>
    public Action<SceneObject, ClanCore, ClanFullSettings, FragmentsSystem?, ErrorController?>? EventCards { get; init; }

    /// <summary>The layer that <see cref="ClansConfiguration.Screens"/> hands to the framework.</summary>
    public ClansLayerController CreateLayer(ClanCore core, ClanFullSettings settings)
    {
        foreach (var add in Dialogs)
            add(core.Features.Alerts().Config.AlertsParams);
        var layer = new ClanPanelsController(this);
        layer.Inject(core, settings);
        return layer;
    }
}
