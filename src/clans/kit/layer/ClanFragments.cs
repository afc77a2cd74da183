using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Fragments;

/// <summary>
/// How a stack opens each of the clans' pages: those that need arguments (a clan, a player) have a call of their own in
/// <see cref="ClanFragmentsSystemExtensions"/>; the others open by kind. Each page comes as an opener, which builds, injects and
/// pushes it, from whichever room builds it.
/// </summary>
public sealed record ClanFragments
{
    /// <summary>A clan's screen, on one of its pages.</summary>
    public Action<FragmentsSystem, Clan, InfoType, FragmentOptions?>? ClanInfo { get; init; }

    /// <summary>The editor, with what to do once the clan is founded or saved, and once it is disbanded.</summary>
    public Action<FragmentsSystem, Block?, Block?>? ClanEdit { get; init; }

    public Action<FragmentsSystem>? ClanJoinRequests { get; init; }

    /// <summary>The tops on a scope.</summary>
    public Action<FragmentsSystem, TopType, FragmentOptions?>? ClanTop { get; init; }

    /// <summary>A player's clans profile; without it the player screens' profile opens.</summary>
    public Action<FragmentsSystem, string, ClanUser?, Clan?, FragmentOptions?>? Profile { get; init; }

    /// <summary>Support, invites, games, player badges, what the world chat asks of its readers and the other pages that take no arguments, by kind.</summary>
    public IReadOnlyDictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>> ByKind { get; init; } =
        new Dictionary<ClanFragmentKind, Action<FragmentsSystem, FragmentOptions?>>();

    /// <summary>Puts the upgrades and badges pages into a clan's screen, before it starts.</summary>
    public Action<IClanInfoScreen>? ClanInfoPages { get; init; }

    /// <summary>Builds the badges section that a player's profile holds; without it the profile has none.</summary>
    public Func<IProfileBadges>? ProfileBadges { get; init; }

    /// <summary>The perks page of the player's own clan, when the game has one.</summary>
    public Action<FragmentsSystem, FragmentOptions?>? CurrentUserClanUpgrades { get; init; }

    /// <summary>A kind that this game has no page for opens nothing.</summary>
    public void Show(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options)
    {
        switch (kind)
        {
            case ClanFragmentKind.ClanTop:
                ClanTop?.Invoke(stack, TopType.Local, options);
                break;
            default:
                if (ByKind.TryGetValue(kind, out var open))
                    open(stack, options);
                break;
        }
    }
}
