namespace Vorlane.Utils;

/// <summary>An event as an object, so that a template or an owner can hand it around and bind handlers to it.</summary>
public abstract class SceneEvent<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void Invoke(T value) => listeners?.Invoke(value);
}

public sealed class BoolSceneEvent : SceneEvent<bool>;

public sealed class IntSceneEvent : SceneEvent<int>;

public sealed class FloatSceneEvent : SceneEvent<float>;

public sealed class StringSceneEvent : SceneEvent<string>;
