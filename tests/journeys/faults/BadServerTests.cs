using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>Whatever a server does, the menu comes soon, a story can be read, and a bonus code gets an answer.</summary>
public sealed class BadServerTests
{
    private const string Everything = "/";
    private const string Silent = "silent";
    private const string Slow = "slow";
    private const string Refusing = "refusing";

    /// <summary>Two requests in a row may time out on a first start, and the loading screen takes a moment to go.</summary>
    private const double LongestWaitSeconds = 17;

    private static readonly string[] Commands =
    [
        "/time", "/backend/firstcheck", "/backend/version/check", "/backend/appcheck", "/backend/archive", "/game/player/create", "/geo",
        "/backend/privacy/agreement", "/game/player/update", "/exchange/state/check", "/exchange/state/save", "/backend/code/use",
        "/games", "/games/",
    ];

    private static readonly Dictionary<string, Func<Reply>> Rubbish = new()
    {
        ["down"] = () => Reply.Text("Down for repairs", 503),
        ["page"] = () => Reply.Text("<html><b>Sign in to this network</b> {0}</html>"),
        ["nothing"] = () => Reply.Text(""),
        ["bytes"] = () => Reply.Bytes([.. Enumerable.Range(0, 100_000).Select(index => (byte)(index * 151))], "image/png"),
        ["nested"] = () => Reply.Text(new string('[', 100_000)),
        ["hollow"] = () => Reply.Success([]),
        ["arrays"] = () => Filled("""[null, [], {"a": 1, "a": 2}]"""),
        ["numbers"] = () => Filled("-1e999"),
        ["halves"] = () => Filled("""  "\ud83d{0}\u0000"  """),
    };

    /// <summary>A few by default. With EVERY_SERVER_FAULT=1, every fault at every command.</summary>
    public static TheoryData<string, string> Faults()
    {
        if (Knob.Read("EVERY_SERVER_FAULT", 0) == 0)
        {
            return new()
            {
                { Everything, Refusing }, { Everything, Silent }, { Everything, "page" }, { Everything, "hollow" }, { Everything, "halves" },
                { "/backend/archive", Silent }, { "/backend/privacy/agreement", "down" }, { "/backend/code/use", "arrays" },
            };
        }

        // A pack that arrives and is not the announced one holds the start on purpose; CheckInTests shows that.
        TheoryData<string, string> all = new() { { Everything, Refusing } };
        foreach (var address in Commands.Append(Everything))
        {
            foreach (var fault in address == "/backend/archive" ? [Silent, Slow, "down"] : Rubbish.Keys.Append(Silent).Append(Slow))
                all.Add(address, fault);
        }

        return all;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task The_game_goes_on_without_it(string address, string fault)
    {
        // Everything that makes the game send a further command is switched on.
        using var server = await SeparateServer.Start(country: "DE");
        server.PublishConfig("init_tickets", 3);
        server.Operator.SetSwitches(switches => switches with { NeedAppinfo = true });
        server.Operator.RequestSave("1001");
        server.Intercept = request =>
            request.Path.StartsWith(address, StringComparison.Ordinal) ? Rubbish.GetValueOrDefault(fault)?.Invoke() : null;
        var lag = fault switch { Silent => 1e6, Slow => 2, _ => 0 };
        using var game = await Game.StartFresh(
            Setup.Ferry with { Country = "DE", Server = server, Offline = fault == Refusing, NetworkLag = (address, lag) });

        await Enter(game).Then(game => game.StartStory("The Ferry")).Then(game => game.ReadUntilChoice()).Then("In the cabin");
        await game.See("The cabin is warm.").Then(game => game.Restart(TimeSpan.FromHours(1))).Then(Enter);
        await game.LeaveFor(TimeSpan.FromHours(1)).Then("settingsButton");
        if (await game.CanTap("couponButton"))
        {
            // The code is refused, or brings an empty gift, or nothing at all.
            await game.Tap("couponButton").ThenType("NOPE").Then("applyButton").ThenWait(11);
            if (await game.Shows("applyButton"))
                await game.See("That code did not work").Then("closeButton");
            else if (await game.CanTap("takeButton"))
                await game.Tap("takeButton");
        }

        // A gift that was taken has brought the player back to the menu already.
        if (await game.Shows("settings"))
            await game.Back();
        await game.Tap("The Ferry").Then(game => game.StartChapter());
        Assert.Equal((6, "The cabin is warm."), (await game.Crystals(), await game.Line()));
    }

    [Fact]
    public async Task A_start_that_is_minimised_while_it_waits_for_the_time_goes_on_afterwards()
    {
        using var game = await Game.StartFresh(new Setup { NetworkLag = ("/time", 4) });
        await game.Wait(2).Then(game => game.LeaveFor(TimeSpan.FromMinutes(5))).Then(game => game.ReachMenu());
        Assert.DoesNotContain("ErrorAlert", game.Log);
    }

    /// <summary>Agrees to the privacy policy if asked, and never has to wait long for something to tap.</summary>
    private static async Task<Game> Enter(Game game)
    {
        for (var signUps = 0; signUps < 3; signUps++)
        {
            var since = game.Now;
            while (!await game.CanTap("signUpButton") && !await game.CanTap("storiesTab"))
            {
                if (((await game.Wait(0.5)).Now - since).TotalSeconds > LongestWaitSeconds)
                    Assert.Fail($"The wait is too long. {await game.Evidence("bad_server")}");
            }

            if (await game.CanTap("storiesTab"))
                break;
            await game.Wait(1).Then("signUpButton");
        }

        return await game.ReachMenu();
    }

    /// <summary>A good envelope in which every member that the game reads holds this JSON.</summary>
    private static Reply Filled(string json)
    {
        string Members(string names) => string.Join(", ", names.Split(' ').Select(name => $"\"{name}\": {json}"));
        return Reply.Text($$"""
            { "error_code": 0, {{Members("error_message countryCode")}}, "response": {
                {{Members("time out_key player_id privk score recalc_id status need_save")}},
                "q": { {{Members("time_rating_reset is_prod need_appinfo")}}, "show_rating": true,
                    "files": { {{Members("version player_group hash zip resources_list")}} } },
                "action_data": { "add": { {{Members("crystal ticket stories")}} }, "replace": { {{Members("crystal ticket")}} } },
                "banners": [{ {{Members("banner_id img link name url_shema")}} }, {{json}}] } }
            """);
    }
}
