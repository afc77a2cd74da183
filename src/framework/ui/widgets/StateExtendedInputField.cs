using Vorlane.Resolutor;
using Vorlane.Utils;

namespace Vorlane.UI;

/// <summary>One look of a <see cref="StateExtendedInputField"/>; the background is a picture of the core atlas.</summary>
public sealed record FieldLook(string? BgSpriteName, Color FieldColor, Color HintTextColor);

/// <summary>
/// A text field that looks different when empty, filled, being typed in or wrong. Without the core atlas it keeps one look.
/// A field refused as its editing ends, by Enter or by a tap on a button, takes the keyboard back, so that what the player types next
/// mends it; Escape, a tap on nothing or on another field leave it.
/// </summary>
public sealed class StateExtendedInputField(TextFieldParts parts) : TextField(parts)
{
    private static readonly FieldLook Plain = new(null, Color.White, ColorUtils.FromHex(0xACB6B3FF));

    private FieldState currentState = FieldState.Undefined;
    private long leftOnFrame = -2;
    private bool takesFocusBack;
    private AtlasImage? background;
    private bool hasAtlas;

    private enum FieldState
    {
        Undefined = -1,
        Empty,
        Filled,
        Error,
        Active,
    }

    public FieldLook EmptyLook { get; init; } = Plain with { FieldColor = ColorUtils.FromHex(0xF9F9F9FF) };

    public FieldLook FilledLook { get; init; } = Plain;

    public FieldLook ErrorLook { get; init; } = Plain with { HintTextColor = ColorUtils.FromHex(0x8D2109FF) };

    public FieldLook ActiveLook { get; init; } = Plain;

    public bool IsOnError
    {
        get;
        set
        {
            takesFocusBack |= value && !field && IsJustLeft;
            field = value;
            UpdateVisualState();
        }
    }

    // Its editing ended in this frame or the last one, and not by Escape, a tap on nothing or on another field.
    private bool IsJustLeft => !IsFocused && Clock.FrameCount - leftOnFrame <= 1
        && (LastEnd == EditEnd.Submitted || Input.Focused is { } other && other is not TextField);

    /// <summary>Call after changing the text from code.</summary>
    public void UpdateVisualState()
    {
        var (state, look) = IsOnError ? (FieldState.Error, ErrorLook)
            : IsFocused ? (FieldState.Active, ActiveLook)
            : Text.Length > 0 ? (FieldState.Filled, FilledLook)
            : (FieldState.Empty, EmptyLook);
        if (!hasAtlas || state == currentState)
            return;

        currentState = state;
        SetState(look);
    }

    public void SetEmptyState() => SetState(EmptyLook);

    public void SetFilledState() => SetState(FilledLook);

    public void SetActiveState() => SetState(ActiveLook);

    public void SetErrorState() => SetState(ErrorLook);

    public void SetState(FieldLook look)
    {
        if (Background is null)
            return;

        Background.Color = look.FieldColor;
        Placeholder.Color = look.HintTextColor;
        background?.Show(look.BgSpriteName).Forget();
    }

    protected override void OnStart()
    {
        hasAtlas = UICache.Instance.TakeAtlas(CoreCache.CacheKey) is not null;
        background = AtlasImage.OfCore(Background as Image);
        UpdateVisualState();
    }

    protected override void OnStateChanged(ControlState state) => UpdateVisualState();

    protected override void OnFocusChanged(bool focused)
    {
        // Before the end of the editing is told, whose listeners may refuse the text.
        if (!focused)
            leftOnFrame = Clock.FrameCount;
        base.OnFocusChanged(focused);
    }

    // A frame later, once the tap that ended the editing is over.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!takesFocusBack)
            return;
        takesFocusBack = false;
        if (IsOnError && IsInteractable && Input.Focused is not TextField)
            StartEditing();
    }
}
