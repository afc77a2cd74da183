using System.Runtime.InteropServices;

namespace Vorlane.Utils;

/// <summary>The mail to support, opened in the player's mail app with the details that support asks for first.</summary>
public static class EmailUtils
{
    /// <summary>Ends in two empty lines, where the player starts writing.</summary>
    public static string GenerateSupportEmailMessage(string? playerId, string? configVersion = "") =>
        $"PlayerID: {playerId}\n"
        + $"GameVersion: {Application.Version}({NativeUtils.GetBundleVersion()})\n"
        + $"OS: {RuntimeInformation.OSDescription}\n"
        + $"Device: {Device.Model}\n"
        + $"Config version: {configVersion}\n\n\n";

    public static void SendMailByUrl(string? playerId, string? configVersion, string mail, string subject)
    {
        var link = AddMessage($"mailto:{mail}", subject, GenerateSupportEmailMessage(playerId, configVersion));
        Log.Info(link);
        Application.OpenLink(link);
    }

    /// <summary>Escapes a text for a link. A blank becomes "%20", since mail apps take "+" as it stands.</summary>
    public static string SafeUrl(string? url) => Uri.EscapeDataString(url ?? "");

    internal static string AddMessage(string? mailto, string? subject, string? body) => $"{mailto}?subject={SafeUrl(subject)}&body={SafeUrl(body)}";
}
