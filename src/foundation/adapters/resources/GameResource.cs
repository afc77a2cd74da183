namespace Vorlane.GameCore.Adapters.Resources;

/// <summary>A resource that clan mates may request from each other.</summary>
public sealed record GameResource(int Type, long Id, PictureReference? Icon, string NameKey);

/// <summary>What a requested resource is needed for, in words and pictures.</summary>
public sealed record ResourceDependInfo(string? Text, IReadOnlyList<PictureReference>? Sprites)
{
    public bool HasText => !string.IsNullOrEmpty(Text);

    public bool HasSprites => Sprites is { Count: > 0 };
}
