namespace Vorlane.Resolutor;

/// <summary>Scales its canvas by a whole number, so that units fall on pixels.</summary>
public sealed class DpiCanvasScaler : KeyedScaler
{
    public Vector2 ReferenceResolution { get; init; } = UsualReference;

    public override float CurrentScale => Object.Require<CanvasScaler>().ScaleFactor;

    public static int FactorFor(Vector2 reference) => Math.Max((int)ScaleUtils.MinScale, (int)Fitting(reference));

    public override void ChangeScale() => Object.Require<CanvasScaler>().ScaleFactor = FactorFor(ReferenceResolution);
}
