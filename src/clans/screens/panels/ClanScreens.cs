using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Controllers;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The templates of the clans' panels and pages. Each call builds a fresh, inactive tree.</summary>
public sealed record ClanScreens(Func<ClanPanel>? Landing, Func<ClanPanel>? GlobalChat, ClanFragments Fragments)
{
    /// <summary>The layer that <see cref="ClansConfiguration.Screens"/> hands to the framework.</summary>
    public ClansLayerController CreateLayer(ClanCore core, ClanFullSettings settings)
    {
        var layer = new ClanPanelsController(this);
        layer.Inject(core, settings);
        return layer;
    }
}
