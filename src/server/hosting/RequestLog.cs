using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vorlane.Server.Operating;

namespace Vorlane.Server;

/// <summary>
/// A line for each request once it is answered: its method, path, status and time. Never a field, which may be a secret. What a game
/// asks again and again while it merely watches is a debug line, unless it is refused, so that it does not bury the rest.
/// </summary>
internal static partial class RequestLog
{
    public const string Category = "Vorlane.Server.Requests";

    public static Func<RequestDelegate, RequestDelegate> Of(ILoggerFactory logging, TimeProvider clock, IReadOnlySet<string> watched)
    {
        var log = logging.CreateLogger(Category);
        return next => async http =>
        {
            if (!log.IsEnabled(LogLevel.Information))
            {
                await next(http);
                return;
            }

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
                var level = status < 400 && watched.Contains(path) ? LogLevel.Debug : LogLevel.Information;
                Answered(log, level, http.Request.Method, path, status, took);
            }
        };
    }

    [LoggerMessage(EventId = 1, Message = "{Method} {Path} {Status} {Milliseconds:0.0} ms")]
    private static partial void Answered(ILogger log, LogLevel level, string method, string path, int status, double milliseconds);
}
