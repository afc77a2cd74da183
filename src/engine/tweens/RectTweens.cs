namespace Vorlane.Engine;

public enum RotateMode
{
    /// <summary>To the angle, by at most half a turn.</summary>
    Shortest,

    /// <summary>To the angle as written, even beyond a full turn.</summary>
    Full,

    /// <summary>By the angle, from wherever the object is.</summary>
    Additive,
}

/// <summary>Tweens of an object's rectangle; the object is their target.</summary>
public static class RectTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this SceneObject node, Vector2 end, float duration) =>
        Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration).On(node);

    /// <summary>Moves the anchored position along one axis and leaves the other free.</summary>
    public static Tween MoveTo(this SceneObject node, Axis axis, float end, float duration) =>
        Tween.To(() => node.AnchoredPosition.On(axis), value => node.AnchoredPosition = node.AnchoredPosition.With(axis, value), end, duration)
            .On(node);

    public static Tween MoveLocalTo(this SceneObject node, Vector2 end, float duration) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).On(node);

    public static Tween MoveWorldTo(this SceneObject node, Vector2 end, float duration) =>
        Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, end, duration).On(node);

    /// <summary>Moves the size delta.</summary>
    public static Tween ResizeTo(this SceneObject node, Vector2 end, float duration) =>
        Tween.To(() => node.SizeDelta, value => node.SizeDelta = value, end, duration).On(node);

    public static Tween ScaleTo(this SceneObject node, Vector2 end, float duration) =>
        Tween.To(() => node.Scale, value => node.Scale = value, end, duration).On(node);

    public static Tween ScaleTo(this SceneObject node, float end, float duration) => node.ScaleTo(new Vector2(end), duration);

    /// <summary>Turns the world rotation, in degrees.</summary>
    public static Tween RotateTo(this SceneObject node, float angle, float duration, RotateMode mode = RotateMode.Shortest)
    {
        return new ValueTween<float>(() => node.WorldRotation, value => node.WorldRotation = value, EndFrom, duration, float.Lerp).On(node);

        float EndFrom(float start) => mode switch
        {
            RotateMode.Shortest => start + MathF.IEEERemainder(angle - start, 360),
            RotateMode.Additive => start + angle,
            _ => angle,
        };
    }
}
