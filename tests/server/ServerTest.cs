/*
 * Starts a server on a temporary folder before each test and removes both afterwards. Restart
 * replaces the server but keeps the folder, the clock and the collected faults, which is how tests
 * tell stored state from state in memory. Requests go through Get and Post to whichever server is
 * current, and the signing helpers build the fields that prove a request.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vorlane.Server.Tests;

/// <summary>Gives each test a real server on a new database, and speaks to it as the game does. A fault in the server fails the test.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Salt = "0a1b2c";

    /// <summary>
    /// Filled by the server's fault callback, which may run on other threads, and read after the
    /// server has stopped.
    /// </summary>
    private readonly ConcurrentQueue<Exception> faults = new();
    private HttpClient? inProcess;

    protected static ServerSecrets Secrets { get; } = ServerSecrets.Load();

    /// <summary>
    /// A lifetime of zero keeps connections from being reused, so no request goes out on one left
    /// from a server that Restart has stopped.
    /// </summary>
    protected static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    protected string Folder { get; } = Directory.CreateTempSubdirectory("vorlane-server-").FullName;

    protected TestClock Clock { get; } = new();

    protected VorlaneServer Server { get; private set; } = null!;

    /// <summary>
    /// Read through Server each time, so it follows a restart; a copy kept by a test would belong
    /// to the stopped server.
    /// </summary>
    protected ServerOperator Operator => Server.Operator;

    public Task InitializeAsync() => Restart();

    public async Task DisposeAsync()
    {
        // The server stops first because it works in the folder, and the faults are checked last
        // so that a failure still leaves nothing behind.
        await Server.DisposeAsync();
        inProcess?.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected async Task Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        if (Server is not null)
            await Server.DisposeAsync();
        var options = new ServerOptions { DataFolder = Folder, Secrets = Secrets, Clock = Clock, OnFault = faults.Enqueue };
        // The change applies to fresh options, so it lasts until the next Restart and is not
        // carried over.
        options = change?.Invoke(options) ?? options;
        Server = await VorlaneServer.StartAsync(options);
        inProcess?.Dispose();
        inProcess = options.InProcess ? new HttpClient(Server.CreateHandler()) : null;
    }

    protected Task<HttpResponseMessage> Get(string path) => (inProcess ?? Http).GetAsync(Server.Address + path);

    protected Task<HttpResponseMessage> Post(string path, HttpContent content) => (inProcess ?? Http).PostAsync(Server.Address + path, content);

    protected Task<HttpResponseMessage> Post(string path, params (string Name, string Value)[] fields) =>
        Post(path, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    protected async Task<(string Id, string PrivateKey)> CreatePlayer()
    {
        // The salt is fixed, so all creations send the same signature; unlike updates, they are
        // accepted repeatedly.
        var player = await Post("/game/player/create", Signature(Salt + Secrets.GameServer)).Response();
        return ((string)player["player_id"]!, (string)player["privk"]!);
    }

    /// <summary>
    /// The caller puts the salt at the front of the text; it is not added here.
    /// </summary>
    protected static (string, string)[] Signature(string text) => [("rand_key", Salt), ("key", Md5(text))];

    /// <summary>
    /// Signs a game server command as the game does: a salt of its own, <paramref name="values"/>, the player's key, then the time
    /// (now by default), which is sent too.
    /// </summary>
    protected (string, string)[] SignedByPlayer(string values, string privateKey, long? time = null, string? salt = null)
    {
        // A new salt keeps two commands with equal values in the same second from being refused as
        // repeats.
        salt ??= RandomNumberGenerator.GetHexString(6, lowercase: true);
        var signedAt = (time ?? Clock.Now).ToString(CultureInfo.InvariantCulture);
        return [("rand_key", salt), ("time", signedAt), ("key", Md5(salt + values + privateKey + signedAt + Secrets.GameServer))];
    }

    protected static string Md5(string text) => Md5(Encoding.UTF8.GetBytes(text));

    protected static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    protected static byte[] Zip(string entry, string text)
    {
        using var bytes = new MemoryStream();
        // Both are disposed before the bytes are read, because the archive writes its directory on
        // closing.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry(entry).Open()))
            writer.Write(text);
        return bytes.ToArray();
    }

    /// <summary>
    /// Time stands still until a test sets it.
    /// </summary>
    protected sealed class TestClock : TimeProvider
    {
        /// <summary>Unix seconds; it starts at noon, UTC.</summary>
        public long Now { get; set; } = 1_800_014_400;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
    }
}
