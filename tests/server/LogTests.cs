/*
 * Checks what the server logs, at which level and in what form. The request tests restart it with
 * a Collecting provider, send requests, stop it and then read the queue; stopping comes first
 * because a line may be written after its answer has been read. Timed and Scoped cut the varying
 * time and request id from a line so that the rest can be compared. The other tests call
 * ServerLog.Create and ServeCommand.LogFault directly, for the settings, the levels and the
 * wording of faults.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Vorlane.Server.Operating;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

public sealed partial class LogTests : ClansTest
{
    [Fact]
    public async Task EachRequestIsOneLineOnceAnsweredAndNoFieldIsInIt()
    {
        var lines = new ConcurrentQueue<string>();
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(new Collecting(lines)));
        await Restart(options => options with { Logging = logging });

        await Post("/backend/version/check", ("kuvo_key", Secrets.BackendKey), ("udid", "a")).Response();
        // The control character in this path must appear in the log as U+FFFD.
        await Get("/nowhere\u0007.png");
        // The signature's other fields are missing. The refusal travels inside an HTTP 200, so its
        // line shows both numbers: "200 error 400".
        Assert.Equal(400, await Post("/game/player/create", ("rand_key", Salt)).ErrorCode());
        // A line is written once its answer has gone, so the client may read the answer first, and the next request's line may come
        // before it; a stopped server has written them all.
        await Server.DisposeAsync();

        var requests = lines.Where(line => line.StartsWith("Vorlane.Server.Requests ", StringComparison.Ordinal));
        // Sorted, because the lines may come in any order. A line that does not fit Timed is kept
        // whole, so that the failure shows it.
        Assert.Equal(
            ["GET /nowhere\uFFFD.png 404", "POST /backend/version/check 200", "POST /game/player/create 200 error 400"],
            requests.Select(line => Timed().Match(line) is { Success: true } match ? match.Groups[1].Value : line).Order(StringComparer.Ordinal));
        // This looks through the lines of all categories, not just the request lines, for the key
        // and for the salt sent as rand_key.
        Assert.DoesNotContain(lines, line => line.Contains(Secrets.BackendKey, StringComparison.Ordinal) || line.Contains(Salt, StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheNewsThatAWatchingGameAsksEveryFewSecondsIsOnlyADebugLineUnlessItIsRefused()
    {
        var lines = new ConcurrentQueue<string>();
        // The factory's minimum level drops the debug lines here; Collecting itself takes whatever
        // reaches it.
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(new Collecting(lines)).SetMinimumLevel(LogLevel.Information));
        await Restart(options => options with { Logging = logging });
        var reader = await NewPlayer();

        // This one succeeds, so its line is a debug line and must be missing below. The next two,
        // a GET where the game sends a POST and a signature over a changed id, are refused and
        // must be there.
        await Signed("clan-user/news", reader, reader.Id, ("player_id", reader.Id)).Response();
        var wrong = (int)(await Get("/clans/clan-user/news")).StatusCode;
        var forged = await Signed("clan-user/news", reader, reader.Id + "0", ("player_id", reader.Id)).ErrorCode();
        await Server.DisposeAsync();

        var news = lines.Where(line => line.StartsWith("Vorlane.Server.Requests ", StringComparison.Ordinal) && line.Contains("/news", StringComparison.Ordinal));
        Assert.Equal(
            [$"GET /clans/clan-user/news {wrong}", $"POST /clans/clan-user/news 200 error {forged}"],
            news.Select(line => Timed().Match(line).Groups[1].Value).Order(StringComparer.Ordinal));
        // NewPlayer sent this update: an ordinary successful request still gets its line at this
        // level, so the missing news line is not due to logging being off.
        Assert.Contains(lines, line => line.StartsWith("Vorlane.Server.Requests POST /game/player/update 200", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ARequestWhoseAskerWentAwayIsLoggedAsGoneRatherThanAnswered()
    {
        var lines = new ConcurrentQueue<string>();
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(new Collecting(lines)));
        // The task for /games is never completed, so the request stays unanswered until the client
        // gives up after 300 ms; other paths get null and are answered as usual.
        await Restart(options => options with
        {
            Logging = logging,
            Intercept = request => request.Path == "/games" ? new TaskCompletionSource<Reply?>().Task : Task.FromResult<Reply?>(null),
        });

        using var leaving = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Http.GetAsync(Server.Address + "/games", leaving.Token));
        await Post("/backend/version/check", ("kuvo_key", Secrets.BackendKey), ("udid", "a")).Response();
        await Server.DisposeAsync();

        // A request given up has no status, so its line says that it is gone. The other line shows
        // that the server went on answering.
        Assert.Equal(
            ["GET /games gone before its answer", "POST /backend/version/check 200"],
            lines.Select(line => Timed().Match(line)).Where(match => match.Success).Select(match => match.Groups[1].Value).Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task EveryLineOfARequestItsFaultsTooCarriesTheRequestsOwnId()
    {
        var lines = new ConcurrentQueue<string>();
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(new Collecting(lines)));
        var log = logging.CreateLogger(ServerLog.Category);
        // Intercept throws while the request is being answered, and OnFault logs through the same
        // factory as the server, so the fault's line can carry the request's scope.
        await Restart(options => options with
        {
            Logging = logging,
            OnFault = fault => ServeCommand.LogFault(log, fault),
            Intercept = request => request.Path == "/games" ? throw new InvalidOperationException("Staged") : Task.FromResult<Reply?>(null),
        });

        // Sent twice on purpose: if both had the same id, their lines would fall into one group
        // below, and there would be two groups instead of three.
        Assert.Equal(HttpStatusCode.InternalServerError, await Get("/games").Status());
        Assert.Equal(HttpStatusCode.InternalServerError, await Get("/games").Status());
        await Post("/backend/version/check", ("kuvo_key", Secrets.BackendKey), ("udid", "a")).Response();
        await Server.DisposeAsync();

        // The id is the key, and of each line the first two words are kept: "A fault of the
        // server's own" becomes "A fault", and "GET /games 500" becomes "GET /games". Groups keep
        // the order of the lines, so the fault must be logged before its request's line.
        var byRequest = lines.Select(line => Scoped().Match(line)).Where(match => match.Success)
            .GroupBy(match => match.Groups[2].Value, match => match.Groups[1].Value.Split(' ')[0..2]).ToList();
        Assert.Equal(
            ["A fault, GET /games", "A fault, GET /games", "POST /backend/version/check"],
            byRequest.Select(lines => string.Join(", ", lines.Select(words => string.Join(' ', words)))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheConsolesFormatterComesFromTheSettings()
    {
        var file = Path.Combine(Folder, "json-settings.json");
        File.WriteAllText(file, """{ "logging": { "Console": { "FormatterName": "json" } } }""");
        // Console.Out belongs to the whole process, so it is kept here and put back in the finally
        // block, even when a check fails.
        var (console, written) = (Console.Out, new StringWriter());
        try
        {
            // The console takes the writer as it is made, and has written every line once it is disposed of.
            Console.SetOut(written);
            // Null settings give the default format, and the file asks for JSON. The file's path
            // is also the logged text, so it must come back whole from the JSON, with any
            // backslashes in it.
            foreach (var (settings, name) in new[] { (null, "default"), (file, file) })
            {
                // Disposed of at the end of each pass, so the lines are complete and in this order
                // when they are read.
                using var logging = ServerLog.Create(settings, level: null, requests: false);
                var log = logging.CreateLogger(ServerLog.Category);
                Formatted(log, name);
            }
        }
        finally
        {
            Console.SetOut(console);
        }

        var lines = written.ToString().Split('\n').Where(line => line.Contains("Formatted by", StringComparison.Ordinal)).ToList();
        // The default format puts time, level, category and text on one line. The text was split
        // at \n, so a \r may be left at its end.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d info: Vorlane\.Server\[\d+\] Formatted by default$", lines[0].TrimEnd('\r'));
        Assert.Equal($"Formatted by {file}", (string)JsonNode.Parse(lines[1])!["Message"]!);
    }

    /// <summary>
    /// Without settings, the framework's information is hidden and its warnings are shown. A level
    /// from the command line hides or shows the server's own lines, and the requests switch lets
    /// even debug lines of requests through, whether the settings or that level would hide them.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "Vorlane.Server.Requests", LogLevel.Information, true)]
    [InlineData(null, null, false, "Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Information, false)]
    [InlineData(null, null, false, "Microsoft.AspNetCore.Server.Kestrel", LogLevel.Warning, true)]
    [InlineData(Quiet, null, false, "Vorlane.Server.Requests", LogLevel.Information, false)]
    [InlineData(Quiet, null, false, "Vorlane.Server", LogLevel.Information, true)]
    [InlineData(Quiet, null, true, "Vorlane.Server.Requests", LogLevel.Debug, true)]
    [InlineData(null, LogLevel.Warning, false, "Vorlane.Server", LogLevel.Information, false)]
    [InlineData(null, LogLevel.Warning, true, "Vorlane.Server.Requests", LogLevel.Debug, true)]
    [InlineData(null, LogLevel.Debug, false, "Vorlane.Server", LogLevel.Debug, true)]
    public void TheLevelsComeFromTheSettingsThenTheCommandLine(
        string? settings, LogLevel? level, bool requests, string category, LogLevel asked, bool logged)
    {
        var file = settings is null ? null : Path.Combine(Folder, "log-settings.json");
        // Written before the log is created, which reads the levels from it.
        if (file is not null)
            File.WriteAllText(file, settings);

        using var logging = ServerLog.Create(file, level, requests);

        Assert.Equal(logged, logging.CreateLogger(category).IsEnabled(asked));
    }

    [Fact]
    public void OnlyAFullOrFailingDiskIsOneLineAndAnyOtherFaultKeepsItsCause()
    {
        var faults = new List<Exception>();
        var disk = new DiskFaults(faults.Add);
        // The disk's failure goes through DiskFaults, so what is logged below is the fault that it
        // hands on; the reset connection goes to LogFault directly.
        disk.Failed(new SqliteException("database or disk is full", SQLitePCL.raw.SQLITE_FULL));
        var reset = new IOException("Connection reset by peer");
        var logged = new List<(string Line, Exception? Cause)>();
        var log = new Recording(logged);

        foreach (var fault in faults.Append(reset))
            ServeCommand.LogFault(log, fault);

        // The full disk gives its reason and no exception, so no stack trace follows the line. Any
        // other fault keeps its exception as the cause.
        Assert.Equal([(DiskFaults.Reason(new SqliteException("", SQLitePCL.raw.SQLITE_FULL))!, null), ("A fault of the server's own", reset)], logged);
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Formatted by {Settings}")]
    private static partial void Formatted(ILogger log, string settings);

    /// <summary>
    /// A constant, because the attributes above take it as an argument.
    /// </summary>
    private const string Quiet = """{ "logging": { "LogLevel": { "Vorlane.Server.Requests": "Warning" } } }""";

    /// <summary>
    /// Group 1 is what lies between the category and the time: "Vorlane.Server.Requests GET /games
    /// 404 1.5 ms" gives "GET /games 404". Scopes after the time are allowed and left out.
    /// </summary>
    [GeneratedRegex(@"^Vorlane\.Server\.Requests (.+) \d+\.\d ms(?: => .+)?$")]
    private static partial Regex Timed();

    /// <summary>A line logged while a request was answered: what it says, with the category's name left out, and the request's id.</summary>
    [GeneratedRegex(@"^Vorlane\.Server(?:\.Requests)? (.+) => request (\S+)$")]
    private static partial Regex Scoped();

    /// <summary>
    /// Keeps the exception beside the text, which Collecting does not, so a test can tell whether a
    /// cause was logged.
    /// </summary>
    private sealed class Recording(List<(string, Exception?)> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Add((formatter(state, exception), exception));
    }

    /// <summary>Each line as its category and what it says, then " => " and each scope that it was logged in, if any.</summary>
    private sealed class Collecting(ConcurrentQueue<string> lines) : ILoggerProvider, ISupportExternalScope
    {
        private readonly ConcurrentQueue<string> lines = lines;
        /// <summary>
        /// Used until the logger factory hands over its own through SetScopeProvider, after which
        /// scopes opened by any logger of that factory are seen here.
        /// </summary>
        private IExternalScopeProvider scopes = new LoggerExternalScopeProvider();

        public ILogger CreateLogger(string categoryName) => new Named(this, categoryName);

        public void SetScopeProvider(IExternalScopeProvider scopeProvider) => scopes = scopeProvider;

        public void Dispose()
        {
        }

        private sealed class Named(Collecting provider, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => provider.scopes.Push(state);

            /// <summary>
            /// Lets everything through, so the levels are decided by the factory's filters alone.
            /// </summary>
            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                var line = new System.Text.StringBuilder($"{category} {formatter(state, exception)}");
                // Scopes are visited from the outermost to the innermost. The builder is passed as
                // the state, and appending changes it in place, so it is complete when it is
                // queued.
                provider.scopes.ForEachScope((scope, text) => text.Append(" => ").Append(scope), line);
                provider.lines.Enqueue(line.ToString());
            }
        }
    }
}
