namespace Vorlane.Journeys;

/// <summary>A text or a control that the player can see. <paramref name="Rect"/> is x, y, width and height on the screenshot.</summary>
public sealed record Node(string Path, string? Text, float[] Rect, bool Tappable, bool Editable, bool Overflows)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public (float X, float Y) Centre => (Rect[0] + Rect[2] / 2, Rect[1] + Rect[3] / 2);

    /// <summary>Whether it reads as <paramref name="textOrName"/>, in any letter case, or its path ends with it.</summary>
    public bool Is(string textOrName) => string.Equals(Text?.Trim(), textOrName, StringComparison.OrdinalIgnoreCase)
        || ("/" + Path).EndsWith("/" + textOrName, StringComparison.Ordinal);

    public override string ToString() => $"{Path}{(Text is null ? "" : $" \"{Text}\"")}{(Tappable ? " (tappable)" : "")}";
}
