namespace Vorlane.Resolutor;

/// <summary>A component that decides a scale once, and offers it in the <see cref="UICache"/> under its key.</summary>
public abstract class KeyedScaler : Component, IScaleSelector
{
    public static readonly Vector2 UsualReference = new(320, 568);

    private bool started;

    public string Key { get; set; } = "";

    public abstract float CurrentScale { get; }

    public virtual Scale GraphicScale => ScaleUtils.ForFactor(CurrentScale);

    public void DetectScale()
    {
        if (started)
            return;

        started = true;
        UICache.Instance.RegisterSelector(Key, this);
        ChangeScale();
    }

    public abstract void ChangeScale();

    /// <summary>How many times the reference size fits on the screen.</summary>
    protected static float Fitting(Vector2 reference) => Math.Min(VirtualScreen.Width / reference.X, VirtualScreen.Height / reference.Y);

    protected override void OnCreate() => DetectScale();

    protected override void OnDestroy() => UICache.Instance.UnregisterSelector(Key);
}
