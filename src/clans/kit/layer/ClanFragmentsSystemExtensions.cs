/*
 * Opens the clans' pages from any fragments stack. Pages without arguments go through ShowFragment
 * by their kind; the others find the clans layer on the stack and invoke the opener kept in its
 * ClanFragments record. A stack without that layer, or a record without that opener, makes these
 * calls do nothing, except for the player's profile, which has a fallback.
 */
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Controller.Fragments;

/// <summary>The clans' pages as any stack opens them. A page the game has no template for opens nothing.</summary>
public static class ClanFragmentsSystemExtensions
{
    public static void ShowSupport(this FragmentsSystem stack, FragmentOptions? options = null) =>
        stack.ShowFragment(ClanFragmentKind.Support, options);

    public static void ShowInvites(this FragmentsSystem stack, FragmentOptions? options = null) =>
        stack.ShowFragment(ClanFragmentKind.Invites, options);

    public static void ShowGames(this FragmentsSystem stack, FragmentOptions? options = null) =>
        stack.ShowFragment(ClanFragmentKind.Games, options);

    public static void ShowPlayerBadges(this FragmentsSystem stack, FragmentOptions? options = null) =>
        stack.ShowFragment(ClanFragmentKind.PlayerBadges, options);

    public static void ShowClanTop(this FragmentsSystem stack, TopType topType, FragmentOptions? options = null)
    {
        // One pattern covers both a missing layer and a missing opener. Returning here also keeps
        // the tops from being marked as seen when no page was opened.
        if (Layer(stack) is not { Fragments.ClanTop: { } top })
            return;
        top.Invoke(stack, topType, options);
        // Reached only through this method: ClanFragments.Show invokes the same opener for the
        // ClanTop kind without this call.
        TopsInvitation.Seen();
    }

    public static void ShowClanInfo(this FragmentsSystem stack, Clan clan, InfoType tab, FragmentOptions? options = null) =>
        Layer(stack)?.Fragments.ClanInfo?.Invoke(stack, clan, tab, options);

    /// <summary>A player's clans profile; a game without one shows the player screens' profile.</summary>
    public static void ShowPlayerInfo(this FragmentsSystem stack, string playerId, ClanUser? user, Clan? clan, FragmentOptions? options = null)
    {
        // The fallback passes only the id and options, so user and clan are dropped. That shorter
        // call cannot bind to this method, whose user and clan have no defaults, so it does not
        // recurse.
        if (Layer(stack)?.Fragments.Profile is { } open)
            open(stack, playerId, user, clan, options);
        else
            stack.ShowPlayerInfo(playerId, options);
    }

    public static void ShowClanEdit(this FragmentsSystem stack, Block? onCreateOrUpdate, Block? onClanDelete) =>
        Layer(stack)?.Fragments.ClanEdit?.Invoke(stack, onCreateOrUpdate, onClanDelete);

    public static void ShowClanJoinRequests(this FragmentsSystem stack) => Layer(stack)?.Fragments.ClanJoinRequests?.Invoke(stack);

    private static IClansLayer? Layer(FragmentsSystem stack) => stack.Clans as IClansLayer;
}
