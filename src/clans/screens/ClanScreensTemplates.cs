using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Controller.Fragments.Support;
using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Controller;

/// <summary>This game's clan screens, as the app configures the clans with them.</summary>
public static class ClanScreensTemplates
{
    public static ClanScreens Default { get; } = new(
        Landing: null,
        GlobalChat: null,
        new ClanFragments
        {
            Support = SupportTemplate.Build,
            ClanTop = ClanTopTemplate.Open,
        });
}
