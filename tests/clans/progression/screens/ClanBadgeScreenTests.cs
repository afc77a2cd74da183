/*
 * Drives the clans' screens with the shipped game's settings and checks how badge levels set on
 * the server reach the player: as a dialog, as the strip on a clan's Info tab and as the badges
 * page. The badge tests set a level through the server's operator, then let Revalidate or a new
 * opening bring it to the client. Announced closes the dialogs it counts, so a call both measures
 * and clears the screen for the taps that follow. A Run stands between an action and the lookup of
 * its result, because the scene needs time to build it.
 */
using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Badges;

namespace Vorlane.Clans.Tests;

/// <summary>A clan's badges in the shipped game: announced once when they change, and shown on the clan's screen.</summary>
public sealed class ClanBadgeScreenTests : ClansStage
{
    /// <summary>
    /// Counts the badge dialogs by confirming them one after another, with half a second after each
    /// tap for the next to open. The first Run matters too: without it a dialog still on its way
    /// would be counted as none.
    /// </summary>
    private static int Announced()
    {
        Run(0.5);
        var count = 0;
        while (Scenes.Find<BadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("confirmButton");
            Run(0.5);
            count++;
        }

        return count;
    }

    [Fact]
    public void A_badge_raised_while_the_clans_are_away_is_announced_once_at_the_next_opening()
    {
        Launch();
        var clan = Other("Bea").Found("Night Readers", description: "We read by the sea, one chapter a night.");
        Server.Operator.SetClanBadge(clan, "clan_members", 1);
        RegisterAndOpenClans("Anna");
        // Joined by id alone: the bare clan of the join is no sight of its badges, which its first reload brings silently.
        ClansWorld.Join(clan);
        Revalidate();
        // Zero here shows that level 1 came in silently, so the single dialog counted further down
        // can stand for level 2 alone.
        Assert.Equal(0, Announced());

        Screens.CloseClans();
        Run(1);
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        Screens.OpenClans();
        Run(0.5);
        // The text is read before Announced runs, since that call closes the dialog which carries
        // it.
        Assert.Contains("Gather 10 members", Texts);
        Shot("clans_badge_dialog_clan");
        Assert.Equal(1, Announced());

        // The same level must stay silent after a restart, so the memory of what was announced has
        // to outlive the running game.
        Restart();
        Screens.OpenClans();
        Assert.Equal(0, Announced());

        Tap(Scenes.Find<LandingClanPanel>()!.Views.ClanButton!);
        Run(1.5);
        var info = ClansWorld.Page<ClanInfoFragment>()!;
        info.Parts.SwitchController.TopType = InfoType.Info;
        Run(0.5);
        var strip = Scenes.Find<ClanInfoBadgesController>()!;
        // Comparing the whole list, and not just looking for a 2, also rejects a leftover cell for
        // level 1.
        Assert.Equal([2], strip.SpawnedBadges.Select(cell => cell.CurrentLevel));
        Shot("clans_info_badges_strip");

        Tap(strip.BadgesFragmentButton.Object);
        Run(0.5);
        var page = Scenes.Find<ClanBadgesController>()!;
        Assert.True(page.Object.IsActiveInScene);
        Assert.Contains(page.SpawnedBadges, cell => cell is { SpawnType: BadgeSpawnType.AlreadyHaveRoot, CurrentLevel: 2 });
        Shot("clans_info_badges_page");
    }

    [Fact]
    public void Another_clans_screen_shows_the_badges_of_its_own_record_and_no_way_to_the_players_own()
    {
        Launch("""{ "init_crystals": 60 }""");
        var rival = Other("Bea").Found("Night Readers");
        Server.Operator.SetClanBadge(rival, "clan_members", 3);
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Readers", isPublic: true);
        // The player's own clan gets a different badge from the rival's, so a screen that mixed up
        // the two records would show clan_score and fail.
        Server.Operator.SetClanBadge(State.Clan!.Id!, "clan_score", 1);
        Revalidate();
        // The count is dropped here; the call serves to close whatever dialogs the new badge has
        // opened.
        Announced();

        Scenes.Find<LandingClanPanel>()!.FragmentsSystem!.ShowClanInfo(new Model.Clan(rival), InfoType.Info);
        Run(1.5);
        var strip = Scenes.Find<ClanInfoBadgesController>()!;
        Assert.Equal([("clan_members", 3)], strip.SpawnedBadges.Select(cell => (cell.GameBadge!.Id, cell.CurrentLevel)));
        Assert.False(strip.BadgesFragmentButton.Object.Active);
        strip.Object.GetInParents<ScrollView>()!.NormalizedPosition = Vector2.Zero;
        Run(0.5);
        Shot("clans_info_badges_other");

        // Only a member has the tab; the page is filled from the same record all the same.
        ClansWorld.Page<ClanInfoFragment>()!.Parts.SwitchController.TopType = InfoType.Badges;
        Run(0.5);
        var page = Scenes.Find<ClanBadgesController>()!;
        Assert.Equal(
            [("clan_members", 3)],
            page.SpawnedBadges.Where(cell => cell.SpawnType == BadgeSpawnType.AlreadyHaveRoot).Select(cell => (cell.GameBadge!.Id, cell.CurrentLevel)));
        // The player's own clan holds clan_score at level 1, so level 0 among the badges still to
        // be got shows that the page reads the rival's record.
        Assert.Contains(page.SpawnedBadges, cell => cell is { SpawnType: BadgeSpawnType.CanGetRoot, GameBadge.Id: "clan_score", CurrentLevel: 0 });
    }

    [Fact]
    public void The_shipped_games_upgrades_tab_says_why_it_offers_nothing()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Readers", isPublic: true);
        Tap(Scenes.Find<LandingClanPanel>()!.Views.ClanButton!);
        Run(1.5);
        ClansWorld.Page<ClanInfoFragment>()!.Parts.SwitchController.TopType = InfoType.Upgrades;
        Run(0.5);

        // With no perk to list, the tab must show its empty part in place of cells.
        Assert.True(Scenes.Find<Controller.Perks.PerksController>()!.Parts.Empty!.IsActiveInScene);
        Shot("clans_perks_empty");
    }
}
