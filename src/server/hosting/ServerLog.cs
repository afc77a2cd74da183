using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Vorlane.Server;

/// <summary>
/// The log of a server run alone, on standard output, one line an entry. Its levels are ASP.NET Core's, read from the "logging"
/// section of the shipped settings and of <c>--settings</c>, then from the command line, each over the one before.
/// </summary>
internal static class ServerLog
{
    public const string Category = "Vorlane.Server";

    // The framework's own notes on each request and on its start say again what the server's lines say.
    private static readonly Dictionary<string, string?> Defaults = new()
    {
        ["logging:LogLevel:Default"] = nameof(LogLevel.Information),
        ["logging:LogLevel:Microsoft"] = nameof(LogLevel.Warning),
    };

    public static ILoggerFactory Create(string? settingsFile, LogLevel? level, bool requests)
    {
        var given = new Dictionary<string, string?>();
        if (level is { } least)
            given["logging:LogLevel:Default"] = least.ToString();
        if (requests)
            given["logging:LogLevel:" + RequestLog.Category] = nameof(LogLevel.Debug);

        var files = new ConfigurationBuilder().AddInMemoryCollection(Defaults).AddJsonFile(ServerSecrets.ShippedFile, optional: true);
        if (settingsFile is not null)
            files.AddJsonFile(settingsFile, optional: false);
        var configuration = files.AddInMemoryCollection(given).Build();

        return LoggerFactory.Create(logging => logging
            .AddConfiguration(configuration.GetSection("logging"))
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.UseUtcTimestamp = true;
                console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
            }));
    }
}
