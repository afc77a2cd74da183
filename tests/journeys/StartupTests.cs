/*
 * Starts the game with a server that works, one that fails and one with an untrusted certificate,
 * and judges each start by the screen and by the log. Started takes the names of the initialised
 * features from the log, and comparing them, sorted, with AllFeatures makes a missing, extra or
 * repeated one fail the test. BeforeTheSave adds a rule of order, as those names must be logged
 * ahead of Save.
 */
using System.Text.RegularExpressions;
using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>From the splash to the menu, with what can go wrong on the way, and out again.</summary>
public sealed partial class StartupTests
{
    /// <summary>
    /// The names must be spelled as the log spells them; a feature that may start after the save
    /// belongs in the list below instead.
    /// </summary>
    private static readonly string[] BeforeTheSave =
    [
        "Ads", "Alerts", "Analytics", "AppTracking", "Chronometer", "Clans", "CoreDefaults", "Debug Mode", "GameServer", "KUVO", "Local Notifications",
        "Localization", "Offers", "Rate", "Referals", "Settings", "Vibration", "VLGames",
    ];

    /// <summary>
    /// Sorted by ordinal comparison, as the tests sort the names from the log; with another order
    /// on either side equal sets would not match.
    /// </summary>
    private static readonly string[] AllFeatures =
    [
        .. BeforeTheSave
            .Concat(["AppUpdate", "BackPress", "DropItemSystem", "GDPR", "KUVOFiles", "Notifications", "Save", "Save Exchange", "Screens"])
            .Order(StringComparer.Ordinal),
    ];

    [Fact]
    public async Task Every_feature_starts_once_and_the_back_key_asks_before_leaving()
    {
        using var game = await Game.StartFresh();
        // A back key pressed before the menu must neither stop the start nor leave the question
        // about leaving behind.
        await game.Back().Then(game => game.ReachMenu());
        Assert.False(await game.Shows("okButton"));

        var started = Started(game);
        Assert.Equal(AllFeatures, started.Order(StringComparer.Ordinal));
        // Skips the names logged before Save; none of those that had to precede it may turn up in
        // the rest.
        Assert.Empty(started.SkipWhile(name => name != "Save").Intersect(BeforeTheSave));

        await game.Back().ThenShot("exit_question");
        Assert.Equal(
            ("LEAVING ALREADY?", "LEAVE", "CANCEL"),
            (await game.TextOf("card/title"), await game.TextOf("okButton/label"), await game.TextOf("cancelButton/label")));
        await game.Back();
        Assert.False(await game.Shows("okButton"));

        var save = Path.Combine(game.DataFolder, "main.state");
        // With the save deleted, finding it again after the exit proves that leaving writes it.
        File.Delete(save);
        await game.Back().Then("okButton");
        Assert.False(game.IsRunning);
        Assert.True(File.Exists(save));
    }

    [Fact]
    public async Task A_game_that_needs_its_server_waits_for_it_and_a_double_click_retries_once()
    {
        using var server = await SeparateServer.Start();
        server.Intercept = _ => Reply.Text("down", 503);
        // Both settings are turned off so that the start cannot go on without the server, which
        // answers 503 to every request.
        using var game = await Game.StartFresh(new Setup
        {
            Server = server,
            Settings = """{"backend": {"workWithoutInternet": false}, "clock": {"workWithoutInternet": false}}""",
        });

        // The back key must not dismiss the error, whose text is read right after it.
        await game.See("acceptButton").ThenWait(2).Then(game => game.Back());
        Assert.EndsWith("\n\n(Error: -1)", await game.TextOf("card/message"));

        server.Intercept = null;
        await game.DoubleTap("acceptButton").Then(game => game.ReachMenu());

        // A second retry from the double click would show as a second menu here, or as features
        // started twice below.
        Assert.Single(await game.Look(), node => node.Is("storiesTab"));
        Assert.False(await game.Shows("acceptButton"));
        Assert.Equal(AllFeatures, Started(game).Order(StringComparer.Ordinal));
        Assert.Single(game.Log.Split('\n'), line => line.Contains("ErrorAlert.", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_server_whose_certificate_this_computer_does_not_trust_is_named_once_to_the_player_and_in_the_log()
    {
        using var certificate = Certificates.SelfSigned();
        using var server = await SeparateServer.Start(certificate: certificate);
        using var game = await Game.StartFresh(new Setup { Server = server });

        // The authority includes the port when it is not the default one, and the player is told
        // the address in that form.
        var host = new Uri(server.Address).Authority;
        var told = $"The server {host} shows a certificate that this computer does not trust";
        await game.See(told).ThenWait(0.5).ThenShot("untrusted_server");
        // Three lines stay long enough to be read to their end, which the banners' usual two seconds are not.
        await game.Wait(4);
        Assert.Contains(await game.Look(), node => node.Text?.Contains(told, StringComparison.Ordinal) == true);
        // The game reaches its menu without the server; the further wait gives a repeated warning
        // time to appear before the log is counted.
        await game.ReachMenu().ThenWait(5);

        Assert.Single(game.Log.Split('\n'), line => line.Contains("does not trust", StringComparison.Ordinal));
        Assert.Contains($"The server https://{host} shows a certificate", game.Log, StringComparison.Ordinal);
        // The connection fails at the certificate, so no request gets as far as the server.
        Assert.Empty(server.Requests);
    }

    private static List<string> Started(Game game) => [.. StartedLine().Matches(game.Log).Select(line => line.Groups[1].Value)];

    /// <summary>
    /// Captures a name of one or two words, the first with a capital: "Debug Mode Feature:
    /// Initialized" gives "Debug Mode". A name of three words would not be captured whole.
    /// </summary>
    [GeneratedRegex(@"([A-Z]\w+(?: \w+)?) Feature: Initialized")]
    private static partial Regex StartedLine();
}
