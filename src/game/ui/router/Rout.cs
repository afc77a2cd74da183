using R3;

namespace Vorlane.Game.UI;

/// <summary>One opened screen. Its opener may keep it, and read the result from <see cref="Data"/> once it has been unloaded.</summary>
public sealed class Rout(RouterItem item, object?[] data)
{
    /// <summary>The screen exists, and has yet to set itself up.</summary>
    public Subject<Null?> OnLoaded { get; } = new();

    public Subject<Null?> OnUnloaded { get; } = new();

    /// <summary>Follows <see cref="OnUnloaded"/> when the screen was closed by going back.</summary>
    public Subject<Null?> OnBack { get; } = new();

    public RouterItem Item { get; } = item;

    /// <summary>The screen's arguments, and later its result.</summary>
    public object?[] Data { get; private set; } = data;

    /// <summary>The screen's root; null before it is loaded and after it is unloaded.</summary>
    public SceneObject? Screen { get; private set; }

    public int SortOrder { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>
    /// Takes a frame, so that the code that asked for the screen has finished before the screen looks at the game; unless the one
    /// who asked is done already, as the router is when it opens a mode's own screens behind its cover.
    /// </summary>
    public async Task Load(SceneObject parent, int sortOrder, bool atOnce = false)
    {
        SortOrder = sortOrder;
        if (!atOnce)
            await Wait.NextFrame;
        if (IsUnloaded)
            return;

        Screen = Item.Asset().Object;
        Screen.Require<Canvas>().SortOrder = sortOrder;
        Screen.Get<BasePanel>()?.Rout = this;
        parent.Attach(Screen);
        OnLoaded.OnNext(null);
    }

    public void Unload()
    {
        IsUnloaded = true;
        Screen?.Destroy();
        Screen = null;
        OnUnloaded.OnNext(null);
    }

    public void Back()
    {
        Unload();
        OnBack.OnNext(null);
    }

    public void SetData(params object?[] data) => Data = data;

    /// <summary>Whether the data holds a value of exactly this type.</summary>
    public bool CheckData<T>() => Find<T>() is not null;

    /// <summary>The first value of exactly this type, or the type's default.</summary>
    public T? GetData<T>() => Find<T>() is T value ? value : default;

    private object? Find<T>() => Array.Find(Data, value => value?.GetType() == (Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)));
}
