using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Tests;

/// <summary>Which badge levels each page of the badges screen shows, in which section, and how a refill reuses its cells.</summary>
public sealed class BadgePagesTests : ProgressionStage
{
    private const string Patron = "player_patron";
    private const string NightOwl = "player_night_owl";

    public BadgePagesTests() => WithScreens = true;

    private static PlayerBadgesStorage Badges => State.PlayerBadges!;

    [Fact]
    public void Each_section_takes_its_kinds_and_a_refill_takes_back_the_same_cells_in_order()
    {
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();
        FoundClan();
        Badges.UpdateBadgeProgress(NightOwl, 1, isDeltaProgress: false);
        Badges.UpdateBadgeProgress(CoreBadges.TotalMessagesKey, 2, isDeltaProgress: true);
        for (var purchase = 0; purchase < 2; purchase++)
            Assert.Null(Outcome((done, fail) => Badges.BuyBadge(Patron, done, fail)));
        OpenClans();
        Dismiss();
        Scenes.Find<LandingClanPanel>()!.FragmentsSystem!.ShowFragment(ClanFragmentKind.PlayerBadges, null);
        Run(1);
        var screen = Scenes.Find<PlayerBadgesFragment>()!;
        var (worn, get, buy) = (screen.Parts.ActiveBadges, screen.Parts.GetBadges, screen.Parts.BuyBadges);

        // Every level owned may be worn, of any kind.
        Assert.Equal(
            [(CoreBadges.BecameModeratorKey, 1), (CoreBadges.ClanCreatedKey, 1), (CoreBadges.TotalMessagesKey, 1), (Patron, 2), (NightOwl, 1)],
            Cells(worn));

        // A hidden badge shows only once earned, a bought one never among those to earn, and a split one both aims higher and shows its levels.
        Tap("getTab");
        Run(0.5);
        Assert.DoesNotContain(get.SpawnedBadges, cell => cell.SpawnType == BadgeSpawnType.CanGetRoot && cell.GameBadge!.Id is NightOwl or Patron);
        Assert.Contains(get.SpawnedBadges, cell => cell is { SpawnType: BadgeSpawnType.CanGetRoot, CurrentLevel: 1, Locked: true } && cell.GameBadge!.Id == CoreBadges.TotalMessagesKey);
        Assert.Equal(
            [(CoreBadges.BecameModeratorKey, 1), (CoreBadges.ClanCreatedKey, 1), (CoreBadges.TotalMessagesKey, 1), (NightOwl, 1)],
            Cells(get, BadgeSpawnType.AlreadyHaveRoot));

        // A tab tapped again stays where it was scrolled; another starts at its top.
        var scroll = screen.Object.Subtree().Single(node => node.Name == "badgesScroll").Require<ScrollView>();
        var top = scroll.Content.AnchoredPosition;
        scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = 0.5f };
        screen.Parts.TabSwitcher.OnTabToggleValueChanged(TabSwitcher.TabType.Get);
        Run(0.5);
        Assert.Equal(0.5f, scroll.NormalizedPosition.Y, 0.01f);

        // The top level bought is no longer for sale: nothing to buy leaves one section, without its price plate or the space between.
        screen.Parts.TabSwitcher.OnTabToggleValueChanged(TabSwitcher.TabType.Buy);
        Run(0.5);
        Assert.Equal(top, scroll.Content.AnchoredPosition);
        var bought = Assert.Single(buy.SpawnedBadges);
        Assert.Equal((Patron, 2, true), (bought.GameBadge!.Id, bought.CurrentLevel, bought.Owned));
        Assert.False(Named(bought.Object, "price").Active);
        Assert.Equal([false, false, true], ((string[])["canGetTitle", "space", "alreadyHaveTitle"]).Select(name => Named(buy.Object, name).Active));

        // A refill of the same badges makes no new objects; a level won mid-list reuses the cells in their old order and makes one more.
        var objects = screen.Object.Subtree(includeInactive: true).Count();
        Badges.UpdateBadges();
        Assert.Equal(objects, screen.Object.Subtree(includeInactive: true).Count());
        List<ActiveBadgeController> before = [.. worn.SpawnedBadges];
        Badges.UpdateBadgeProgress(CoreBadges.TotalMessagesKey, 2, isDeltaProgress: true);
        Dismiss();
        Assert.Equal(before, worn.SpawnedBadges.Take(before.Count));
        Assert.Equal((CoreBadges.TotalMessagesKey, 2), Cells(worn)[3]);
        InSpawnOrder(worn);

        // Its top level took the split badge out of those to earn, so cells changed sections and still stand in the order of the badges.
        Assert.Equal(
            [(CoreBadges.BecameModeratorKey, 1), (CoreBadges.ClanCreatedKey, 1), (CoreBadges.TotalMessagesKey, 1), (CoreBadges.TotalMessagesKey, 2), (NightOwl, 1)],
            Cells(get, BadgeSpawnType.AlreadyHaveRoot));
        InSpawnOrder(get);
    }

    private static List<(string, int)> Cells<TCell>(BasePageController<GameCore.Adapters.PlayerBadge, TCell> page)
        where TCell : BaseBadgeController<GameCore.Adapters.PlayerBadge> =>
        [.. page.SpawnedBadges.Select(cell => (cell.GameBadge!.Id, cell.CurrentLevel))];

    private static List<(string, int)> Cells(BadgeInfoPageController page, BadgeSpawnType section) =>
        [.. page.SpawnedBadges.Where(cell => cell.SpawnType == section).Select(cell => (cell.GameBadge!.Id, cell.CurrentLevel))];

    /// <summary>Under each parent the cells shown stand in the order in which they were spawned.</summary>
    private static void InSpawnOrder<TCell>(BasePageController<GameCore.Adapters.PlayerBadge, TCell> page)
        where TCell : BaseBadgeController<GameCore.Adapters.PlayerBadge>
    {
        foreach (var section in page.SpawnedBadges.GroupBy(cell => cell.Object.Parent!))
            Assert.Equal([.. section], section.Key.Children.Where(child => child.Active).Select(child => child.Require<TCell>()));
    }

    private static SceneObject Named(SceneObject root, string name) => root.Subtree(includeInactive: true).First(node => node.Name == name);

    /// <summary>Closes the dialogs of the badges just won.</summary>
    private static void Dismiss()
    {
        Run(0.5);
        while (Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("cancelButton");
            Run(0.5);
        }
    }
}
