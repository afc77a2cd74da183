using Vorlane.Common.ResourceManagment;

namespace Vorlane.UI;

/// <summary>A recycling list that builds its items from templates, binds them through an adapter and reuses the ones that scroll away.</summary>
/// <param name="prefabs">One template for each type of item, anchored and pivoted at the item's leading edge.</param>
public abstract class PooledInfiniteController(Axis axis, IReadOnlyList<Func<SceneObject>> prefabs) : BaseInfiniteController(axis)
{
    private readonly Queue<SceneObject>[] pools = [.. prefabs.Select(_ => new Queue<SceneObject>())];
    private bool onReset;

    public bool UnloadOnReset { get; init; } = true;

    /// <summary>Another adapter resets a list that has been started.</summary>
    public InfiniteAdapter? Adapter
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Initiated)
                Reset();
        }
    }

    /// <summary>Rebuilds the list at index 0 out of new items; the old ones are destroyed without being unbound.</summary>
    public override void Reset()
    {
        InternalInitiate();
        Layout.Flush();
        onReset = true;
        UnloadAll();
        onReset = false;
        ToTop();
        if (UnloadOnReset)
            ResourceUnloadManager.RequestUnload();
    }

    protected override void InternalInitiate()
    {
        ClearPools();
        Adapter?.Controller = this;
    }

    protected override void OnDestroy() => ClearPools();

    protected override bool IsValidIndex(int index) => Adapter?.IsValidIndex(index) ?? false;

    protected override SceneObject GetItemByIndex(int index)
    {
        var type = Adapter!.GetTypeByIndex(index);
        var item = pools[type].TryDequeue(out var pooled) ? pooled : Adapter.InstantiatePrefab(prefabs[type]);
        Adapter.BindItem(item, index, type);
        return item;
    }

    protected override void UnloadItem(SceneObject item, int index)
    {
        if (onReset || Adapter is null)
        {
            item.Destroy();
            return;
        }

        var type = Adapter.GetTypeByIndex(index);
        Adapter.UnbindItem(item, index, type);
        OnItemPooled(item);
        pools[type].Enqueue(item);
    }

    protected override void SetupParent(SceneObject item, SceneObject parent) => Adapter!.SetupParent(item, parent);

    protected virtual void OnItemPooled(SceneObject item)
    {
    }

    private void ClearPools()
    {
        foreach (var pool in pools)
        {
            while (pool.TryDequeue(out var item))
                item.Destroy();
        }
    }
}

/// <summary>Its pooled items stay where they were, active, until they are reused.</summary>
public sealed class VerticalInfiniteController(params IReadOnlyList<Func<SceneObject>> prefabs) : PooledInfiniteController(Axis.Vertical, prefabs);

public sealed class HorizontalInfiniteController(params IReadOnlyList<Func<SceneObject>> prefabs) : PooledInfiniteController(Axis.Horizontal, prefabs)
{
    protected override void OnItemPooled(SceneObject item)
    {
        item.SetParent(null);
        item.Active = false;
    }

    protected override void OnItemAddedToStart(SceneObject item) => item.MoveToBack();

    protected override void OnItemAddedToEnd(SceneObject item) => item.MoveToFront();
}
