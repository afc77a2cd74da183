/*
 * Turns the command line into orders on the server's database, one command group per subject.
 * Build assembles the groups, whose leaves come from three helpers: Subcommand holds the shared
 * running code, and List and Change wrap it for listings and for changes that only confirm. A leaf
 * that runs checks the data folder for a database, opens a ServerOperator, passes it to the order
 * and prints the returned lines. Arguments and options are locals captured by the lambdas, since
 * the same object registers a value and later reads it from the parse result.
 */
using System.CommandLine;
using Vorlane.Server.Backend;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Operating;

/// <summary>The operator's subcommands: each reads its arguments, gives one order to a <see cref="ServerOperator"/> and prints the result.</summary>
internal sealed class OperatorCommands(Option<DirectoryInfo> data)
{
    /// <summary>
    /// The lines may be a lazy sequence, so an order can still be at work while they are printed;
    /// Subcommand therefore enumerates them before it disposes of the server.
    /// </summary>
    private delegate IEnumerable<string> Order(ServerOperator server, ParseResult given);

    public Command[] Build() => [PackCommands(), SwitchCommands(), CodeCommands(), SaveCommands(), PlayerCommands(), GameCommands(), ClanCommands()];

    private Command PackCommands()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Holds the plain, unwrapped files" }.AcceptExistingOnly();
        // Nullable so that leaving it out reaches PublishPack as null, which picks the group's
        // next version; a plain int would arrive as 0.
        var number = new Option<int?>("--number") { Description = "The pack's version; by default the group's next" };
        var group = new Option<int>("--group") { Description = "The player group", DefaultValueFactory = _ => 1 };
        var publish = Subcommand("publish", "Publish the files of a folder", [folder], (server, given) =>
        {
            var files = ReadPack(given.GetRequiredValue(folder));
            // PublishPack checks each file before it builds the archive or touches the database,
            // so one refused file means that nothing is published.
            var pack = server.PublishPack(files, given.GetValue(number), given.GetValue(group));
            return [$"Published version {pack.Version} to group {pack.PlayerGroup}: {string.Join(", ", files.Keys)}"];
        });
        // Subcommand registers positional arguments only, so options are added to the finished
        // command; without these two lines the parser would reject --number and --group.
        publish.Add(number);
        publish.Add(group);

        return new("pack", "Configuration packs")
        {
            publish,
            List(server => server.ListPacks().Select(pack => $"group {pack.PlayerGroup}  version {pack.Version}")),
        };
    }

    private Command SwitchCommands()
    {
        Argument<string> name = new("name"), value = new("value");
        return new("switch", "Settings for all players")
        {
            Subcommand("set", "Set a switch", [name, value], (server, given) =>
            {
                // The read, the change and the write run in one transaction, so switches set by
                // someone else in between are not lost. Describe then reads the table again and
                // shows what was stored.
                server.SetSwitches(switches => SwitchTable.With(switches, given.GetRequiredValue(name), given.GetRequiredValue(value)));
                return Describe(server);
            }),
            List(Describe),
        };

        static IEnumerable<string> Describe(ServerOperator server) =>
            SwitchTable.AsTexts(server.GetSwitches()).Select(row => $"{row.Name,-20}{row.Value}");
    }

    private Command CodeCommands()
    {
        var code = new Argument<string>("code");
        var reward = new Argument<string>("reward") { Description = """JSON, such as {"add":{"crystal":50}}""" };
        return new("code", "Bonus codes")
        {
            Change("add", "Add a code that each device can use once", [code, reward],
                (server, given) => server.AddCode(given.GetRequiredValue(code), given.GetRequiredValue(reward))),
            Change("remove", "Remove a code", [code], (server, given) => server.RemoveCode(given.GetRequiredValue(code))),
            List(server => server.ListCodes().Select(entry => $"{entry.Code}  {entry.Reward}  uses: {entry.Uses}")),
        };
    }

    private Command SaveCommands()
    {
        Argument<string> player = new("player"), name = new("name");
        // Not required to exist, because get creates it. There the save is fetched before the file
        // is opened, so a refused name leaves an existing file as it was.
        var zip = new Argument<FileInfo>("zip");
        return new("save", "Players' saves")
        {
            Change("request", "Have a player's game upload its save", [player],
                (server, given) => server.RequestSave(server.GetPlayer(given.GetRequiredValue(player)).PlayerId)),
            Change("get", "Write an uploaded save to a file", [name, zip],
                (server, given) => File.WriteAllBytes(given.GetRequiredValue(zip).FullName, server.GetSave(given.GetRequiredValue(name)))),
            Change("put", "Leave a save for a player to import", [name, zip],
                (server, given) => server.PutSave(given.GetRequiredValue(name), File.ReadAllBytes(given.GetRequiredValue(zip).FullName))),
            List(server => server.ListSaves().Select(save => $"{save.SavedAt:u}  {save.Size,8} bytes  {(save.IsSent ? "sent    " : "uploaded")}  {save.Name}")),
        };
    }

    private Command PlayerCommands()
    {
        Argument<string> inviter = new("inviter"), installer = new("installer");
        return new("player", "Registered players")
        {
            Change("invited", "Record that one player installed the game through another's link", [inviter, installer],
                (server, given) => server.RecordInstall(given.GetRequiredValue(inviter), given.GetRequiredValue(installer))),
            List(server => server.ListPlayers().Select(player =>
                $"{player.Id}  score {player.Score}  crystals {player.Crystals}  {player.Country}  {player.Nick}".TrimEnd())),
        };
    }

    private Command GameCommands()
    {
        Argument<string> name = new("name"), link = new("link");
        var picture = new Argument<FileInfo>("picture") { Description = "A square PNG file" }.AcceptExistingOnly();
        var id = new Argument<long>("id");
        var language = new Argument<string>("language") { Description = "Two small letters, as in ru" };
        return new("game", "The list of our other games")
        {
            Change("add", "Add a game to the end of the list", [name, link, picture], (server, given) => server.AddGame(
                given.GetRequiredValue(name), given.GetRequiredValue(link), File.ReadAllBytes(given.GetRequiredValue(picture).FullName))),
            Change("remove", "Remove a game", [id], (server, given) => server.RemoveGame(given.GetRequiredValue(id))),
            Change("name", "Give a game its name in another language", [id, language, name], (server, given) => server.NameGame(
                given.GetRequiredValue(id), given.GetRequiredValue(language), given.GetRequiredValue(name))),
            List(server => server.ListGames().Select(game => $"{game.Id}  {game.Name}  {game.Link}")),
        };
    }

    private Command ClanCommands()
    {
        Argument<string> clan = new("clan") { Description = "The clan's id, as the list shows it" }, badge = new("badge"), text = new("text");
        var points = new Argument<long>("points");
        var level = new Argument<int>("level") { Description = "0 takes the badge away" };
        var start = new Argument<string>("start") { Description = "A UTC time such as 2026-05-01T18:00, or +MINUTES from now" };
        var hours = new Argument<double>("hours");
        // Takes several ids after one --clan, so it also swallows plain words that follow it:
        // start and hours belong in front, as in battle +30 1.5 --clan 4 9.
        var only = new Option<string[]>("--clan") { Description = "A clan to take part; by default, every clan with members", AllowMultipleArgumentsPerToken = true };

        var battle = Subcommand("battle", "Plan a battle between clans of nearby scores", [start, hours], (server, given) =>
        {
            // The list pattern matches only an array with at least one element; a missing option
            // becomes null, which ScheduleBattle takes as every clan with members. Hours may be
            // fractional: 1.5 becomes 5400 seconds.
            var battles = server.ScheduleBattle(Moment(given.GetRequiredValue(start)), TimeSpan.FromHours(given.GetRequiredValue(hours)),
                given.GetValue(only) is [_, ..] clans ? clans : null);
            return [$"Planned {battles.Count} battles, {battles[0]} to {battles[^1]}."];
        });
        battle.Add(only);

        return new("clans", "Clans")
        {
            List(server => server.ListClans().Select(entry =>
                $"{entry.Id}  {entry.Members}/{entry.Capacity}  score {entry.Score}  {entry.Country}  {(entry.IsPublic ? "public" : "closed")}"
                + $"{(entry.Deleted ? "  disbanded" : "")}  {entry.Title}")),
            Change("delete", "Disband a clan; its members are told", [clan], (server, given) => server.DeleteClan(given.GetRequiredValue(clan))),
            Change("points", "Grant a clan perk points", [clan, points],
                (server, given) => server.GrantPerkPoints(given.GetRequiredValue(clan), given.GetRequiredValue(points))),
            Change("badge", "Set a clan's badge at a level", [clan, badge, level],
                (server, given) => server.SetClanBadge(given.GetRequiredValue(clan), given.GetRequiredValue(badge), given.GetRequiredValue(level))),
            Change("notice", "Write a notice into a clan's chat", [clan, text],
                (server, given) => server.PostClanNotice(given.GetRequiredValue(clan), given.GetRequiredValue(text))),
            battle,
            Subcommand("seed", "Fill a database that never had clans with a world of them", [], (server, _) => [$"Seeded {server.SeedWorld()} clans."]),
        };
    }

    /// <summary>
    /// "+90" is ninety minutes from now. NumberStyles.None lets only digits follow the plus, so
    /// "+-5" is not taken as minutes and goes on to the date parser. A time without an offset
    /// counts as UTC, while one written with an offset keeps it: 18:00+02:00 is 16:00 UTC.
    /// </summary>
    private static DateTimeOffset Moment(string text)
    {
        if (text.StartsWith('+') && int.TryParse(text[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var minutes))
            return DateTimeOffset.UtcNow.AddMinutes(minutes);
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
            ? moment
            : throw RefusedException.Malformed($"\"{text}\" is neither a time such as 2026-05-01T18:00 nor +MINUTES.");
    }

    private Command List(Func<ServerOperator, IEnumerable<string>> lines) =>
        Subcommand("list", "List them", [], (server, _) => lines(server).DefaultIfEmpty("There are none."));

    /// <summary>
    /// Confirms only after the change has returned: a refusal leaves as an exception, and "Done."
    /// is not printed. A value that the operator method returns, such as the new id from AddGame,
    /// is dropped here; the game list shows it.
    /// </summary>
    private Command Change(string name, string description, Argument[] arguments, Action<ServerOperator, ParseResult> change) =>
        Subcommand(name, description, arguments, (server, given) =>
        {
            change(server, given);
            return ["Done."];
        });

    /// <summary>
    /// The array's order is the order in which the arguments are typed. The lambdas look values up
    /// by object, not by place, so reordering the array changes the command line without any
    /// compile error.
    /// </summary>
    private Command Subcommand(string name, string description, Argument[] arguments, Order order)
    {
        var command = new Command(name, description);
        foreach (var argument in arguments)
            command.Add(argument);

        command.SetAction(given =>
        {
            // A mistyped folder must not quietly become a second database that no server reads.
            var folder = given.GetRequiredValue(data).FullName;
            if (!File.Exists(Path.Combine(folder, Database.FileName)))
                throw RefusedException.NotFound($"{folder} holds no {Database.FileName}. Check --data, or run \"serve\" there once.");

            // Stays open through the loop, since lazy lines are produced there, and is disposed of
            // after the last one or when an order throws.
            using var server = new ServerOperator(folder);
            foreach (var line in order(server, given))
                given.InvocationConfiguration.Output.WriteLine(Terminal.Safe(line));
        });
        return command;
    }

    private static Dictionary<string, byte[]> ReadPack(DirectoryInfo folder)
    {
        // Only the folder's own files count, not those in subfolders, and names that start with a
        // dot, such as .gitignore, are left out. Ordinal sorting does not depend on the machine's
        // culture: "B.json" comes before "a.json".
        var files = folder.GetFiles().Where(file => !file.Name.StartsWith('.')).OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
        return files.ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
    }
}
