using System.Globalization;
using Vorlane.Engine;
using Xunit.Sdk;

namespace Vorlane.Journeys;

/// <summary>
/// A player's game in a process and a data folder of its own. Every step fails on an unhandled exception in the game
/// that was not announced with <see cref="Expect"/>.
/// </summary>
public sealed partial class Game : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("vorlane-journey-").FullName;
    private readonly List<string> expectedErrors = [];
    private DriverProcess? driver;

    private Game(Setup setup) => Setup = setup;

    /// <summary>How the game is started; a change takes effect at the next start.</summary>
    public Setup Setup { get; set; }

    public string DataFolder => Path.Combine(home, "data");

    /// <summary>False once the game has been closed, or has closed itself.</summary>
    public bool IsRunning => driver is { HasExited: false };

    /// <summary>How often the game has asked to be started again, and has been.</summary>
    public int Relaunches { get; private set; }

    /// <summary>The game's wall clock.</summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>The clips that began to play, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The music that can be heard right now.</summary>
    public IReadOnlyList<string> Music { get; private set; } = [];

    /// <summary>The names of the analytics events of all runs so far, oldest first.</summary>
    public IReadOnlyList<string> Events =>
        [.. JournalOf("analytics").Where(entry => entry.Action == "event").Select(entry => (string)entry.Details!["name"]!)];

    public string Log => File.ReadAllText(Path.Combine(DataFolder, "game.log"));

    /// <summary>A new player's first launch, one frame in.</summary>
    public static async Task<Game> StartFresh(Setup? setup = null)
    {
        var game = new Game(setup ?? new Setup());
        try
        {
            return await game.Start();
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Opens a game that has been closed, after it has been left alone for <paramref name="away"/>.</summary>
    public async Task<Game> Start(TimeSpan away = default)
    {
        Assert.False(IsRunning, "The game is running already.");
        driver?.Dispose();
        driver = new DriverProcess(Arguments(away));
        // A link opens the game once.
        Setup = Setup with { Link = null };
        // No frame runs before the lags are set and a separate server has heard what time it is.
        await Step(new { Do = "lag", Seconds = Setup.LoadLag });
        return await Step(new { Do = "lag", Setup.NetworkLag.Seconds, Text = Setup.NetworkLag.Address }).ThenWait(1.0 / 60);
    }

    /// <summary>Closes the window.</summary>
    public Task<Game> Quit() => Step(new { Do = "quit" });

    /// <summary>Ends the process without a chance to save.</summary>
    public void Kill()
    {
        driver?.Dispose();
        driver = null;
    }

    /// <summary>Repeats a deed until a kill cuts into it, after some real time. Answers how often it was completed.</summary>
    public async Task<int> KillWhile(Func<Game, Task<Game>> deed, TimeSpan after)
    {
        var doomed = driver!;
        var killing = Task.Delay(after).ContinueWith(_ => doomed.Kill(), TaskScheduler.Default);
        for (var done = 0; ; done++)
        {
            try
            {
                await deed(this);
            }
            catch (XunitException) when (doomed.WasKilled)
            {
                await killing;
                Kill();
                return done;
            }
        }
    }

    public async Task<Game> Restart(TimeSpan away = default)
    {
        if (IsRunning)
            await Quit();
        return await Start(away);
    }

    public Task<Game> Minimise() => Step(new { Do = "minimise" });

    public Task<Game> Restore() => Step(new { Do = "restore" });

    /// <summary>Minimises the game for a while, which costs no frames however long it is.</summary>
    public Task<Game> LeaveFor(TimeSpan away) => Minimise().ThenWait(away.TotalSeconds).Then(game => game.Restore());

    /// <summary>Lets game time pass.</summary>
    public Task<Game> Wait(double seconds) => Step(new { Do = "wait", seconds });

    /// <summary>Allows unhandled exceptions whose text holds <paramref name="fragment"/> from here on.</summary>
    public Game Expect(string fragment)
    {
        expectedErrors.Add(fragment);
        return this;
    }

    /// <summary>What the stand-in for a phone service, such as "analytics", has been asked to do in all runs so far.</summary>
    public IReadOnlyList<JournalEntry> JournalOf(string service) => [.. Journal.Read(DataFolder).Where(entry => entry.Service == service)];

    /// <summary>Sends any command of the driver and returns its answer, be it ok or not.</summary>
    public async Task<Answer> Send(object command)
    {
        var running = driver ?? throw new XunitException("The game is not running.");
        var answer = await running.Send(command);
        Now = answer.Now;
        Setup.Server?.CatchUpWith(answer.Now - Setup.WrongDate);
        Sounds.AddRange(answer.Sounds ?? []);
        Music = answer.Music ?? [];
        if (answer.Errors.FirstOrDefault(error => !expectedErrors.Exists(error.Contains)) is { } unexpected)
            throw new XunitException($"The game failed during {command}:\n{unexpected}");

        if (answer.Ended is not null)
        {
            var (exitCode, complaints) = await running.Exit();
            Assert.True(exitCode == 0, $"The game ended with exit code {exitCode}:\n{complaints}");
            Kill();
        }

        if (answer.Ended == "relaunch")
        {
            Relaunches++;
            await Start();
        }

        return answer;
    }

    public void Dispose()
    {
        Kill();
        Directory.Delete(home, recursive: true);
    }

    private async Task<Game> Step(object command)
    {
        var answer = await Send(command);
        Assert.True(answer.Ok, $"{command}: {answer.Error}");
        return this;
    }

    private IEnumerable<string> Arguments(TimeSpan away)
    {
        var settingsFile = Path.Combine(home, "settings.json");
        File.WriteAllText(settingsFile, Setup.Settings ?? "{}");
        (string Option, string? Value)[] options =
        [
            ("--data", DataFolder),
            ("--settings", settingsFile),
            ("--content", Setup.Fixture is null ? Setup.Content : PackedContent.With(Setup.Fixture)),
            ("--server", Setup.Offline ? TestServer.NobodyListens : Setup.Server?.Address),
            ("--language", Setup.Language),
            ("--country", Setup.Country),
            ("--link", Setup.Link),
            ("--seed", Setup.Seed?.ToString(CultureInfo.InvariantCulture)),
            ("--wrong-date", Setup.WrongDate.TotalSeconds.ToString(CultureInfo.InvariantCulture)),
            ("--away", away.TotalSeconds.ToString(CultureInfo.InvariantCulture)),
        ];
        return options.Where(option => option.Value is not null).Select(option => $"{option.Option}={option.Value}");
    }
}
