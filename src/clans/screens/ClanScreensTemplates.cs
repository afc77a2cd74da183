/*
 * Gathers what builds the clan screens into one shared ClanScreens value. Template methods are
 * passed, not called, so the support page, for one, is built only when a stack shows it.
 * GlobalChat is null, and ClanTop takes an Open method, since it is invoked with the stack, a top
 * type and options.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Controller.Fragments.Edit;
using Vorlane.Clans.Controller.Fragments.JoinRequests;
using Vorlane.Clans.Controller.Fragments.Support;
using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Controller;

/// <summary>This game's clan screens, as the app configures the clans with them.</summary>
public static class ClanScreensTemplates
{
    public static ClanScreens Default { get; } = new(
        Landing: LandingTemplate.Build,
        GlobalChat: null,
        new ClanFragments
        {
            Support = SupportTemplate.Build,
            ClanInfo = ClanInfoTemplate.Build,
            ClanEdit = ClanEditTemplate.Build,
            ClanJoinRequests = JoinRequestsTemplate.Build,
            ClanTop = ClanTopTemplate.Open,
            ByKind = ProgressionScreens.ByKind,
        });
}
