/*
 * Recolours graphics and swaps pictures as a screen's state changes. The Is properties write
 * flags, and UpdateView turns the raised flag, or Normal if there is none, into a state; the Set
 * methods choose a state directly and leave the flags alone. Both ways meet in Change, which skips
 * a state that is already current, and SetState applies the rest.
 */
namespace Vorlane.UI;

public sealed record GraphicsColorState(Graphic Graphic)
{
    public PerState<Color> Colors { get; init; } = PerState.UsualColors;
}

/// <summary>An image and its pictures of the core atlas.</summary>
public sealed record GraphicsState(Image Image, PerState<string?> SpriteNames);

/// <summary>Gives any graphics of a screen a colour or a picture for each <see cref="VisualState"/>.</summary>
public sealed class SimpleGraphicsStateExtender : Component
{
    private readonly StateFlags flags;
    private VisualState currentState = VisualState.Undefined;
    /// <summary>
    /// Empty until OnCreate, so a state set earlier changes colours but no pictures.
    /// </summary>
    private AtlasImage?[] images = [];

    /// <summary>
    /// An instance method cannot be named in a field initializer, hence the constructor.
    /// </summary>
    public SimpleGraphicsStateExtender() => flags = new StateFlags(UpdateView);

    public IReadOnlyList<GraphicsColorState> GraphicsColorStates { get; init; } = [];

    public IReadOnlyList<GraphicsState> GraphicsSpriteStates { get; init; } = [];

    public bool IsOnError { get => flags[VisualState.Error]; set => flags[VisualState.Error] = value; }

    public bool IsOnSuccess { get => flags[VisualState.Success]; set => flags[VisualState.Success] = value; }

    public bool IsLoading { get => flags[VisualState.Loading]; set => flags[VisualState.Loading] = value; }

    public bool IsDisabled { get => flags[VisualState.Disabled]; set => flags[VisualState.Disabled] = value; }

    public void SetNormalState() => Change(VisualState.Normal);

    public void SetLoadingState() => Change(VisualState.Loading);

    public void SetSuccessState() => Change(VisualState.Success);

    public void SetErrorState() => Change(VisualState.Error);

    public void SetDisabledState() => Change(VisualState.Disabled);

    public void SetState(VisualState state)
    {
        currentState = state;
        // Undefined is only recorded: the look stays, and the next Change to another state is
        // applied in full.
        if (state == VisualState.Undefined)
            return;

        foreach (var entry in GraphicsColorStates)
            entry.Graphic.Color = entry.Colors[state];

        // Pairs by position. The loads are not awaited; AtlasImage drops a picture that a newer
        // request has overtaken.
        foreach (var (image, entry) in images.Zip(GraphicsSpriteStates))
            image?.Show(entry.SpriteNames[state]).Forget();
    }

    protected override void OnCreate()
    {
        // An entry without an atlas image stays as null, which keeps both lists aligned for Zip.
        images = [.. GraphicsSpriteStates.Select(entry => AtlasImage.OfCore(entry.Image))];
        // Calls SetState and not Change, because the state may already be current from before the
        // pictures could be shown.
        SetState(flags.Raised ?? VisualState.Normal);
    }

    private void UpdateView() => Change(flags.Raised ?? VisualState.Normal);

    private void Change(VisualState state)
    {
        if (state != currentState)
            SetState(state);
    }
}
