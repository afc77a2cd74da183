namespace Vorlane.Resolutor;

/// <summary>Reports the fractional factor of a canvas that something else scales.</summary>
public sealed class SafeAreaCanvasScaler : KeyedScaler
{
    private float currentScale;

    public Vector2 ReferenceResolution { get; init; } = UsualReference;

    public float MinScale { get; init; } = 2;

    public override float CurrentScale => currentScale;

    public override void ChangeScale() => currentScale = Math.Max(MinScale, Fitting(ReferenceResolution));

    /// <summary>Its entry stays: the factor holds with or without the canvas.</summary>
    protected override void OnDestroy()
    {
    }
}
