using Vorlane.Utils;

namespace Vorlane.UI;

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
