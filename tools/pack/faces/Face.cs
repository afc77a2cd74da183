namespace Vorlane.Pack.Faces;

/// <summary>A person's <c>face.yaml</c>. Sizes are factors of an average face, so every one of them may be left out.</summary>
public sealed record Face
{
    public HeadPlacement Head { get; init; } = new();
    public string Skin { get; init; } = "#EDBE9C";

    /// <summary>From 0 (smooth) to 1 (lined).</summary>
    public float Age { get; init; }

    public EyeShape Eyes { get; init; } = new();
    public BrowShape Brows { get; init; } = new();
    public NoseShape Nose { get; init; } = new();
    public LipShape Lips { get; init; } = new();
}

public enum Side { Left, Right }

/// <summary>Where the head is on the portrait: the point halfway across it at eye level, and a tilt in degrees.</summary>
public sealed record HeadPlacement
{
    public float X { get; init; } = 300;
    public float Y { get; init; } = 200;
    public float Scale { get; init; } = 1.1f;
    public float Tilt { get; init; }
    public Side Looks { get; init; } = Side.Left;
}

public sealed record EyeShape
{
    public string Colour { get; init; } = "#6B4630";
    public float Size { get; init; } = 1;
    public float Height { get; init; } = 1;

    /// <summary>How far the outer corners are raised, in degrees.</summary>
    public float Slant { get; init; } = 3;

    /// <summary>From 0 (a plain lid) to 1 (a full, winged line).</summary>
    public float Lashes { get; init; }

    /// <summary>The height of the fold above the lid; 0 for none.</summary>
    public float Crease { get; init; } = 1;

    /// <summary>The colour of eye shadow, if any is worn.</summary>
    public string? Shadow { get; init; }
}

public sealed record BrowShape
{
    public string Colour { get; init; } = "#4A2E26";
    public float Thickness { get; init; } = 1;
    public float Arch { get; init; } = 1;
    public float Height { get; init; } = 1;
}

public sealed record NoseShape
{
    public float Width { get; init; } = 1;
    public float Length { get; init; } = 1;
}

public sealed record LipShape
{
    public string Colour { get; init; } = "#C9776C";
    public float Width { get; init; } = 1;
    public float Fullness { get; init; } = 1;
}
