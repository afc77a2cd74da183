using Vorlane.Utils;

namespace Vorlane.UI;

/// <summary>What a button or a group of graphics shows, beyond hover and press.</summary>
public enum VisualState
{
    Undefined = -1,
    Normal = 0,
    Loading = 1,
    Success = 2,
    Error = 3,
    Disabled = 4,
}

/// <summary>A colour or a picture's name for each <see cref="VisualState"/>.</summary>
public sealed record PerState<T>(T Normal, T Loading, T Success, T Error, T Disabled)
{
    public T this[VisualState state] => state switch
    {
        VisualState.Loading => Loading,
        VisualState.Success => Success,
        VisualState.Error => Error,
        VisualState.Disabled => Disabled,
        _ => Normal,
    };
}

public static class PerState
{
    public static readonly PerState<Color> UsualColors =
        new(Color.White, ColorUtils.FromHex(0xFFEB04FF), new(0, 1, 0), new(1, 0, 0), new(0.5f, 0.5f, 0.5f));

    /// <summary>No name stands for the picture that the template gave the image.</summary>
    public static readonly PerState<string?> NoSprites = new(null, null, null, null, null);
}

/// <summary>The one state that a widget's flags ask for: raising a flag lowers the others.</summary>
internal sealed class StateFlags(Action changed)
{
    public VisualState? Raised { get; private set; }

    public bool this[VisualState flag]
    {
        get => Raised == flag;
        set
        {
            if (this[flag] == value)
                return;

            Raised = value ? flag : null;
            changed();
        }
    }
}
