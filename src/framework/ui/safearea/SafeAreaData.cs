using Vorlane.Resolutor;

namespace Vorlane.UI;

/// <summary>Publishes the safe area, and the factor from pixels to its canvas's units, from its first frame on.</summary>
public sealed class SafeAreaData : Component
{
    private bool started;

    /// <summary>In screen pixels, with the wider of the side insets on both sides.</summary>
    public static Rect Area
    {
        get
        {
            var safe = VirtualScreen.SafeArea;
            var side = Math.Max(safe.X, VirtualScreen.Width - safe.Max.X);
            return safe with { X = side, Width = VirtualScreen.Width - (2 * side) };
        }
    }

    public string Key
    {
        get;
        set
        {
            SafeAreaDataContainer.Unregister(started ? this : null);
            field = value;
            SafeAreaDataContainer.Register(started ? this : null);
        }
    } = "";

    public float BottomSafeAreaFactor { get; init; } = 1;

    public IScaleSelector? ScaleSelector => Object.Get<IScaleSelector>();

    public float ScaleFactor => ScaleSelector?.CurrentScale ?? 1;

    protected override void OnStart()
    {
        started = true;
        SafeAreaDataContainer.Register(this);
    }
}
