/*
 * Opens the settings page from the menu and follows what is reached from there: the music switch,
 * the debug page, bonus codes and the tiles of other games. Open is the shared way in and is
 * called again after a restart, since the game then begins before the menu. Tests that change
 * switches, make requests fail or look at them start a server of their own, which leaves other
 * tests undisturbed.
 */
using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>The settings page, and what opens from it.</summary>
public sealed class SettingsTests
{
    [Fact]
    public async Task The_page_names_the_player_remembers_the_music_switch_and_closes_by_a_long_swipe()
    {
        using var game = await Game.StartFresh();
        await Open(game).ThenShot("settings");
        // The seeded readers of the clans come first, so a new player's id is whatever the server gives next.
        var id = (await game.TextOf("playerId"))!.Replace("Player ID: ", "", StringComparison.Ordinal);
        Assert.Equal("Reader#" + id, await game.TextOf("playerName"));
        Assert.True(long.TryParse(id, out var number) && number > 1, id);
        Assert.False(await game.Shows("profileEditButton"));
        Assert.NotEmpty(game.Music);

        await game.Tap("musicSwitch");
        Assert.Empty(game.Music);

        // The switch's centre stands for the position of the whole page: a swipe of 260 must let
        // it return exactly, while one of 280 closes the page.
        var resting = (await game.Find(node => node.Is("musicSwitch"))).Centre;
        await game.Drag((100, 300), (360, 300));
        Assert.Equal(resting, (await game.Find(node => node.Is("musicSwitch"))).Centre);
        await game.Drag((100, 300), (380, 300));
        Assert.False(await game.Shows("musicSwitch"));
        await game.Tap("settingsButton").Then(game => game.ScrollTo("devModeButton")).ThenSee("Version 1.");

        // The new setup takes effect with the restart; the player's data stays, so the music is
        // still off in the other language.
        game.Setup = game.Setup with { Language = "ru" };
        await game.Restart().Then(Open).ThenShot("settings_ru");
        Assert.Empty(game.Music);
        await game.Tap("musicSwitch");
        Assert.NotEmpty(game.Music);
    }

    [Fact]
    public async Task Three_quick_clicks_put_the_debug_page_over_the_settings()
    {
        using var game = await Game.StartFresh(new Setup { Settings = Setup.UnreleasedVersion });
        // Two clicks, two seconds of pause and a third click are not three quick ones, so the
        // debug page must stay closed.
        await Open(game).Then(game => game.ScrollTo("devModeButton")).Then(game => game.DoubleTap("devModeButton")).ThenWait(2).Then("devModeButton");
        Assert.False(await game.CanTap("closeButton"));

        // The pause keeps the last click above from counting towards the next three. The back key
        // then closes the debug page alone, whereas its close button, tapped further down, leads
        // out to the menu.
        await game.Wait(2).Then(Knock).Then(game => game.Back());
        Assert.True(await game.CanTap("devModeButton"));

        await Knock(game).Then("closeButton");
        Assert.True(await game.CanTap("settingsButton"));

        // A double tap and a tap make the three clicks, and the step ends only once the debug page
        // shows its export button.
        static Task<Game> Knock(Game game) => game.DoubleTap("devModeButton").Then("devModeButton").ThenSee("exportButton");
    }

    [Fact]
    public async Task A_bonus_code_is_offered_from_the_clipboard_and_a_wrong_one_marks_the_field()
    {
        const string Wrong = "That code did not work. Check it and try again.";
        using var server = await SeparateServer.Start();
        // With this switch off the page has no coupon button; the game sees the change after a
        // restart.
        server.Operator.SetSwitches(switches => switches with { ShowRating = false });
        using var game = await Game.StartFresh(new Setup { Server = server });
        var crystals = await (await game.ReachMenu()).Crystals();
        await Open(game);
        Assert.False(await game.Shows("couponButton"));

        server.Operator.SetSwitches(switches => switches with { ShowRating = true });
        await game.Restart().Then(Open).Then("couponButton").Then("applyButton").ThenSee(Wrong);
        // An empty field is marked as wrong without asking the server.
        Assert.DoesNotContain(server.Requests, request => request.Path.EndsWith("code/use", StringComparison.Ordinal));

        // Enter submits like the button, and typing clears the mark, whether the field was empty
        // or already held a wrong code.
        await game.Type("NOPE").ThenSeeNo(Wrong).ThenPress("enter").ThenSee(Wrong).ThenType("X").ThenSeeNo(Wrong).Then("closeButton");

        // The code is copied before the field opens, because it is on opening that the clipboard
        // is offered.
        await game.Copy("WELCOME").Then("couponButton").ThenSee("WELCOME").ThenShot("coupon").Then("applyButton");
        await game.See("A gift for you").ThenShot("bonus_award").Then("takeButton").ThenWait(1);

        // Taken, the gift lands on the balances of the menu, which the settings page hid.
        Assert.False(await game.Shows("applyButton") || await game.Shows("settings"));
        Assert.Equal(crystals + 50, await game.Crystals());
    }

    [Fact]
    public async Task Other_games_fill_the_tiles_they_can_and_open_the_store()
    {
        using var server = await SeparateServer.Start();
        var games = server.Operator.ListGames();
        // Two games are left for three tiles, so the last tile has to keep its placeholder.
        foreach (var extra in games.Skip(2))
            server.Operator.RemoveGame(extra.Id);
        // Only the list of games fails; null lets other requests through to the server.
        server.Intercept = request => request.Path == "/games" ? Reply.Text("down", 503) : null;

        using var game = await Game.StartFresh(new Setup { Server = server });
        Assert.Equal(["COMING SOON", "COMING SOON", "COMING SOON"], await Captions(game));
        Assert.False(await game.CanTap("gameTile"));
        // The failing list is asked for three times before the placeholders stay.
        Assert.Equal(3, server.Requests.Count(request => request.Path == "/games"));

        server.Intercept = null;
        Assert.Equal(["TEACUP GARDEN", "PAPER REGATTA", "COMING SOON"], await Captions(await game.Restart()));
        await game.Shot("settings_two_games").Then("gameTile");
        // The link opened is read from the system journal, whose single entry must carry that of
        // the second game in the list.
        Assert.Equal(games[1].Link, Assert.Single(game.JournalOf("system")).Details!["link"]!.ToString());

        // Opens the settings itself, so the game must not be on that page yet. The pattern drops
        // captions that are null or empty.
        static async Task<IEnumerable<string?>> Captions(Game game)
        {
            await Open(game).Then(game => game.ScrollTo("devModeButton"));
            return (await game.Look()).Where(node => node.Path.Contains("gameTile/caption") && node.Text is [_, ..]).Select(node => node.Text);
        }
    }

    private static Task<Game> Open(Game game) => game.ReachMenu().Then("settingsButton");
}
