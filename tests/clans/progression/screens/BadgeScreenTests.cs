/*
 * Plays the shipped game through its screens: it taps, types and reads the texts and pictures
 * shown, with settings changed by Parameters where a test needs small numbers. Badges are earned
 * by founding a clan or sending messages, or bought in the shop, and a dialog for each new one
 * covers the screen until it is closed. WornBadge reads the icon on the landing, which is how the
 * tests see what the player wears. Parameters has to run before Launch, because it replaces the
 * settings file the game starts with.
 */
using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The badges in the shipped game: the dialog of a badge just earned, the badge by the nickname, and the player's badges screen.</summary>
public sealed class BadgeScreenTests : ClansStage
{
    private static LandingClanPanel Landing => Scenes.Find<LandingClanPanel>()!;

    /// <summary>The shipped clans parameters, changed.</summary>
    private void Parameters(Action<JsonData> change)
    {
        // Starts from the real file, so whatever a test does not change keeps its shipped value.
        var parameters = JsonData.Parse(File.ReadAllText(Repository.PathOf("content/config/clans_params.json")));
        change(parameters);
        Files["clans_params.json"] = parameters.ToString();
    }

    private static string? WornBadge()
    {
        var icon = Landing.Object.Subtree().FirstOrDefault(node => node.Name == "badgeIcon");
        // An icon that is missing or switched off counts as no badge worn, so the answer is null
        // in both cases.
        return icon is { IsActiveInScene: true } ? icon.Require<Image>().Picture?.Name : null;
    }

    [Fact]
    public void Founding_a_clan_earns_its_badge_which_the_player_wears_from_its_dialog_across_a_restart()
    {
        // With 100 crystals at the start, the price of 30 leaves the 70 checked below.
        Parameters(clans => clans["create_clan_cost"] = 30);
        Launch("""{ "init_crystals": 100 }""");
        RegisterAndOpenClans("Anna");
        Assert.Null(WornBadge());
        Tap("createClanButton");
        Run(1);
        Type("Lantern Readers");
        Press(Key.Enter);
        Tap("submitButton");
        Run(3);

        // The founder is also the clan's first moderator: two badges, one dialog after the other.
        Assert.Equal(70, Crystals);
        Assert.Contains("Found a clan of your own", Texts);
        Shot("clans_badge_dialog_new");
        // Confirming puts the badge on, while cancelling the second dialog merely closes it; so
        // the icon shows the founding badge and not the moderator's.
        Tap("confirmButton");
        Run(1);
        Assert.Contains("Become a clan moderator", Texts);
        Tap("cancelButton");
        Run(1);
        Assert.Null(Scenes.Find<NewPlayerBadgeAlertController>());
        Assert.Equal("clans/badges/player_clan_created/1/small", WornBadge());

        // After the restart the icon can only come from what was stored.
        Restart();
        Screens.OpenClans();
        Run(1.5);
        Assert.Equal("clans/badges/player_clan_created/1/small", WornBadge());
        Shot("clans_landing_badge");

        Tap("Anna");
        Run(1.5);
        var section = Scenes.Find<ProfileBadgesController>()!;
        Assert.Equal(2, section.Scroller.BadgeCount);
        Assert.Contains("2 BADGES", Texts);
        // Both badges are listed in the profile, but exactly one is marked, the one worn.
        Assert.Single(section.Scroller.Adapter!.Items, item => item.Selected);
        Shot("clans_profile_badges");
        Tap("badgesButton");
        Run(1);
        Assert.NotNull(ClansWorld.Page<PlayerBadgesFragment>());
    }

    [Fact]
    public void Messages_earn_a_split_badge_level_by_level_and_the_shop_sells_each_level_once()
    {
        // Small steps keep the test short: the second and fourth messages earn the two levels, and
        // the patron levels cost 10 and 20 crystals.
        Parameters(clans => clans["player_badges"]["badges"] = JsonData.Parse("""
            { "player_total_messages": { "0": { "upgrade_value": 2 }, "1": { "upgrade_value": 4 } },
              "player_patron": { "0": { "upgrade_value": 1, "price": 10 }, "1": { "upgrade_value": 2, "price": 20 } } }
            """));
        Launch("""{ "init_crystals": 100 }""");
        // Another player founds the clan and Anna joins it, so no founding badges mix with those
        // for messages.
        var clan = Other("Bea").Found("Night Readers");
        RegisterAndOpenClans("Anna");
        ClansWorld.Join(clan);
        var dialogs = 0;
        for (var message = 1; message <= 4; message++)
        {
            ClansWorld.Succeed((done, fail) => Core.SendMessage(new Model.Chat.ChatMessage($"Page {message}"), _ => done(), fail));
            Run(1);
            dialogs += DismissDialogs();
        }

        // Four messages bring two dialogs, one for each level.
        Assert.Equal(2, dialogs);
        Tap("badgesButton");
        Run(1);
        var screen = ClansWorld.Page<PlayerBadgesFragment>()!;
        var worn = screen.Parts.ActiveBadges;
        Assert.Equal([1, 2], worn.SpawnedBadges.Select(cell => cell.CurrentLevel));
        Shot("clans_badges_worn");

        Tap(worn.SpawnedBadges[0].Object);
        Run(0.5);
        Assert.Equal("clans/badges/player_total_messages/1/small", WornBadge());
        Assert.Equal([true, false], worn.SpawnedBadges.Select(cell => cell.ActiveImage.Active));
        // Tapping the badge already worn takes it off again, so the icon and the marks in the list
        // must both clear.
        Tap(worn.SpawnedBadges[0].Object);
        Run(0.5);
        Assert.Null(WornBadge());
        Assert.DoesNotContain(worn.SpawnedBadges, cell => cell.ActiveImage.Active);

        Tap("getTab");
        Run(0.5);
        var get = screen.Parts.GetBadges;
        var shown = get.SpawnedBadges.Select(cell => (cell.GameBadge!.Id, cell.CurrentLevel, cell.SpawnType)).ToList();
        // A split badge appears once per level, and this shows that no cell repeats the same level
        // in the same section.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.Contains(("player_total_messages", 2, BadgeSpawnType.AlreadyHaveRoot), shown);
        Shot("clans_badges_get");

        Tap("buyTab");
        Run(0.5);
        var buy = screen.Parts.BuyBadges;
        for (var purchase = 0; purchase < 2; purchase++)
        {
            // Single requires exactly one locked cell at a time: level 1 first, and level 2 once
            // that is bought.
            Tap(buy.SpawnedBadges.Single(cell => cell.Locked).Object);
            Run(1);
            DismissDialogs();
        }

        Assert.Equal(70, Crystals);
        // Both levels now stand as owned; their prices of 10 and 20 account for the 30 crystals
        // spent.
        Assert.Equal([1, 2], buy.SpawnedBadges.Where(cell => cell.Owned).Select(cell => cell.CurrentLevel));
        Shot("clans_badges_buy");
    }

    [Fact]
    public void Without_the_store_the_badges_screen_has_no_shop()
    {
        Parameters(clans => clans["player_badges"]["store_enabled"] = false);
        Launch();
        RegisterAndOpenClans("Anna");
        Tap("badgesButton");
        Run(1);

        var screen = ClansWorld.Page<PlayerBadgesFragment>()!;
        // The tab still exists but is switched off, so the search has to include inactive nodes to
        // find it.
        Assert.False(screen.Object.Subtree(includeInactive: true).Single(node => node.Name == "buyTab").Active);
        Assert.True(screen.Parts.ActiveBadges.Empty!.IsActiveInScene);
        Shot("clans_badges_empty");
    }

    /// <summary>Closes the badge dialogs that come up, one after the other, and answers how many there were.</summary>
    private static int DismissDialogs()
    {
        var count = 0;
        // Looks the dialog up afresh on each turn, because closing one may bring up the next; a
        // destroyed dialog ends the loop like a missing one.
        while (Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("cancelButton");
            Run(0.5);
            count++;
        }

        return count;
    }
}
