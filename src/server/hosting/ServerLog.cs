using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Vorlane.Server;

/// <summary>
/// The log of a server run alone, on standard output, one line an entry, each of a request's lines with its id. Its levels and its
/// console's formatter are ASP.NET Core's, read from the "logging" section of the shipped settings and of <c>--settings</c>, then
/// from the command line, each over the one before.
/// </summary>
internal static class ServerLog
{
    public const string Category = "Vorlane.Server";

    private static readonly Dictionary<string, string?> Defaults = new()
    {
        ["logging:LogLevel:Default"] = nameof(LogLevel.Information),
        // The framework's own notes on each request and on its start say again what the server's lines say; and should the start
        // fail, the host's line says with its stack what serve then says in one.
        ["logging:LogLevel:Microsoft"] = nameof(LogLevel.Warning),
        ["logging:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics"] = nameof(LogLevel.None),
        ["logging:LogLevel:Microsoft.Extensions.Hosting"] = nameof(LogLevel.Critical),
        // Named, for without a name the console takes its old settings instead of the formatter's.
        ["logging:Console:FormatterName"] = ConsoleFormatterNames.Simple,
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

        // Each formatter's own settings go first, for the section "Console" of the settings to go over them.
        return LoggerFactory.Create(logging =>
        {
            logging.Services.Configure<SimpleConsoleFormatterOptions>(simple =>
            {
                (simple.SingleLine, simple.IncludeScopes) = (true, true);
                (simple.UseUtcTimestamp, simple.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss ");
            });
            logging.Services.Configure<JsonConsoleFormatterOptions>(json =>
            {
                json.IncludeScopes = true;
                (json.UseUtcTimestamp, json.TimestampFormat) = (true, "yyyy-MM-ddTHH:mm:ss.fffZ");
            });
            logging.AddConfiguration(configuration.GetSection("logging")).AddConsole();
        });
    }
}
