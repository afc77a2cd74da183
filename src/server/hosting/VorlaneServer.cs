using Microsoft.AspNetCore.Builder;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vorlane.Server.Backend;
using Vorlane.Server.Clans;
using Vorlane.Server.Exchange;
using Vorlane.Server.Files;
using Vorlane.Server.Games;
using Vorlane.Server.Geo;
using Vorlane.Server.Players;
using Vorlane.Server.Referrals;
using Vorlane.Server.Storage;
using Vorlane.Server.Time;

namespace Vorlane.Server;

/// <summary>The game's remote services, listening. It prints nothing and handles no signal, so the game can run it inside itself.</summary>
public sealed class VorlaneServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan GraceAtStop = TimeSpan.FromSeconds(2);

    // Asked again and again by each game that shows a clans chat or the clans' landing, and held until something changes.
    private static readonly IReadOnlySet<string> Watched = new HashSet<string>(StringComparer.Ordinal) { "/clans/clan-user/news" };

    private readonly WebApplication web;
    private readonly Database database;
    private readonly SignedKeys keys;
    private int stopped;

    private VorlaneServer(WebApplication web, Database database, SignedKeys keys, ServerOptions options)
    {
        this.web = web;
        this.database = database;
        this.keys = keys;
        Operator = new ServerOperator(database, options.Clock, options.ClanRules);
    }

    /// <summary>
    /// The first address it listens on, such as <c>http://127.0.0.1:40123</c>, with no slash at the end. In process it is the address
    /// that <see cref="CreateHandler"/> answers for, <c>http://localhost</c>.
    /// </summary>
    public string Address { get; private set; } = "";

    /// <summary>Works on this server's database until the server stops.</summary>
    public ServerOperator Operator { get; }

    /// <summary>Returns at once; all the work is done off the calling thread.</summary>
    public static Task<VorlaneServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var undo = UndoOfNewFiles(options.DataFolder);
        var building = Task.Run(() => BuildHost(options));
        var database = Database.Open(
            options.DataFolder, options.OnFault, options.Readers, OtherGames.Upgraded, options.WriterCache, options.AnswerCacheBytes,
            moves: NewsMoves.Triggers);
        if (options.SeedWorld)
            database.Transact(db => SeedIfNew(db, options));

        var disk = new DiskFaults(options.OnFault);
        var keys = SignedKeys.Load(database, options.Clock, disk, options.OnFault, options.InProcess ? SignedKeys.InProcessStoreWait : SignedKeys.StoreWait);
        var server = new VorlaneServer(await building, database, keys, options);
        try
        {
            MapServices(new Routes(server.web, new Dispatcher(database, options, server.keys, disk, server.web.Lifetime.ApplicationStopping)), options);
            await server.web.StartAsync();
            server.Address = options.InProcess ? InProcessServer.BaseAddress.AbsoluteUri.TrimEnd('/') : server.web.Urls.First();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            undo();
            throw;
        }
    });

    /// <summary>
    /// What takes away the database, the files' folder and the data folder, those of them that were not there before: a start that
    /// fails, on a port in use say, leaves the folder as it was.
    /// </summary>
    private static Action UndoOfNewFiles(string folder)
    {
        var (database, files) = (Path.Combine(folder, Database.FileName), Path.Combine(folder, FileService.Folder));
        var (hadFolder, hadFiles, hadDatabase) = (Directory.Exists(folder), Directory.Exists(files), File.Exists(database));
        return () =>
        {
            if (!hadDatabase && Directory.Exists(folder))
            {
                foreach (var suffix in (string[])["", "-wal", "-shm", "-journal"])
                    File.Delete(database + suffix);
            }

            foreach (var (made, had) in new[] { (files, hadFiles), (folder, hadFolder) })
            {
                if (!had && Directory.Exists(made) && !Directory.EnumerateFileSystemEntries(made).Any())
                    Directory.Delete(made);
            }
        };
    }

    /// <summary>What sends a request to this server without a socket, when it runs <see cref="ServerOptions.InProcess"/>.</summary>
    public HttpMessageHandler CreateHandler() =>
        (web.Services.GetRequiredService<IServer>() as InProcessServer ?? throw new InvalidOperationException("The server listens on a port.")).CreateHandler();

    /// <summary>Lets the requests under way finish, then frees the port and the database file.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 1)
            return;

        await Task.Run(async () =>
        {
            using var grace = new CancellationTokenSource(GraceAtStop);
            await web.StopAsync(grace.Token);
            await web.DisposeAsync();
            keys.Dispose();
            Operator.Dispose();
        }).ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Lets the database grow to so many pages and no more, or without a bound again: how a test fills the disk.</summary>
    internal void LimitDatabase(long? pages) =>
        database.Transact(db => db.Execute(FormattableString.Invariant($"PRAGMA max_page_count = {pages ?? 4294967294}")));

    /// <summary>Gives the writer a turn after those queued, and tells how many wait: how a test puts work between a command's reads and its writes.</summary>
    internal Task<T> TransactAsync<T>(Func<SqliteConnection, T> work) => database.TransactAsync(work);

    /// <inheritdoc cref="Database.Waiting"/>
    internal int TurnsWaiting => database.Waiting;

    private static void SeedIfNew(SqliteConnection db, ServerOptions options)
    {
        if (!WorldSeed.CanPlant(db))
            return;

        WorldSeed.Plant(db, options.Clock.GetUtcNow().ToUnixTimeSeconds(), options.ClanRules);

        // Planting passes tens of megabytes through the heap, once. A quiet game collects so seldom that the heap would keep
        // that much memory for the rest of the session; this gives it back at once.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // A new service is a line here, a folder beside the others, and a migration for its tables.
    private static void MapServices(Routes routes, ServerOptions options)
    {
        BackendService.Map(routes.Under("/backend"));
        TimeService.Map(routes.Under("/time"));
        ExchangeService.Map(routes.Under("/exchange"));
        PlayerService.Map(routes.Under("/game"));
        ClansService.Map(routes.Under("/clans"));
        ReferralService.Map(routes.Under("/referrals"));
        GeoService.Map(routes.Under("/geo"), options.Country);
        GamesService.Map(routes.Under("/games"));
        FileService.Map(routes.Under("/files"), Path.Combine(options.DataFolder, FileService.Folder));
        routes.RefuseTheRest();
    }

    // The empty builder reads no environment, watches no folder and logs only where it is told, which also makes it the quickest to start.
    private static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        var urls = options.Urls.Split(';');
        if (options.InProcess)
        {
            builder.Services.AddSingleton<IServer, InProcessServer>();
        }
        else
        {
            // The https addresses need the certificate on their endpoints, so those are listened to one by one.
            var secure = urls.Any(url => url.StartsWith("https:", StringComparison.OrdinalIgnoreCase));
            var connections = new ConnectionLimits(
                options.MostConnections ?? ConnectionLimits.MostFor(Descriptors.Limit), options.ConnectionsPerAddress,
                options.Logging?.CreateLogger(ServerLog.Category));
            builder.WebHost.UseKestrelCore().UseSockets(InlineAfterReceiving).ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                // A request half sent, or a connection left open, holds its place only so long.
                kestrel.Limits.RequestHeadersTimeout = options.Timeouts.Headers;
                kestrel.Limits.KeepAliveTimeout = options.Timeouts.Idle;
                kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(connections.Bound));
                if (secure)
                    ListenTo(kestrel, urls, options.Certificate);
            });
            if (!secure)
                builder.WebHost.UseUrls(urls);
        }

        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        if (options.Logging is { } logging)
            builder.Services.AddSingleton(logging);
        var web = builder.Build();
        if (options.Logging is { } requests)
            web.Use(RequestLog.Of(requests, options.Clock, Watched));
        return web;
    }

    /// <summary>
    /// A request read from its socket is parsed, answered and written back on the thread that read it, instead of being handed on
    /// through the thread pool's queue at each step, where each hand-over may wake a sleeping thread. The sockets still hand each
    /// read to the thread pool first, so no command runs on the thread that waits on all of them.
    /// </summary>
    private static void InlineAfterReceiving(SocketTransportOptions sockets) => sockets.UnsafePreferInlineScheduling = true;

    /// <summary>Each address told apart, for the https ones need the certificate on their endpoint.</summary>
    private static void ListenTo(KestrelServerOptions kestrel, string[] urls, X509Certificate2? certificate)
    {
        foreach (var url in urls)
        {
            var address = new Uri(url);
            var secure = address.Scheme == Uri.UriSchemeHttps;
            if (secure && certificate is null)
                throw new InvalidOperationException($"{url} needs a certificate.");

            Action<ListenOptions> configure = endpoint =>
            {
                if (secure)
                    endpoint.UseHttps(certificate!);
            };
            if (address.Host is "localhost")
                kestrel.ListenLocalhost(address.Port, configure);
            else if (IPAddress.TryParse(address.Host, out var ip))
                kestrel.Listen(ip, address.Port, configure);
            else if (address.Host is "*" or "+" or "[::]")
                kestrel.ListenAnyIP(address.Port, configure);
            else
                throw new InvalidOperationException($"{url} names a host: give an address such as 0.0.0.0 or 127.0.0.1.");
        }
    }

    /// <summary>Takes the place of the default lifetime, which would catch Ctrl+C for the whole process.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
