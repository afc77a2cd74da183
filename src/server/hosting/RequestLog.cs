using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vorlane.Server.Operating;

namespace Vorlane.Server;

/// <summary>
/// A line for each request once it is answered: its method, path, status, the protocol's code of a refusal, and its time; or that
/// its asker went away first. Never a
/// field, which may be a secret. What a game asks again and again while it merely watches is a debug line, unless it is refused, so
/// that it does not bury the rest. While requests are logged, every line logged as one is answered, its fault's among them, carries
/// its id.
/// </summary>
internal static partial class RequestLog
{
    public const string Category = "Vorlane.Server.Requests";

    private static readonly Func<ILogger, string, IDisposable?> Request = LoggerMessage.DefineScope<string>("request {RequestId}");

    public static Func<RequestDelegate, RequestDelegate> Of(ILoggerFactory logging, TimeProvider clock, IReadOnlySet<string> watched)
    {
        var log = logging.CreateLogger(Category);
        return next => async http =>
        {
            // Without the request's own line, there is none for its other lines to be matched with; and the scope, which each of
            // the request's awaits then carries along, cost a crowd a tenth of its rate.
            if (!log.IsEnabled(LogLevel.Information))
            {
                await next(http);
                return;
            }

            using var scope = Request(log, http.TraceIdentifier);

            var start = clock.GetTimestamp();
            try
            {
                await next(http);
            }
            finally
            {
                var took = clock.GetElapsedTime(start).TotalMilliseconds;
                var path = Terminal.Safe(http.Request.Path.Value ?? "");
                var status = http.Response.StatusCode;
                if (http.RequestAborted.IsCancellationRequested && !http.Response.HasStarted)
                    Gone(log, watched.Contains(path) ? LogLevel.Debug : LogLevel.Information, http.Request.Method, path, took);
                else if (http.Features.Get<Refusal>() is { Code: var code })
                    Refused(log, http.Request.Method, path, status, code, took);
                else
                    Answered(log, status < 400 && watched.Contains(path) ? LogLevel.Debug : LogLevel.Information, http.Request.Method, path, status, took);
            }
        };
    }

    [LoggerMessage(EventId = 1, Message = "{Method} {Path} {Status} {Milliseconds:0.0} ms")]
    private static partial void Answered(ILogger log, LogLevel level, string method, string path, int status, double milliseconds);

    [LoggerMessage(EventId = 2, Level = LogLevel.Information, Message = "{Method} {Path} {Status} error {ErrorCode} {Milliseconds:0.0} ms")]
    private static partial void Refused(ILogger log, string method, string path, int status, int errorCode, double milliseconds);

    /// <summary>Its asker went away before it was answered, such as a game that left a chat while its question was held.</summary>
    [LoggerMessage(EventId = 3, Message = "{Method} {Path} gone before its answer {Milliseconds:0.0} ms")]
    private static partial void Gone(ILogger log, LogLevel level, string method, string path, double milliseconds);
}
