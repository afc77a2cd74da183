/*
 * Walks the device's player through the clan screens once per language and takes a picture at each
 * stop. Look takes the picture and adds any overflowing texts to a shared list instead of failing,
 * so the one assertion at the end reports them all together. The stops build on each other: the
 * world is seeded and the player registered before the clans open, and the profiles of a clan mate
 * and of the player come after joining a clan. ClosePages clears the open pages between groups of
 * stops.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Controller.Fragments.Invites;
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Tests;

/// <summary>Photographs the tops, the search, profiles, invites, support, the games and the landing's cards over the seeded world, in each language.</summary>
public sealed class TopsScreensTour : ClansStage
{
    /// <summary>
    /// xUnit makes a new instance for each language, so the list starts empty in each case.
    /// </summary>
    private readonly List<string> overflowing = [];

    [Theory]
    [InlineData("en", "us")]
    [InlineData("ru", "ru")]
    [InlineData("fr", "fr")]
    public void Every_tops_screen_fits_in(string language, string country)
    {
        Launch();
        Server.Operator.SeedWorld();
        Translations.Language = Language.Find(language)!;
        ClansWorld.Register(language == "ru" ? "Вера" : "Béa", country);
        var me = ClansWorld.Core.State.Game!.PlayerId;
        // The player's own record and players without a nick are left out, and at most two of the
        // rest are recorded.
        foreach (var friend in Server.Operator.ListPlayers().Where(player => player.PlayerId != me && !string.IsNullOrEmpty(player.Nick)).Take(2))
            Server.Operator.RecordInstall(me, friend.PlayerId);

        Screens.OpenClans();
        Run(2);
        Scenes.Find<LandingClanPanel>()!.FragmentsController!.CloseAll();
        Run(1);
        Look(language, "landing_cards");
        Screens.CloseClans();
        Run(1);

        var tops = ClansWorld.OpenTops(TopType.Recommendations);
        Look(language, "tops_recommended");
        tops.HeaderController.TopFilterSelector.ResetTopType(TopType.World, noEvents: false);
        Run(2);
        Look(language, "tops_world");
        tops.HeaderController.TopFilterSelector.ResetTopType(TopType.Local, noEvents: false);
        // Scope and period are set one after the other and time runs only after both, so the
        // picture shows the local top of the week.
        tops.HeaderController.TopFilterSelector.ResetDateType(DateType.Weekly, noEvents: false);
        Run(2);
        Look(language, "tops_local_week");
        Tap("topTypeSelector");
        Run(0.5);
        Look(language, "tops_scopes");
        Tap(8, 8);
        Run(0.5);

        Tap("openSearchButton");
        Run(1);
        // The query must match nothing in the seeded world for the next picture to show an empty
        // result.
        Type("zzz");
        Tap("searchButton");
        Run(2);
        Look(language, "tops_not_found");
        Press(Key.Escape);
        Run(1);

        Tap("playersTab");
        Run(2);
        Look(language, "tops_players");
        // Takes the first cell, so the list must already hold a player.
        Tap(ClansWorld.Find("playerList", "cells").Children[0]);
        Run(2);
        Look(language, "profile_other");
        ClosePages();

        ClansWorld.Join(Recommended());
        // First throws when the joined clan has no other member.
        var mate = ClansWorld.Core.State.Clan!.Users.First(user => user.Id != ClansWorld.Core.State.Game!.PlayerId);
        Screens.CorePanels.PushFragment(stack => stack.ShowPlayerInfo(mate.Id!, null, ClansWorld.Core.State.Clan));
        Run(2);
        Look(language, "profile_mate");
        Tap("pingButton");
        Run(1);
        Look(language, "profile_nudged");
        ClosePages();
        Screens.CorePanels.PushFragment(stack => stack.ShowPlayerInfo(ClansWorld.Core.State.Game!.PlayerId, null, ClansWorld.Core.State.Clan));
        Run(2);
        Look(language, "profile_own");
        ClosePages();

        Screens.OpenFragment(ClanFragmentKind.Invites);
        Run(2);
        Look(language, "invites");
        ClansWorld.Page<InvitesFragment>()!.Scroll!.NormalizedPosition = System.Numerics.Vector2.Zero;
        Run(0.5);
        Tap("takeButton");
        Run(3);
        Look(language, "invites_taken");
        ClosePages();

        Screens.OpenFragment(ClanFragmentKind.Support);
        Run(1);
        Look(language, "support");
        ClosePages();
        Screens.OpenFragment(ClanFragmentKind.Games);
        Run(3);
        Look(language, "games");

        // The message has one line per overflowing text, each led by the name of its screen.
        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    private static void ClosePages()
    {
        // Pages may sit on several stacks, such as the core panels and the landing's own, so each
        // controller found is closed.
        foreach (var stack in Scenes.FindAll<FragmentsController>())
            stack.CloseAll();
        Run(1);
    }

    private static string Recommended()
    {
        string? id = null;
        ClansWorld.Succeed((done, fail) => ClansWorld.Core.GetRecommendedClans(answer =>
        {
            // The id is set before done() runs, and the return below relies on the answer having
            // come by the time Succeed returns.
            id = answer.Clans[0].Id;
            done();
        }, fail));
        return id!;
    }

    private void Look(string language, string name)
    {
        Shot($"clans_{name}_{language}");
        overflowing.AddRange(Overflowing.Select(text => $"{name}: {text}"));
    }
}
