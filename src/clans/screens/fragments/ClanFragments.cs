using Vorlane.Clans.Controller.Fragments.Support;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Fragments;

/// <summary>
/// The templates of the clans' pages, and how a stack opens each: those that need arguments (a clan, a player) have a call of their
/// own in <see cref="ClanFragmentsSystemExtensions"/>; the others open by kind.
/// </summary>
public sealed record ClanFragments
{
    public Func<SupportFragment>? Support { get; init; }

    /// <summary>A kind that this game has no page for opens nothing.</summary>
    public void Show(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options)
    {
        switch (kind)
        {
            case ClanFragmentKind.Support:
                stack.Show(Support?.Invoke(), options);
                break;
        }
    }

    /// <summary>The perks page of the player's own clan, when the game has one.</summary>
    public Action<FragmentsSystem, FragmentOptions?>? CurrentUserClanUpgrades { get; init; }
}
