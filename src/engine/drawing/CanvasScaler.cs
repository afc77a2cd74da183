namespace Vorlane.Engine;

/// <summary>Chooses the scale of the canvas on its object: a fixed factor, or one that fits a reference size to the screen.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>Used while there is no <see cref="ReferenceSize"/>.</summary>
    public float ScaleFactor { get; set => Set(out field, value); } = 1;

    public Vector2? ReferenceSize { get; set => Set(out field, value); }

    /// <summary>0 follows the screen's width and 1 its height; null keeps the whole reference size on screen.</summary>
    public float? MatchWidthOrHeight { get; set => Set(out field, value); }

    protected override void OnEnable() => Apply();

    private void Set<T>(out T field, T value)
    {
        field = value;
        Apply();
    }

    private void Apply()
    {
        if (!IsRunning)
            return;

        Object.Require<Canvas>().ScaleFactor = (VirtualScreen.Size / ReferenceSize, MatchWidthOrHeight) switch
        {
            ({ } ratio, { } match) => MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match),
            ({ } ratio, null) => Math.Min(ratio.X, ratio.Y),
            _ => ScaleFactor,
        };
    }
}
