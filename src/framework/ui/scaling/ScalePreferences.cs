namespace Vorlane.Resolutor;

/// <summary>Chooses, by the screen's shape, whether the canvases that match a reference size follow its width or its height.</summary>
public sealed class ScalePreferences : Component
{
    public static float MatchWidthOrHeight { get; set; }

    /// <summary>The height over the width above which a screen counts as tall.</summary>
    public float SwitchRatio { get; init; } = 0.56f;

    /// <summary>Compares with the shape of <see cref="Pref"/> instead.</summary>
    public bool SimpleCompare { get; init; }

    public Vector2 Pref { get; init; }

    /// <summary>The match for a tall screen.</summary>
    public float LessMatchValue { get; init; }

    public float GreaterMatchValue { get; init; } = 1;

    protected override void OnCreate() => MatchWidthOrHeight =
        VirtualScreen.Size.Y / VirtualScreen.Size.X > (SimpleCompare ? Pref.Y / Pref.X : SwitchRatio) ? LessMatchValue : GreaterMatchValue;
}
