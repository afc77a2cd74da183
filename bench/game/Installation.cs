using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>One player's copy of the game: a data folder of its own, on which the piloted game is run.</summary>
internal sealed class Installation(string? contentFolder = null, Uri? server = null) : IDisposable
{
    private static readonly TimeSpan LongestPlay = TimeSpan.FromMinutes(5);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("vorlane-bench-");

    public static string GameFolder { get; set; } = BuiltWith("GameFolder");

    /// <summary>The game built as players get it, with the pilot compiled in (<c>bench/pilot</c>).</summary>
    public static string Executable => Path.Combine(GameFolder, "vorlane-stories-piloted");

    public static string SourceContent => Path.Combine(BuiltWith("RepositoryRoot"), "content");

    public static bool HasDisplay => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    /// <summary>A player who has begun the first story and closed the game.</summary>
    public static async Task<Installation> OfReturningPlayer(string? contentFolder = null, Uri? server = null)
    {
        var installation = new Installation(contentFolder, server);
        await installation.Play(InstallationScripts.Begin);
        return installation;
    }

    /// <summary>Publishes the shipped configuration with the clans tab open before the first chapter, on a server's data folder.</summary>
    public static void OpenClansToNewcomers(string serverFolder)
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(SourceContent, "config", "main_config.json")))!;
        config["clans_for_newcomers"] = true;
        using var operatorOf = new ServerOperator(serverFolder);
        operatorOf.PublishPack(new Dictionary<string, string> { ["main_config.json"] = config.ToJsonString() });
    }

    /// <summary>The same on the server inside the game, which must have run once.</summary>
    public void OpenClansToNewcomers() => OpenClansToNewcomers(Path.Combine(data.FullName, "server"));

    /// <summary>Launches the game, lets the pilot play the script, and gives what it noted, by name.</summary>
    public async Task<Readings> Play(Func<Pilot, Task> script, string renderer = "software")
    {
        string[] arguments = ["--data", data.FullName, "--renderer", renderer, "--language", "en", "--country", "US"];
        if (contentFolder is not null)
            arguments = [.. arguments, "--content", contentFolder];
        if (server is not null)
            arguments = [.. arguments, "--server", server.AbsoluteUri];

        var start = new ProcessStartInfo(Executable, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        if (!HasDisplay)
            (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_FRAMEBUFFER_ACCELERATION"]) = ("offscreen", "0");

        Pilot.Order(start, script);
        using var game = Process.Start(start)!;
        using var deadline = new CancellationTokenSource(LongestPlay);
        deadline.Token.Register(game.Kill);
        var output = await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();
        if (game.ExitCode != 0)
            throw new InvalidOperationException($"The game ended with code {game.ExitCode} while it played {Scripts.NameOf(script)}.");

        return new Readings(output.Split('\n').Select(line => line.Split('\t')).Where(fields => fields is [Pilot.ReadingMark, _, _])
            .Select(fields => (fields[1], double.Parse(fields[2], CultureInfo.InvariantCulture))));
    }

    /// <summary>The readings of several launches together, for figures that one launch gives only once.</summary>
    public async Task<Readings> Play(Func<Pilot, Task> script, int times, string renderer = "software")
    {
        List<(string, double)> all = [];
        for (var launch = 0; launch < times; launch++)
            all.AddRange((await Play(script, renderer)).All);
        return new Readings(all);
    }

    public void Dispose() => data.Delete(recursive: true);

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static string BuiltWith(string key) =>
        typeof(Installation).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
