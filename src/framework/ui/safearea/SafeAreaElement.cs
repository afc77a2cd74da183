namespace Vorlane.UI;

[Flags]
public enum SafeAreaSide
{
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    All = Left | Right | Top | Bottom,
}

/// <summary>Changes its object, once, by the screen's insets. Without data under its key it takes pixels for units.</summary>
public abstract class SafeAreaElement : Component
{
    private Insets insets;

    /// <summary>Applies when created instead of before the first frame.</summary>
    public bool InAwake { get; init; }

    public string DataKey { get; set; } = Keys.SafeAreaCoreDataKey;

    public float TopOffset => insets.Top;

    public float BottomOffset => insets.Bottom;

    public float LeftOffset => insets.Left;

    public float RightOffset => insets.Right;

    public void UpdateSafeArea()
    {
        var (area, scale, bottomFactor) = SafeAreaDataContainer.TryGetData(DataKey, out var data)
            ? (SafeAreaData.Area, data.ScaleFactor, data.BottomSafeAreaFactor)
            : (VirtualScreen.SafeArea, 1, 1);
        var beyond = (VirtualScreen.Size - area.Max) / scale;
        insets = new Insets(area.X / scale, beyond.Y, beyond.X, area.Y / scale * bottomFactor);
        UpdatePaddings();
    }

    protected abstract void UpdatePaddings();

    /// <summary>The insets of these sides, and 0 for the others.</summary>
    protected Insets On(SafeAreaSide sides) => new(
        sides.HasFlag(SafeAreaSide.Left) ? insets.Left : 0,
        sides.HasFlag(SafeAreaSide.Top) ? insets.Top : 0,
        sides.HasFlag(SafeAreaSide.Right) ? insets.Right : 0,
        sides.HasFlag(SafeAreaSide.Bottom) ? insets.Bottom : 0);

    protected override void OnCreate()
    {
        if (InAwake)
            UpdateSafeArea();
    }

    protected override void OnStart()
    {
        if (!InAwake)
            UpdateSafeArea();
    }
}
