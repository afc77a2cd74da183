using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Vorlane.Engine;
using Vorlane.Server;

namespace Vorlane.Journeys;

/// <summary>
/// A server outside the game, for journeys with two players, an operator, or a network that misbehaves.
/// Its clock follows whichever of its games is furthest ahead, from one step to the next.
/// </summary>
public sealed class SeparateServer : IDisposable
{
    private readonly ManualDeviceClock clock = new(DateTimeOffset.UtcNow);
    private readonly ConcurrentQueue<Exception> faults = [];
    private VorlaneServer running = null!;

    private SeparateServer()
    {
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("vorlane-server-").FullName;

    public string Address => running.Address;

    /// <summary>Publishes packs, adds codes and sets switches.</summary>
    public ServerOperator Operator => running.Operator;

    /// <summary>Everything it has been asked, oldest first.</summary>
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = [];

    /// <summary>Answers in the server's place, or lets the request through by returning null.</summary>
    public Func<ReceivedRequest, Reply?>? Intercept { get; set; }

    public static async Task<SeparateServer> Start(string country = "US")
    {
        var server = new SeparateServer();
        server.running = await VorlaneServer.StartAsync(new ServerOptions
        {
            DataFolder = server.DataFolder,
            Secrets = ServerSecrets.Load(),
            Clock = server.clock,
            Country = country,
            OnRequest = server.Requests.Enqueue,
            Intercept = request => Task.FromResult(server.Intercept?.Invoke(request)),
            OnFault = server.faults.Enqueue,
        });
        return server;
    }

    /// <summary>Publishes the fixture's main_config.json with one value changed.</summary>
    public void PublishConfig(string key, JsonNode value, int? version = null)
    {
        const string Name = "main_config.json";
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Root, "tests/journeys/fixtures/content/config", Name)))!;
        config[key] = value;
        Operator.PublishPack(new Dictionary<string, string> { [Name] = config.ToJsonString() }, version);
    }

    /// <summary>Empties <see cref="Requests"/>, and gives those whose path starts with <paramref name="path"/>.</summary>
    public List<ReceivedRequest> TakeRequests(string path)
    {
        List<ReceivedRequest> taken = [];
        while (Requests.TryDequeue(out var request))
            taken.Add(request);
        return taken.FindAll(request => request.Path.StartsWith(path, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        running.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    internal void CatchUpWith(DateTimeOffset now)
    {
        Assert.Empty(faults);
        if (now - clock.GetUtcNow() is { Ticks: > 0 } behind)
            clock.Advance(behind);
    }
}
