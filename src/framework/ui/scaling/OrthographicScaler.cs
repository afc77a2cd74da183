/*
 * Works out two numbers, screen pixels to the unit and reference pixels to the unit, and sizes the
 * camera from the first. Handle runs on creation, on enabling and on every update, and picks one
 * of three modes, each of which ends in Apply. Apply stores both numbers, and ScreenScale and
 * ScreenSize are computed from what was stored last.
 */
namespace Vorlane.Resolutor;

/// <summary>Sizes the camera on its object by a fixed factor, by a reference size or by a physical unit.</summary>
public class OrthographicScaler : Component
{
    private const float UsualPixelsPerUnit = 100;

    private float prevOrthographicSize = 1;
    private float prevReferencePixelsPerUnit = UsualPixelsPerUnit;

    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
        ConstantPhysicalSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,
        Expand,
        Shrink,
    }

    public enum Unit
    {
        Centimeters,
        Millimeters,
        Inches,
        Points,
        Picas,
    }

    public ScaleMode UiScaleMode { get; set; }

    public float ReferencePixelsPerUnit { get; set; } = UsualPixelsPerUnit;

    public float ScaleFactor { get; set; } = 1;

    public Vector2 ReferenceResolution { get; set; } = new(800, 600);

    public ScreenMatchMode MatchMode { get; set; }

    public float MatchWidthOrHeight { get; set; }

    public Unit PhysicalUnit { get; set; } = Unit.Points;

    public float FallbackScreenDPI { get; set; } = 96;

    public float DefaultSpriteDPI { get; set; } = 96;

    public float ScreenScale => prevOrthographicSize * prevReferencePixelsPerUnit;

    public Vector2 ScreenSize => VirtualScreen.Size / ScreenScale;

    /// <param name="orthographicSize">Screen pixels to the unit.</param>
    public void SetOrthographicSize(float orthographicSize)
    {
        // An orthographic size is half the visible height in units: 1000 pixels at 2 pixels to the
        // unit give 250.
        Object.Get<Camera>()?.OrthographicSize = VirtualScreen.Height / (2 * orthographicSize);
        prevOrthographicSize = orthographicSize;
    }

    public void SetReferencePixelsPerUnit(float referencePixelsPerUnit) => prevReferencePixelsPerUnit = referencePixelsPerUnit;

    protected override void OnCreate()
    {
        Handle();
        // Must follow Handle, because ScreenSize divides by the numbers that Handle has just
        // stored.
        Object.LocalPosition = ScreenSize / 2;
    }

    protected override void OnEnable() => Handle();

    protected override void OnUpdate() => Handle();

    protected override void OnDisable() => Apply(1, UsualPixelsPerUnit);

    protected virtual void Handle()
    {
        // Without a camera the value is null and matches no case, so the numbers stored last stay
        // in force.
        switch (Object.Get<Camera>() is null ? default(ScaleMode?) : UiScaleMode)
        {
            case ScaleMode.ConstantPixelSize:
                HandleConstantPixelSize();
                break;
            case ScaleMode.ScaleWithScreenSize:
                HandleScaleWithScreenSize();
                break;
            case ScaleMode.ConstantPhysicalSize:
                HandleConstantPhysicalSize();
                break;
        }
    }

    protected virtual void HandleConstantPixelSize() => Apply(ScaleFactor, ReferencePixelsPerUnit);

    protected virtual void HandleScaleWithScreenSize()
    {
        var ratio = VirtualScreen.Size / ReferenceResolution;
        // Expand takes the smaller ratio, so the whole reference size fits; Shrink takes the
        // larger. The default blends the ratios as logarithms, so that doubling and halving cancel
        // out: ratios 2 and 0.5 at a match of 0.5 give 2^0 = 1, where a plain average would give
        // 1.25.
        var scale = MatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), Math.Clamp(MatchWidthOrHeight, 0, 1))),
        };
        Apply(scale, ReferencePixelsPerUnit);
    }

    protected virtual void HandleConstantPhysicalSize()
    {
        // A reported density of 0 counts as unknown.
        var dpi = VirtualScreen.Dpi == 0 ? FallbackScreenDPI : VirtualScreen.Dpi;
        var perInch = PhysicalUnit switch { Unit.Centimeters => 2.54f, Unit.Millimeters => 25.4f, Unit.Points => 72, Unit.Picas => 6, _ => 1 };
        // With points at 96 dots per inch, the scale is 96 / 72 = 1.33 pixels to the point, and
        // with the default settings the second number is 72 * 100 / 96 = 75.
        Apply(dpi / perInch, perInch * ReferencePixelsPerUnit / DefaultSpriteDPI);
    }

    private void Apply(float scale, float pixelsPerUnit)
    {
        SetOrthographicSize(scale);
        SetReferencePixelsPerUnit(pixelsPerUnit);
    }
}
