/*
 * Adds calls to any FragmentsSystem that open the clans' pages. Pages without arguments of their
 * own go through ShowFragment with their kind; the others find the clans layer with Layer and
 * invoke the delegate that its screens hold for that page. A missing layer or delegate ends such a
 * call quietly, except in ShowPlayerInfo, which falls back to another profile.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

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

    public static void ShowClanTop(this FragmentsSystem stack, TopType topType, FragmentOptions? options = null)
    {
        if (Layer(stack) is { } layer)
            layer.Screens.Fragments.ClanTop?.Invoke(stack, topType, options);
    }

    /// <summary>A player's clans profile; a game without one shows the player screens' profile.</summary>
    public static void ShowPlayerInfo(this FragmentsSystem stack, string playerId, ClanUser? user, Clan? clan, FragmentOptions? options = null)
    {
        // Without a layer or a Profile delegate, the overload that takes only an id and options
        // opens the page, and user and clan are not used.
        if (Layer(stack)?.Screens.Fragments.Profile is { } open)
            open(stack, playerId, user, clan, options);
        else
            stack.ShowPlayerInfo(playerId, options);
    }

    public static void ShowClanCard(this FragmentsSystem stack, Clan clan, FragmentOptions? options = null) =>
        Layer(stack)?.Screens.Fragments.ClanCard?.Invoke(stack, clan, options);

    public static void ShowClanEditor(this FragmentsSystem stack, Block? onCreateOrUpdate, Block? onClanDelete) =>
        Layer(stack)?.Screens.Fragments.ClanEditor?.Invoke(stack, onCreateOrUpdate, onClanDelete);

    /// <summary>
    /// Null both for a stack without clans and for a clans object of another type; callers must
    /// allow for it.
    /// </summary>
    private static ClanPanelsController? Layer(FragmentsSystem stack) => stack.Clans as ClanPanelsController;
}
