namespace Vorlane.UI;

/// <summary>A bottom bar that keeps its layout size and is drawn smaller, to fit exactly above the bottom inset.</summary>
public sealed class BottomSafeAreaOffsetWithScale : SafeAreaElement
{
    private bool pending;

    public event Block<float?>? ScaleUpdated;

    /// <summary>How many times smaller the bar is drawn; null until that is known.</summary>
    public float? Scale
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ScaleUpdated.SafeInvoke(value);
        }
    }

    /// <summary>A bar no taller than the inset cannot shrink to fit, and keeps its size.</summary>
    internal static float ScaleFor(float height, float inset) => height > inset ? height / (height - inset) : 1;

    protected override void UpdatePaddings() => pending = true;

    protected override void OnLateUpdate()
    {
        if (!pending)
            return;

        pending = false;
        Layout.Flush();
        var size = Object.Size;
        var scale = ScaleFor(size.Y, BottomOffset);
        Object.OffsetMin += new Vector2(0, BottomOffset);
        Object.SetSize(Axis.Horizontal, size.X * scale);
        Object.SetSize(Axis.Vertical, size.Y);
        Object.Scale /= scale;
        Scale = scale;
    }
}

/// <summary>A background inside such a bar, whose lower edge goes back down to the screen's.</summary>
public sealed class BottomSafeAreaNegativeOffsetWithScale : SafeAreaElement
{
    public BottomSafeAreaOffsetWithScale? PositiveOffset => Object.GetInParents<BottomSafeAreaOffsetWithScale>();

    public void UpdateBasicSize() => UpdateSize(1);

    public void UpdateSize(float? scale)
    {
        if (scale is null)
            return;

        Object.OffsetMin -= new Vector2(0, BottomOffset * scale.Value);
        PositiveOffset?.ScaleUpdated -= UpdateSize;
    }

    protected override void UpdatePaddings()
    {
        if (Math.Abs(BottomOffset) < 0.001f)
            return;

        if (PositiveOffset is { Scale: null } bar)
            bar.ScaleUpdated += UpdateSize;
        else
            UpdateSize(PositiveOffset?.Scale ?? 1);
    }
}

/// <summary>Moves down by the bottom inset, in the units of a bar as tall as itself.</summary>
public sealed class BottomSafeAreaNegativePosWithScale : SafeAreaElement
{
    protected override void UpdatePaddings() =>
        Object.AnchoredPosition -= new Vector2(0, BottomSafeAreaOffsetWithScale.ScaleFor(Object.Size.Y, BottomOffset) * BottomOffset);
}
