/*
 * Puts each dialog in front of the player and checks both that it holds and that it lets go. The
 * privacy test refuses the first sign-up at the server, the tracking test reads two chapters, and
 * the update test changes what the store offers. Events and requests gathered over the whole run
 * show that nothing is asked or reported twice.
 */
using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>The dialogs that may stand between a player and the game: privacy, tracking and a forced update.</summary>
public sealed class ConsentTests
{
    private const string Menu = "storiesTab";

    [Fact]
    public async Task A_player_in_a_listed_country_must_agree_and_only_once()
    {
        using var server = await SeparateServer.Start(country: "DE");
        // Only the agreement fails, so the start gets as far as the dialog and the tap on it is
        // what goes wrong.
        server.Intercept = request => request.Path.EndsWith("privacy/agreement", StringComparison.Ordinal) ? Reply.Error(500, "down") : null;
        using var game = await Game.StartFresh(new Setup { Server = server });

        // Escape must not close the dialog; the wait gives the menu time to appear if it did.
        await game.See("Before we begin").ThenWait(1).ThenPress("escape").ThenWait(3);
        Assert.False(await game.Shows(Menu));
        await game.Tap("signUpButton").ThenSee("Your consent could not be sent").ThenWait(1).ThenShot("privacy_sign_up_failed");

        server.Intercept = null;
        await game.Tap("signUpButton").Then("categoriesTab").Then(Menu);
        await game.Restart().Then("categoriesTab");

        // Requests and events are not cleared on the way, so these counts span the failed sign-up,
        // the repeated one and the restart.
        Assert.Single(server.Requests, request => request.Path.StartsWith("/geo", StringComparison.Ordinal));
        Assert.All(["has_advertising_id", "Post install", "first_tap_in_the_game"], name => Assert.Single(game.Events, name));
    }

    [Fact]
    public async Task Where_tracking_needs_consent_the_first_finished_chapter_asks_and_later_ones_do_not()
    {
        const string AsksFirst = """{ "appTracking": { "provider": "Editor" } }""";
        using var game = await Game.StartFresh(Setup.Ferry with { Settings = AsksFirst });
        await game.StartStory("The Ferry").Then(game => game.ReadUntilWardrobe()).Then(game => game.Choose("acceptButton"));
        await game.ReadOn().Then(game => game.ReadOn()).ThenSee("Night falls.").Then("story/answers/nextButton");

        await game.See("Adverts pay for Vorlane Stories").ThenWait(1).ThenShot("tracking_after_chapter").Then("allowButton");
        // Finishes a second chapter. Another question would add its events to the exact list
        // below.
        await game.StartChapter().Then(game => game.ReadToEnd());

        Assert.Equal(
            ["app_tracking_alert_view", "app_tracking_alert_allowed", "app_tracking_system_alert_allowed"],
            game.Events.Where(name => name.StartsWith("app_tracking", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_demanded_update_keeps_the_player_out_only_while_the_store_has_one()
    {
        using var server = await SeparateServer.Start();
        server.Operator.SetSwitches(switches => switches with { NeedForcedUpdate = true });
        const string NewerInStore = """{ "appUpdate": { "store": { "hasUpdates": true } } }""";
        using var game = await Game.StartFresh(new Setup { Server = server, Settings = NewerInStore });

        await game.See("A new version is here").ThenWait(1).ThenPress("escape").Then("storeButton").ThenWait(3).ThenShot("forced_update");
        Assert.True(await game.CanTap("storeButton"));
        Assert.False(await game.Shows(Menu));

        // The server still demands the update. Only the store's newer version is taken away, and
        // that alone opens the menu.
        game.Setup = game.Setup with { Settings = null };
        await game.Restart().Then(Menu);
    }
}
