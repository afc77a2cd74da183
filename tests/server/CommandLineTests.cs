/*
 * Runs the operator's commands in this process through ServerCommandLine.RunAsync, on the data
 * folder of a server that is already running, and then mostly asks that server over HTTP whether
 * the order took effect. Succeeds and Fails carry each run: the one expects exit code 0 and hands
 * back the trimmed output, the other expects exit code 1 and looks for a piece of the error text.
 * Orders within a test build on each other, so their sequence matters. The last test reads a
 * settings file directly, with no command.
 */
namespace Vorlane.Server.Tests;

public sealed class CommandLineTests : ServerTest
{
    [Fact]
    public async Task OrdersReachTheRunningServer()
    {
        var (player, _) = await CreatePlayer();
        var pack = Directory.CreateDirectory(PathOf("pack")).FullName;
        // These members are enough for the pack to be accepted; a main_config.json with only
        // clans_for_newcomers is refused in the next test.
        File.WriteAllText(Path.Combine(pack, "main_config.json"), """{"stories": [], "tickets_restore_time": 600, "pro_ticket_time_coef": 1}""");
        File.WriteAllBytes(PathOf("in.zip"), Zip("main.state", "save"));
        // The icon must be a real PNG, because adding a game refuses other content, so one that
        // the server itself serves is borrowed.
        File.WriteAllBytes(PathOf("icon.png"), await Http.GetByteArrayAsync(Server.Address + "/games/1.png"));

        await Succeeds("pack", "publish", pack, "--number", "4", "--group", "2");
        await Succeeds("switch", "set", "use_local_files", "true");
        // One answer shows both orders: the switch, and the pack's number 4 and group 2, which
        // come back as version and player_group.
        var check = (await Post("/backend/version/check", ("kuvo_key", Secrets.BackendKey), ("udid", "a")).Response())["q"]!;
        Assert.Equal((true, 4, 2), ((bool)check["use_local_files"]!, (int)check["files"]!["version"]!, (int)check["files"]!["player_group"]!));

        await Succeeds("code", "add", "RAIN", """{"add":{"ticket":1}}""");
        // The list is compared whole below, so RAIN has to be the only code left by then.
        await Succeeds("code", "remove", "WELCOME");
        Assert.Equal("""RAIN  {"add":{"ticket":1}}  uses: 0""", await Succeeds("code", "list"));

        await Succeeds("save", "request", player);
        Assert.True((bool)(await Post("/exchange/state/check", ("player_id", player)).Response())["need_save"]!);
        // The name carries an escape sequence that would clear a terminal. The list must print
        // U+FFFD in place of the escape character, leaving the harmless text [2J.
        await Succeeds("save", "put", "a\e[2J", PathOf("in.zip"));
        Assert.EndsWith("sent      a\uFFFD[2J", await Succeeds("save", "list"));
        // A save that was put is listed as sent, yet get does not find it under the same name.
        await Fails("no save of that name", Folder, "save", "get", "a\e[2J", PathOf("out.zip"));

        await Succeeds("player", "invited", player, "2001");
        await Succeeds("game", "add", "Kite Day", "https://vorlane.example/kite", PathOf("icon.png"));
        Assert.Equal("Kite Day", (await Get("/games").Response())["banners"].Each<string>("name")[^1]);

        // A name in another language is given where it is asked for, and the one it was added with everywhere else.
        await Succeeds("game", "name", "7", "ru", "Воздушный змей");
        // Game 7 is the one just added, so its Russian name shows up as the last banner.
        var russian = (await Get("/games?language=ru").Response())["banners"].Each<string>("name");
        Assert.Equal(("Чайный сад", "Воздушный змей"), (russian[0], russian[^1]));
        var other = (await Get("/games?language=de").Response())["banners"].Each<string>("name");
        // No German names were given, so both games fall back to the name they were added with.
        Assert.Equal(("Teacup Garden", "Kite Day"), (other[0], other[^1]));
    }

    [Fact]
    public async Task ASlipIsExplainedAndChangesNothing()
    {
        var pack = Directory.CreateDirectory(PathOf("pack")).FullName;
        File.WriteAllText(Path.Combine(pack, "shop_config.json"), "{");
        // This file serves three cases: a secret of the wrong type, an icon that is no PNG and a
        // certificate that cannot be read.
        File.WriteAllText(PathOf("settings.json"), """{"secrets":{"time":5}}""");

        await Fails("shop_config.json is not valid JSON", Folder, "pack", "publish", pack);
        var partial = Directory.CreateDirectory(PathOf("partial")).FullName;
        File.WriteAllText(Path.Combine(partial, "main_config.json"), """{"clans_for_newcomers": true}""");
        await Fails("start from a copy of the shipped file", Folder, "pack", "publish", partial);
        var doubled = Directory.CreateDirectory(PathOf("doubled")).FullName;
        // Many JSON readers quietly keep the last of two equal members; here neither 5 nor 6 may
        // win, and the pack is refused.
        File.WriteAllText(Path.Combine(doubled, "main_config.json"), """{"stories": [], "init_crystals": 5, "init_crystals": 6}""");
        await Fails("names a member twice", Folder, "pack", "publish", doubled);
        // The message for an unknown switch must contain the name of a real one, show_rating.
        await Fails("show_rating", Folder, "switch", "set", "rating", "true");
        await Fails("two-letter", Folder, "switch", "set", "country", "Germany");
        await Fails("no such player", Folder, "player", "invited", "5", "6");
        await Fails("no such player", Folder, "save", "request", "999999");
        await Fails("two small letters", Folder, "game", "name", "1", "Russian", "Чайный сад");
        await Fails("PNG", Folder, "game", "add", "Kite Day", "https://vorlane.example/kite", PathOf("settings.json"));
        await Fails("holds no server.db", PathOf("typo"), "code", "list");
        // Each serve order from here on must fail before it starts to listen; one that really
        // started would not return its exit code.
        await Fails("\"time\"", Folder, "serve", "--settings", PathOf("settings.json"));
        await Fails("--urls takes", Folder, "serve", "--urls", "5080");
        foreach (var most in (string[])["-1", "many"])
            await Fails("a number of connections", Folder, "serve", "--connections-per-address", most);
        await Fails("needs --certificate", Folder, "serve", "--urls", "https://127.0.0.1:0");
        await Fails("cannot be used", Folder, "serve", "--urls", "https://127.0.0.1:0", "--certificate", PathOf("settings.json"));
        // The running server already holds this address, so a second one cannot bind it.
        await Fails("in use", Folder, "serve", "--urls", Server.Address);

        // None of the refused orders left a trace: no pack, switches equal to the defaults, and no
        // folder made for the mistyped path.
        Assert.Empty(Operator.ListPacks());
        Assert.Equal(new Switches(), Operator.GetSwitches());
        Assert.False(Directory.Exists(PathOf("typo")));
    }

    [Fact]
    public async Task ClanOrdersReachTheRunningServer()
    {
        Assert.Equal("Seeded 78 clans.", await Succeeds("clans", "seed"));
        var list = (await Succeeds("clans", "list")).Split('\n');
        // Succeeds trims the output, so no empty last line is counted with the 78 clans.
        Assert.Equal(78, list.Length);
        // The two spaces after the 1 keep ids such as 10 from matching.
        Assert.StartsWith("1  ", list[0], StringComparison.Ordinal);

        await Succeeds("clans", "points", "1", "4");
        await Succeeds("clans", "badge", "1", "clan_battle", "2");
        await Succeeds("clans", "notice", "1", "The library closes at midnight.");
        // The request is signed with the MD5 of the id, the salt and the clans secret, joined in
        // that order.
        var view = await Post("/clans/clan/view", ("id", "1"), ("rand_key", Salt), ("key", Md5("1" + Salt + Secrets.Clans))).Response();
        Assert.Contains(view["badges"]!.AsArray(), badge => (string)badge!["badge_id"]! == "clan_battle" && (int)badge["level"]! == 2);

        // Two named clans make one battle, so the first and last battle numbers are the same,
        // which the \1 in the pattern demands.
        Assert.Matches(@"^Planned 1 battles, (\d+) to \1\.$", await Succeeds("clans", "battle", "+60", "2", "--clan", "1", "--clan", "2"));
        Assert.StartsWith("Planned ", await Succeeds("clans", "battle", "2030-05-01T18:00", "1.5"), StringComparison.Ordinal);
        await Succeeds("clans", "delete", "1");
        // A deleted clan keeps its line, marked as disbanded, but a second delete no longer finds
        // it.
        Assert.Contains("disbanded", (await Succeeds("clans", "list")).Split('\n')[0], StringComparison.Ordinal);

        await Fails("no such clan", Folder, "clans", "delete", "1");
        // Zero lies just below the accepted range.
        await Fails("1 to 1000000", Folder, "clans", "points", "2", "0");
        await Fails("neither a time", Folder, "clans", "battle", "soon", "2");
        await Fails("clans already", Folder, "clans", "seed");
    }

    [Fact]
    public void ASettingsFileReplacesOnlyTheSecretsItNames()
    {
        File.WriteAllText(PathOf("settings.json"), """{"secrets":{"geo":"ours"}}""");
        var secrets = ServerSecrets.Load(PathOf("settings.json"));
        // Only geo is named in the file, so time keeps its built-in value.
        Assert.Equal(("ours", Secrets.Time), (secrets.Geo, secrets.Time));
    }

    private string PathOf(string name) => Path.Combine(Folder, name);

    private async Task<string> Succeeds(params string[] args)
    {
        using StringWriter output = new(), errors = new();
        // The error text becomes the assertion's message, so a failed order shows its reason in
        // the test report.
        Assert.True(await ServerCommandLine.RunAsync([.. args, "--data", Folder], output, errors) == 0, errors.ToString());
        return output.ToString().Trim();
    }

    /// <summary>
    /// The data folder is a parameter here, unlike in Succeeds, because one case points at a folder
    /// that does not exist.
    /// </summary>
    private static async Task Fails(string reason, string data, params string[] args)
    {
        using var errors = new StringWriter();
        Assert.Equal(1, await ServerCommandLine.RunAsync([.. args, "--data", data], TextWriter.Null, errors));
        Assert.Contains(reason, errors.ToString());
    }
}
