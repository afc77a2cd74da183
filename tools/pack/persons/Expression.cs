namespace Vorlane.Pack;

/// <summary>How an emotion moves any face. "Near" is the half turned to the viewer; distances are in head units, upwards.</summary>
internal sealed record Expression(string Name, BrowPose NearBrow, BrowPose FarBrow, EyePose NearEye, EyePose FarEye, MouthPose Mouth)
{
    public static IReadOnlyList<Expression> All { get; } =
    [
        new("neutral", new BrowPose(), new EyePose(), new MouthPose(Near: 1.5f, Far: 1)),
        new("angry", new BrowPose(Inner: -9, Outer: 6, Bend: -4), new EyePose(Open: 0.8f, Squint: 2.5f, Droop: -5, Iris: 0.9f),
            new MouthPose(Near: -5, Far: -4, Open: 7, Teeth: 1, Width: 0.98f)) { Frown = true, Blush = 0.3f },
        new("sad", new BrowPose(Inner: 9, Outer: -6, Bend: -6), new EyePose(Open: 0.76f, Droop: 3.5f, GazeY: -1),
            new MouthPose(Near: -5, Far: -4.5f, Width: 0.86f)) { Blush = 0.24f },
        new("happy", new BrowPose(Inner: 6, Outer: 3, Bend: 1), new EyePose(Open: 0),
            new MouthPose(Near: 9, Far: 8, Open: 16, Teeth: 0.4f, Width: 1.2f)) { Blush = 0.4f },
        new("flirting", new BrowPose(Inner: 2, Outer: 6, Bend: 3), new BrowPose(Inner: -2, Outer: -2), new EyePose(Open: 0.74f, Squint: 2),
            new EyePose(Open: 0), new MouthPose(Near: 8, Far: 1.5f, Shift: 2, Width: 1.04f)) { Blush = 0.55f },
        new("surprised", new BrowPose(Inner: 11, Outer: 7, Bend: 4), new EyePose(Open: 1.42f, Squint: -2.5f, Iris: 0.86f),
            new MouthPose(Near: -4, Far: -4, Open: 15, Teeth: 0.2f, Width: 0.6f, Round: true)),
        new("confused", new BrowPose(Inner: 9, Outer: 7, Bend: 4), new BrowPose(Inner: -4, Outer: -1, Bend: -4),
            new EyePose(Open: 1.08f, GazeX: 5, GazeY: 2), new EyePose(Open: 0.76f, Squint: 2, GazeX: 5, GazeY: 1.5f),
            new MouthPose(Near: -4.5f, Far: 1.5f, Open: 2.5f, Teeth: 1, Shift: 3, Width: 0.78f)),
        new("smile", new BrowPose(Inner: 3, Outer: 1), new EyePose(Open: 1, Squint: 3.5f),
            new MouthPose(Near: 8, Far: 6.5f, Width: 1.16f)) { Blush = 0.3f },
    ];

    private Expression(string name, BrowPose brows, EyePose eyes, MouthPose mouth) : this(name, brows, brows, eyes, eyes, mouth) { }

    public float Blush { get; init; } = 0.16f;
    public bool Frown { get; init; }
}

internal sealed record BrowPose(float Inner = 0, float Outer = 0, float Bend = 0);

/// <summary>An <c>Open</c> of 0 is an eye shut in a smile. <c>Droop</c> lowers the outer end of the lid, or the inner if negative.</summary>
internal sealed record EyePose(float Open = 1, float Squint = 0, float Droop = 0, float Iris = 1, float GazeX = 0, float GazeY = 0);

/// <summary><c>Near</c> and <c>Far</c> lift the corners; <c>Teeth</c> is the share of the opening that they fill.</summary>
internal sealed record MouthPose(
    float Near, float Far, float Open = 0, float Teeth = 0, float Shift = 0, float Width = 1, bool Round = false);
