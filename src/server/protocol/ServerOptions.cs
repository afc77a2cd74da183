using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;

namespace Vorlane.Server;

/// <summary>How to run a <see cref="VorlaneServer"/>. The callbacks are called on the server's own threads, several at a time.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database, and the <c>files</c> folder that is served under <c>/files</c>. Created when missing.</summary>
    public required string DataFolder { get; init; }

    public required ServerSecrets Secrets { get; init; }

    /// <summary>Where to listen; several addresses are separated by ";". Port 0 takes any free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// Listens on no port and answers only through <see cref="VorlaneServer.CreateHandler"/>, in this process: for a server whose one
    /// client runs beside it, which then spares each request the sockets. <see cref="Urls"/> is not used.
    /// </summary>
    public bool InProcess { get; init; }

    /// <summary>What an <c>https</c> address of <see cref="Urls"/> shows its clients; it must hold its private key.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>
    /// The most connections that one address may hold at once; 0 sets no bound. Behind a proxy every player comes from the proxy's
    /// address: give it as many as the proxy may open, and let the proxy bound each player.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = DefaultConnectionsPerAddress;

    /// <inheritdoc cref="ConnectionsPerAddress"/>
    public const int DefaultConnectionsPerAddress = 256;

    /// <summary>The most connections in all; by default what the process's descriptors allow.</summary>
    internal int? MostConnections { get; init; }

    /// <summary>How long a request may take to send its headers, and a connection wait for its next request, before it is closed.</summary>
    internal (TimeSpan Headers, TimeSpan Idle) Timeouts { get; init; } = (TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(30));

    /// <summary>What the links in answers start with, for a server behind a proxy. By default, the address that was asked.</summary>
    public string? PublicUrl { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>What the country lookup answers. When null or empty it is the operator's <see cref="Switches.Country"/>.</summary>
    public string? Country { get; init; }

    /// <summary>How the clans work: sizes, intervals, prices. The game's clans parameters must agree with them.</summary>
    public ClanRules ClanRules { get; init; } = new();

    /// <summary>
    /// How many commands may read at once, each on a database connection of its own with its own page cache. By default one for each
    /// core; a server for a single player needs few.
    /// </summary>
    public int? Readers { get; init; }

    /// <summary>
    /// The megabytes of pages that the one writer keeps between its commits, where each reader drops its own at every commit: by
    /// default what SQLite keeps, which a small world fits. Under a crowd the rows that the writes touch are spread over far more.
    /// </summary>
    public int WriterCache { get; init; } = 2;

    /// <summary>
    /// How many bytes of answers that many ask for and few commits change, such as the pages of the tops, the readers may keep for one
    /// another; 0 keeps none, as suits a server for a single player.
    /// </summary>
    public long AnswerCacheBytes { get; init; } = 16 << 20;

    /// <summary>Fills a database that has no clans yet with a world of them, as the game's own server does for a new player.</summary>
    public bool SeedWorld { get; init; }

    /// <summary>Told of every request before it is answered.</summary>
    public Action<ReceivedRequest>? OnRequest { get; init; }

    /// <summary>May hold a request back, or answer it in the server's place: how a slow or broken server is staged. Null lets it through.</summary>
    public Func<ReceivedRequest, Task<Reply?>>? Intercept { get; init; }

    /// <summary>
    /// Where the server and ASP.NET Core log: a line for each request, their warnings and faults. By default nowhere, as suits a server
    /// inside the game; the caller keeps it and disposes of it.
    /// </summary>
    public ILoggerFactory? Logging { get; init; }

    /// <summary>
    /// Told of a fault of the server's own; the client gets HTTP 500. A disk that is full or fails to write is told once each time it
    /// starts to, and the writes meanwhile get HTTP 503 with the reason.
    /// </summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
