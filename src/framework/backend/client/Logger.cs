using System.Globalization;
using Vorlane.GameCore.Json;

namespace Vorlane.KUVO;

/// <summary>The client's own log, silent unless the configuration asks for it. Never hand it a key or a secret.</summary>
internal static class Logger
{
    public static bool Verbose { get; set; }

    public static void LogMessage(string message) => LogFormat("KUVO:: {0}", message);

    public static void LogError(long code, string? message) => LogFormat("KUVO:: Error: code: {0} message: {1}", code, message);

    /// <summary>JSON that travels inside a string is written as if it were nested.</summary>
    public static void LogRequest(string command, JsonData values)
    {
        if (Verbose)
        {
            var parameters = values.ToString().Replace("\\", "").Replace("\"{", "{").Replace("}\"", "}");
            LogFormat("KUVO:: WEB-Request: command: {0} parameters: {1}", command, parameters);
        }
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (Verbose)
            Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
