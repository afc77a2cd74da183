namespace Vorlane.Driver;

/// <summary>One line of input. Which fields it needs depends on <paramref name="Do"/>.</summary>
internal sealed record Command(
    string Do,
    double? Seconds = null,
    float[]? At = null,
    float[]? From = null,
    float[]? To = null,
    float? Notches = null,
    float? Sideways = null,
    string? Text = null,
    string? Name = null,
    string? File = null);

/// <summary>The command cannot be carried out; the answer says "ok": false and why.</summary>
internal sealed class CommandException(string message) : Exception(message);
