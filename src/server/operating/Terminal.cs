namespace Vorlane.Server.Operating;

/// <summary>Keeps what players have typed from steering the operator's terminal.</summary>
internal static class Terminal
{
    public static string Safe(string text) => string.Concat(text.Select(letter => char.IsControl(letter) ? '\uFFFD' : letter));
}
