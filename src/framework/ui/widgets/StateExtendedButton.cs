/*
 * Dresses a button for its state and decides whether label or icon is visible. Flags and the
 * control's own state meet in UpdateView, while the Set methods pick a look directly; that look
 * lasts until UpdateView next chooses another. Show records the state, applies colours and icon
 * through SetViewState, and sets visibility once the icon's load has finished.
 */
namespace Vorlane.UI;

/// <summary>A button with colours and an icon for each <see cref="VisualState"/>. The icon replaces the label while it has a picture.</summary>
public sealed class StateExtendedButton : Button
{
    private readonly StateFlags flags;
    private VisualState currentState = VisualState.Undefined;
    private AtlasImage? icon;

    public StateExtendedButton() => flags = new StateFlags(UpdateView);

    public Label? TargetText { get; init; }

    public Image? TargetImage { get; init; }

    public Graphic? BackgroundImage { get; init; }

    public bool TextAlwaysShow { get; init; }

    public bool ImageAlwaysShow { get; init; }

    public PerState<Color> GraphicsColors { get; init; } = PerState.UsualColors;

    public PerState<Color> BackgroundColors { get; init; } = PerState.UsualColors;

    /// <summary>Pictures of the core atlas.</summary>
    public PerState<string?> SpriteNames { get; init; } = PerState.NoSprites;

    public bool IsOnError { get => flags[VisualState.Error]; set => flags[VisualState.Error] = value; }

    public bool IsOnSuccess { get => flags[VisualState.Success]; set => flags[VisualState.Success] = value; }

    public bool IsLoading { get => flags[VisualState.Loading]; set => flags[VisualState.Loading] = value; }

    public void SetNormalState() => Change(VisualState.Normal);

    public void SetLoadingState() => Change(VisualState.Loading);

    public void SetSuccessState() => Change(VisualState.Success);

    public void SetErrorState() => Change(VisualState.Error);

    public void SetDisabledState() => Change(VisualState.Disabled);

    /// <summary>Shows a state's look, and leaves the flags as they are.</summary>
    public void SetState(VisualState state) => Show(state).Forget();

    /// <summary>
    /// Applies a look without recording a state or switching between label and icon; Show does both
    /// around this call. The colours change at once, and the task ends with the icon's load.
    /// </summary>
    public Task SetViewState(Color graphicsColor, string? iconKey, Color backgroundColor)
    {
        TargetText?.Color = graphicsColor;
        BackgroundImage?.Color = backgroundColor;
        if (icon is null)
            return Task.CompletedTask;

        // An icon is only made for an image that is not null, so the image exists here.
        TargetImage!.Color = graphicsColor;
        return icon.Show(iconKey);
    }

    protected override void OnCreate()
    {
        icon = AtlasImage.OfCore(TargetImage);
        // Repeats a state chosen before the icon existed. If none was, the state is Undefined, and
        // Show keeps the template's colours but still sets what is visible.
        SetState(currentState);
    }

    protected override void OnStateChanged(ControlState state) => UpdateView();

    /// <summary>
    /// A raised flag wins over a disabled control: a disabled button with IsLoading set shows
    /// Loading, and Disabled only once no flag is raised.
    /// </summary>
    private void UpdateView() => Change(flags.Raised ?? (State == ControlState.Disabled ? VisualState.Disabled : VisualState.Normal));

    private void Change(VisualState state)
    {
        if (state != currentState)
            SetState(state);
    }

    private async Task Show(VisualState state)
    {
        // Set before the await, so that a Change during the load compares with the newest state.
        currentState = state;
        if (state != VisualState.Undefined)
            await SetViewState(GraphicsColors[state], SpriteNames[state], BackgroundColors[state]);

        // Read after the await, when the new picture or address is in place. Without a TargetImage
        // this is false, so the label stays visible.
        var hasIcon = TargetImage is { Picture: not null } or { Address: not null };
        TargetText?.Object.Active = !hasIcon || TextAlwaysShow;
        TargetImage?.Object.Active = hasIcon || ImageAlwaysShow;
    }
}
