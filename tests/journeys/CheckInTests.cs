/*
 * Follows the traffic between a real game run and a server started for the test, and checks what
 * the player ends up with. The pack tests publish a configuration, start the game and compare the
 * requests sent with the story on top of the menu or the crystals held. The code test redeems
 * bonus codes and watches the balance. TakeRequests removes what it returns, so each step sees
 * just the requests made since the last take, and the order of these calls matters.
 */
using System.Text;
using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>What the game gets from the backend: configuration packs and bonus codes, and how it does without.</summary>
public sealed class CheckInTests
{
    private const string FirstCheck = "/backend/firstcheck";
    private const string VersionCheck = "/backend/version/check";
    /// <summary>
    /// Used as a prefix as well as a path, since the archive's name follows it.
    /// </summary>
    private const string Archive = "/backend/archive";
    private const string Ferry = "The Ferry";
    private const string Tower = "The Locked Tower";

    [Fact]
    public async Task A_pack_is_fetched_once_and_again_only_when_it_is_replaced_or_edited()
    {
        using var server = await SeparateServer.Start();
        server.PublishConfig("init_crystals", 33, version: 3);
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        Assert.Equal((Ferry, 33), (await TopStory(game), await game.Crystals()));
        var sent = server.TakeRequests("/backend");
        Assert.Equal([FirstCheck, VersionCheck, $"{Archive}/3_1.zip"], sent.Select(request => request.Path));
        // No pack is held yet, so the check reports version 0 and marks itself as the first.
        Assert.Equal(("1", "0", "fc"), (sent[1]["first"], sent[1]["ver"], sent[1]["mods"]));
        Assert.Equal(33, (int)Unwrap(ConfigOfPack(game, 3))["init_crystals"]!);

        await game.Restart().Then(game => game.ReachMenu());
        // A restart with an unchanged version asks once and downloads nothing; "first" is gone and
        // the held version 3 is reported.
        var check = Assert.Single(server.TakeRequests("/backend"));
        Assert.Equal((VersionCheck, null, "3", "1"), (check.Path, check["first"], check["ver"], check["player_group"]));

        // Version 4 lifts the locked story by its priority, which makes the new pack visible in
        // the menu as well as in the download count.
        server.PublishConfig("stories", JsonNode.Parse("""[{"id": "locked", "priority": 9, "showing": true}]""")!, version: 4);
        Assert.Equal((Tower, 1), await NextStart());

        // Puts version 3's configuration into version 4's folder. If the edit went unnoticed, the
        // Ferry would be on top with no download; the expected result is a fresh archive and the
        // Tower.
        File.Copy(ConfigOfPack(game, 3), ConfigOfPack(game, 4), overwrite: true);
        Assert.Equal((Tower, 1), await NextStart());

        // With this switch the downloaded pack is passed over: the built-in order returns and no
        // archive is requested.
        server.Operator.SetSwitches(switches => switches with { UseLocalFiles = true });
        Assert.Equal((Ferry, 0), await NextStart());

        // The tuple is evaluated from left to right, so the menu is reached before the downloads
        // are counted.
        async Task<(string TopStory, int Downloads)> NextStart() => (await TopStory(await game.Restart()), server.TakeRequests(Archive).Count);
    }

    [Fact]
    public async Task A_pack_that_is_not_the_announced_one_holds_the_start_until_it_is()
    {
        using var server = await SeparateServer.Start();
        server.PublishConfig("init_crystals", 33);
        // Only the archive is replaced. The checks still announce the right version, so the
        // failure comes from the content of the download.
        server.Intercept = request => request.Path.StartsWith(Archive, StringComparison.Ordinal) ? Reply.Text("another archive") : null;
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server });
        await game.See("(Error: -1)").Then("Try again").ThenSee("(Error: -1)").ThenWait(1).ThenShot("wrong_pack");

        server.Intercept = null;
        await game.Tap("Try again").Then(game => game.ReachMenu());

        Assert.Equal(33, await game.Crystals());
        // Counts over the whole test: neither the failed tries nor the one that succeeds repeat
        // the first check.
        Assert.Single(server.TakeRequests(FirstCheck));
    }

    [Fact]
    public async Task A_first_start_without_the_server_plays_on_the_built_in_files_and_checks_in_later()
    {
        using var server = await SeparateServer.Start();
        // The older codec leaves a save that can be read without its key.
        using var game = await Game.StartFresh(Setup.Ferry with { Offline = true, Settings = """{"save": {"codec": "Base64Obsolete"}}""" });
        // The built-in files give 10 crystals, against the 33 that the other tests publish.
        Assert.Equal((Ferry, 10), (await TopStory(game), await game.Crystals()));
        Assert.Equal("NULL", await TimeOfTheSaveOnQuitting());

        game.Setup = game.Setup with { Offline = false, Server = server };
        await game.Start().Then(game => game.ReachMenu());

        // This is the second start, yet it still counts as the first for the server, because the
        // offline one never reached it.
        var check = Assert.Single(server.TakeRequests("/backend"));
        Assert.Equal((VersionCheck, "1"), (check.Path, check["first"]));
        Assert.NotEqual("NULL", await TimeOfTheSaveOnQuitting());

        // Quits before reading the save, so the game is stopped afterwards and has to be started
        // again by the caller.
        async Task<string> TimeOfTheSaveOnQuitting()
        {
            await game.Quit();
            return (string)Unwrap(Path.Combine(game.DataFolder, "main.state"))["ftrs"]!["chrnmtr"]!["ltsvtm"]!;
        }
    }

    [Fact]
    public async Task A_code_is_granted_once_whether_it_comes_by_a_link_or_is_typed()
    {
        using var server = await SeparateServer.Start();
        server.Operator.AddCode("LINKED", """{"add":{"crystal":7}}""");
        server.Operator.AddCode("FIFTY", """{"add":{"crystal":50}}""");
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server, Link = "vorlane://bonus?code=LINKED" });
        await TakeTheOnlyAward(game).Then(game => game.LeaveFor(TimeSpan.FromSeconds(5))).ThenWait(1);
        // The linked code is sent twice but pays once: 10 built-in crystals and 7 make 17, not 24.
        Assert.Equal(["LINKED", "LINKED"], server.TakeRequests("/backend/code/use").Select(request => request["code"]));
        Assert.Equal((17, false), (await game.Crystals(), await game.Shows("takeButton")));

        // Taking a gift goes back to the menu, where its amounts land on the balances.
        await game.Tap("settingsButton").Then(TypeTheCode).Then(TakeTheOnlyAward);
        // The same code typed again is refused without an award, so the balance ends at 17 + 50 =
        // 67.
        await game.Tap("settingsButton").Then(TypeTheCode).ThenSee("That code did not work").ThenShot("coupon_used").Then("closeButton").Then(game => game.Back());

        Assert.Equal(67, await game.Crystals());

        static Task<Game> TypeTheCode(Game game) => game.Tap("couponButton").ThenType("FIFTY").Then("applyButton");
    }

    /// <summary>
    /// Insists on exactly one amount among the gifts before taking it, and on the dialog being gone
    /// a second later, so a doubled award fails here. Returns the game to keep the chain going.
    /// </summary>
    private static async Task<Game> TakeTheOnlyAward(Game game)
    {
        await game.See("takeButton");
        Assert.Single(await game.Look(), node => node.Path.Contains("awardDialog/column/gifts/", StringComparison.Ordinal) && node.Is("amount"));
        await game.Tap("takeButton").ThenWait(1);
        Assert.False(await game.Shows("takeButton"));
        return game;
    }

    private static async Task<string> TopStory(Game game)
    {
        await game.ReachMenu();
        var titles = (await game.Look()).Where(node => node.Is(Ferry) || node.Is(Tower));
        // The title with the smallest Y is the highest on the screen; the order in which Look
        // lists the nodes does not matter.
        return titles.MinBy(title => title.Centre.Y)!.Is(Ferry) ? Ferry : Tower;
    }

    /// <summary>
    /// The folder bears the same name as the downloaded archive, such as 3_1 for version 3.
    /// </summary>
    private static string ConfigOfPack(Game game, int version) =>
        Path.Combine(game.DataFolder, $"kuvo/files/{version}_1/Resources/main_config.json");

    /// <summary>Reads JSON that is stored as a tag of 32 characters and Base64.</summary>
    private static JsonNode Unwrap(string file) => JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(file)[32..])))!;
}
