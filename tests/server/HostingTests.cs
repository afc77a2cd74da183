/*
 * Checks the server as a host: what it does with malformed and oversized bodies, a taken port, a
 * full disk, an unusable or damaged database, a certificate and an observer's hooks. Most tests
 * call Restart with changed options and then send plain HTTP requests to the new server. Some
 * reach past it into server.db in the shared Folder to stage a fault, with pooling off so that no
 * connection outlives its use there.
 */
using System.Net.Http.Headers;
using Dapper;
using Microsoft.Data.Sqlite;
using Vorlane.Testing;

namespace Vorlane.Server.Tests;

public sealed class HostingTests : ServerTest
{
    private const string Form = "application/x-www-form-urlencoded";

    /// <summary>
    /// The paths that get each rubbish body of the test below; a command missing here is not tried
    /// with them.
    /// </summary>
    private static readonly string[] Commands =
    [
        "/backend/appcheck", "/backend/version/check", "/backend/code/use", "/backend/privacy/agreement", "/exchange/state/check",
        "/exchange/state/save", "/game/player/create", "/game/player/update", "/game/player/getByIds", "/game/player/getBySoc",
        "/game/player/activate-leagues", "/referrals/player/get-reward-list", "/referrals/player/take-reward-for-list",
    ];

    [Theory]
    [InlineData(Form, "")]
    [InlineData(Form, "%zz=%00&&==")]
    [InlineData(Form, "player_id=1&player_id=2")]
    [InlineData(Form + "; charset=utf-7", "a=b")]
    [InlineData("application/json", "{}")]
    [InlineData("multipart/form-data", "no boundary")]
    [InlineData("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; name=a\r\n\r\ncut sh")]
    [InlineData("multipart/form-data; boundary=b", "--b\r\n\r\nnameless\r\n--b--\r\n")]
    public async Task RubbishGetsAClearErrorFromEveryCommand(string type, string body)
    {
        // ErrorCode also insists on HTTP 200 and a message, so a crash answered with 500 fails
        // here, as does a bare 400.
        foreach (var command in Commands)
            Assert.Equal(400, await Post(command, new StringContent(body, MediaTypeHeaderValue.Parse(type))).ErrorCode());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnOversizedRequestIsRefusedWhetherOrNotItDeclaresItsLength(bool declared)
    {
        var content = new StringContent("a=" + new string('a', 129 * 1024), MediaTypeHeaderValue.Parse(Form));
        // Without a declared length the client sends the body in chunks, and the server can learn
        // its size of 132,098 bytes just by reading it.
        if (!declared)
            content.Headers.ContentLength = null;
        Assert.Equal(413, await Post("/backend/firstcheck", content).ErrorCode());
    }

    [Fact]
    public async Task InProcessTheServerTakesNoPortAndAnswersThroughItsHandlerAsOverOne()
    {
        // The listener holds a port for the whole test and the server is given that port as its
        // address, so a server that tried to bind it would fail to start.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        await Restart(options => options with { InProcess = true, Urls = $"http://{taken.LocalEndpoint}" });

        // A nominal address without a port: requests reach the server through its handler, and the
        // refusals below must be the same as over a socket.
        Assert.Equal("http://localhost", Server.Address);
        Assert.NotEmpty((await CreatePlayer()).Id);
        Assert.Equal(400, await Post("/game/player/create", new StringContent("%zz=%00&&==", MediaTypeHeaderValue.Parse(Form))).ErrorCode());
        var oversized = new StringContent("a=" + new string('a', 129 * 1024), MediaTypeHeaderValue.Parse(Form));
        oversized.Headers.ContentLength = null;
        Assert.Equal(413, await Post("/backend/firstcheck", oversized).ErrorCode());
    }

    [Fact]
    public async Task AFullDiskRefusesWritesWith503TellsOnceAndTheServerGoesOnWhenThereIsRoom()
    {
        // Faults are reported from the server's threads while the test reads the count, hence a
        // concurrent queue.
        var faults = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        await Restart(options => options with { OnFault = faults.Enqueue });
        await CreatePlayer();

        // The second round shows that a recovery ends the episode: a disk that fills again is told
        // again, so the count is 1 and then 2.
        for (var episode = 1; episode <= 2; episode++)
        {
            using (var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=false"))
            {
                db.Open();
                // The limit is the number of pages the file has now. Rows still fit into free
                // space within those pages, so the first write may succeed, and FillUntilRefused
                // goes on until the file would have to grow.
                Server.LimitDatabase(db.ExecuteScalar<long>("PRAGMA page_count"));
            }

            var refused = await FillUntilRefused();
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
            Assert.Contains("disk is full", await refused.Content.ReadAsStringAsync());
            // A second refused write and a request that still succeeds, both before the count is
            // checked: neither may add a fault to the episode's one.
            Assert.Equal(HttpStatusCode.ServiceUnavailable, await Post("/game/player/create", Signature(Salt + Secrets.GameServer)).Status());
            Assert.Equal(HttpStatusCode.OK, await Get("/time/api/gettime?rand_key=1").Status());
            Assert.Equal(episode, faults.Count);

            // Null lifts the limit, and the next player must be created without a restart.
            Server.LimitDatabase(null);
            await CreatePlayer();
        }

        async Task<HttpResponseMessage> FillUntilRefused()
        {
            // The bound turns a limit that does not work into a clear failure instead of an
            // endless loop.
            for (var player = 0; player < 500; player++)
            {
                var answer = await Post("/game/player/create", Signature(Salt + Secrets.GameServer));
                if (answer.StatusCode != HttpStatusCode.OK)
                    return answer;
                answer.Dispose();
            }

            throw new InvalidOperationException("The database never filled.");
        }
    }

    [Fact]
    public async Task ADataFolderThatCannotHoldTheDatabaseIsNamedWithTheReason()
    {
        // Two ways to fail: a directory stands where the database file belongs, or the data
        // folder's parent is a file, so the folder cannot be made.
        var blocked = Path.Combine(Folder, "blocked");
        Directory.CreateDirectory(Path.Combine(blocked, "server.db"));
        var notAFolder = Path.Combine(Folder, "file");
        await File.WriteAllTextAsync(notAFolder, "");

        List<Exception> faults = [];

        foreach (var data in new[] { blocked, Path.Combine(notAFolder, "data") })
        {
            var error = await Assert.ThrowsAsync<IOException>(() => VorlaneServer.StartAsync(new() { DataFolder = data, Secrets = Secrets, OnFault = faults.Add }));
            Assert.StartsWith($"The data folder {data} cannot be used: ", error.Message);
            Assert.DoesNotContain("\n", error.Message);
        }

        // That one line says it all: no fault of the server's own beside it.
        Assert.Empty(faults);
    }

    [Fact]
    public async Task AnAnswerDoesNotNameTheServer()
    {
        var answer = await Get("/games");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Empty(answer.Headers.Server);
    }

    [Fact]
    public async Task GivenACertificateItAnswersOverHttpsAndAClientThatDoesNotTrustItIsRefused()
    {
        using var certificate = Certificates.SelfSigned();
        await Restart(options => options with { Urls = "https://127.0.0.1:0", Certificate = certificate });
        Assert.StartsWith("https://127.0.0.1:", Server.Address);

        // This client accepts one certificate, known by its hash, in place of the usual chain
        // check that a self-signed one fails. The port in Urls is 0, so the real one is read from
        // Server.Address.
        using var trusting = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, presented, _, _) => presented?.GetCertHashString() == certificate.GetCertHashString() },
        });
        var answer = await trusting.GetAsync(Server.Address + "/games");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Empty(answer.Headers.Server);
        // The shared client does not trust the certificate, so its handshake fails; below, plain
        // HTTP to the same port fails too.
        await Assert.ThrowsAsync<HttpRequestException>(() => Get("/games"));
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(Server.Address.Replace("https:", "http:", StringComparison.Ordinal) + "/games"));
    }

    [Fact]
    public async Task AnObserverSeesRequestsWithoutTheirKeysAndMayAnswerInTheServersPlace()
    {
        List<ReceivedRequest> seen = [];
        // A reply from Intercept is sent in place of the server's own, and null lets the server
        // answer as usual.
        await Restart(options => options with
        {
            OnRequest = seen.Add,
            Intercept = request => Task.FromResult(request.Path.StartsWith("/game/", StringComparison.Ordinal) ? Reply.Error(7, "Closed") : null),
        });

        await Post("/backend/version/check", ("kuvo_key", Secrets.BackendKey), ("udid", "a")).Response();
        Assert.Equal(7, await Post("/game/player/create", Signature(Salt + Secrets.GameServer)).ErrorCode());
        Assert.Equal(HttpStatusCode.NotFound, await Get("/nowhere.png").Status());

        // The kuvo_key is missing from the first request's fields, and of the signature's fields
        // just rand_key is left. The last entry ends in a space because that request has no
        // fields.
        Assert.Equal(
            ["/backend/version/check udid", "/game/player/create rand_key", "/nowhere.png "],
            seen.Select(request => $"{request.Path} {string.Join(',', request.Fields.Keys)}"));
        // The intercepted command never ran, so there is no player.
        Assert.Empty(Operator.ListPlayers());
    }

    [Fact]
    public async Task APortInUseFailsTheStartAndAStoppedServerFreesIt()
    {
        var address = Server.Address;
        var fresh = Path.Combine(Folder, "fresh");
        // The port is taken in both cases, once with the folder of the running server and once
        // with one that does not exist yet.
        foreach (var data in new[] { Folder, fresh })
            await Assert.ThrowsAsync<IOException>(() => VorlaneServer.StartAsync(new() { DataFolder = data, Secrets = Secrets, Urls = address }));
        // A folder that it made for itself it takes away again.
        Assert.False(Directory.Exists(fresh));

        await Restart(options => options with { Urls = address });
        Assert.Equal(address, Server.Address);
        await CreatePlayer();
    }

    [Fact]
    public async Task ADamagedDatabaseIsReportedAndOneFromANewerServerIsNotOpened()
    {
        List<Exception> faults = [];
        await Restart(options => options with { OnFault = faults.Add });
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=false");
        // Changed behind the running server's back: /games loses its tables, while the version
        // number matters when the database is next opened, as ServerOperator does at the end.
        db.Execute("DROP TABLE game_names; DROP TABLE games; PRAGMA user_version = 999");

        Assert.Equal(HttpStatusCode.InternalServerError, await Get("/games").Status());
        Assert.IsType<SqliteException>(Assert.Single(faults));
        // A fault in one command leaves the others working.
        await CreatePlayer();
        Assert.Throws<InvalidDataException>(() => new ServerOperator(Folder));
    }
}
