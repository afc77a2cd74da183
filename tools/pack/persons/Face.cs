using SkiaSharp;

namespace Vorlane.Pack;

/// <summary>A person's <c>face.yaml</c>. Sizes are factors of an average face, so every one of them may be left out.</summary>
internal sealed record Face
{
    public HeadPlacement Head { get; init; } = new();
    public SKColor Skin { get; init; } = new(0xED, 0xBE, 0x9C);

    /// <summary>From 0 (smooth) to 1 (lined).</summary>
    public float Age { get; init; }

    public EyeShape Eyes { get; init; } = new();
    public BrowShape Brows { get; init; } = new();
    public NoseShape Nose { get; init; } = new();
    public LipShape Lips { get; init; } = new();
}

internal enum Side { Left, Right }

/// <summary>Where the head is on the portrait: the point halfway across it at eye level, and a tilt in degrees.</summary>
internal sealed record HeadPlacement
{
    public float X { get; init; } = 300;
    public float Y { get; init; } = 200;
    public float Scale { get; init; } = 1.1f;
    public float Tilt { get; init; }
    public Side Looks { get; init; } = Side.Left;
}

internal sealed record EyeShape
{
    public SKColor Colour { get; init; } = new(0x6B, 0x46, 0x30);
    public float Size { get; init; } = 1;
    public float Height { get; init; } = 1;

    /// <summary>How far the outer corners are raised, in degrees.</summary>
    public float Slant { get; init; } = 3;

    /// <summary>From 0 (a plain lid) to 1 (a full, winged line).</summary>
    public float Lashes { get; init; }

    /// <summary>The height of the fold above the lid; 0 for none.</summary>
    public float Crease { get; init; } = 1;

    /// <summary>The colour of eye shadow, if any is worn.</summary>
    public SKColor? Shadow { get; init; }
}

internal sealed record BrowShape
{
    public SKColor Colour { get; init; } = new(0x4A, 0x2E, 0x26);
    public float Thickness { get; init; } = 1;
    public float Arch { get; init; } = 1;
    public float Height { get; init; } = 1;
}

internal sealed record NoseShape
{
    public float Width { get; init; } = 1;
    public float Length { get; init; } = 1;
}

internal sealed record LipShape
{
    public SKColor Colour { get; init; } = new(0xC9, 0x77, 0x6C);
    public float Width { get; init; } = 1;
    public float Fullness { get; init; } = 1;
}
