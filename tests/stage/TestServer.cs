using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;
using Vorlane.Server;

namespace Vorlane.Testing;

/// <summary>The real server on a free loopback port, with a folder and a clock of its own. Disposing fails on any fault that it had.</summary>
public class TestServer : IDisposable
{
    /// <summary>An address that refuses every connection.</summary>
    public const string NobodyListens = "http://127.0.0.1:1";

    private readonly ConcurrentQueue<Exception> faults = [];
    private readonly VorlaneServer running;

    /// <param name="certificate">Has it speak https alone, showing this certificate.</param>
    public TestServer(DateTimeOffset now, string? country = null, X509Certificate2? certificate = null)
    {
        Clock = new ManualDeviceClock(now);
        running = VorlaneServer.StartAsync(new ServerOptions
        {
            DataFolder = DataFolder,
            Urls = certificate is null ? "http://127.0.0.1:0" : "https://127.0.0.1:0",
            Certificate = certificate,
            Secrets = Secrets,
            Clock = Clock,
            Country = country,
            OnRequest = Requests.Enqueue,
            Intercept = request => Task.FromResult(Intercept?.Invoke(request)),
            OnFault = faults.Enqueue,
        }).GetAwaiter().GetResult();
    }

    public static ServerSecrets Secrets { get; } = ServerSecrets.Load();

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("vorlane-server-").FullName;

    public ManualDeviceClock Clock { get; }

    public string Address => running.Address;

    /// <summary>Publishes packs, adds codes and sets switches.</summary>
    public ServerOperator Operator => running.Operator;

    /// <summary>Everything it has been asked, oldest first.</summary>
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = [];

    /// <summary>Answers in the server's place, or lets the request through by returning null.</summary>
    public Func<ReceivedRequest, Reply?>? Intercept { get; set; }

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
        GC.SuppressFinalize(this);

        // Stopping may cut a request short, which is no fault.
        var before = faults.ToArray();
        running.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (before.Length > 0)
            throw new AggregateException("The server failed.", before);
    }
}
