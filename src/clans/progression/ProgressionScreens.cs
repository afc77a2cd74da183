using Vorlane.Clans.Controller.Badges;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller;

/// <summary>The pages of the badges, perks, shared resources and the clan battle, as the clans' screens open them.</summary>
public static class ProgressionScreens
{
    /// <summary>Each opens nothing while its module is off.</summary>
    public static IReadOnlyDictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>> ByKind { get; } =
        new Dictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>>
        {
            [ClanFragmentKind.PlayerBadges] = PlayerBadgesTemplate.Open,
        };
}
