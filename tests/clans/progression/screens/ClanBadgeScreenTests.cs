using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Badges;

namespace Vorlane.Clans.Tests;

/// <summary>A clan's badges in the shipped game: announced once when they change, and shown on the clan's screen.</summary>
public sealed class ClanBadgeScreenTests : ClansStage
{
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
        Assert.Equal(0, Announced());

        Screens.CloseClans();
        Run(1);
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        Screens.OpenClans();
        Run(0.5);
        Assert.Contains("Gather 10 members", Texts);
        Shot("clans_badge_dialog_clan");
        Assert.Equal(1, Announced());

        Restart();
        Screens.OpenClans();
        Assert.Equal(0, Announced());

        Tap(Scenes.Find<LandingClanPanel>()!.Views.ClanButton!);
        Run(1.5);
        var info = ClansWorld.Page<ClanInfoFragment>()!;
        info.Parts.SwitchController.TopType = InfoType.Info;
        Run(0.5);
        var strip = Scenes.Find<ClanInfoBadgesController>()!;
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
    public void The_shipped_games_upgrades_tab_says_why_it_offers_nothing()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Readers", isPublic: true);
        Tap(Scenes.Find<LandingClanPanel>()!.Views.ClanButton!);
        Run(1.5);
        ClansWorld.Page<ClanInfoFragment>()!.Parts.SwitchController.TopType = InfoType.Upgrades;
        Run(0.5);

        Assert.True(Scenes.Find<Controller.Perks.PerksController>()!.Parts.Empty!.IsActiveInScene);
        Shot("clans_perks_empty");
    }
}
