namespace Vorlane.GameCore.Features.DropItems;

/// <summary>Supplies the pictures of one tag. It finds the system only when it starts, so it may be installed along with it.</summary>
public abstract class DropItemViewBuilder : DropParticipant
{
    /// <summary>Where its pictures fly unless a drop names another parent.</summary>
    public abstract SceneObject Parent { get; }

    /// <summary>The views that have landed, inactive.</summary>
    protected Queue<DropItemView> ViewPool { get; } = new();

    /// <param name="itemsRange">The most that a random count may come to.</param>
    /// <param name="overrideItemsCount">Unless 0, exactly this many.</param>
    public DropItemView[] TakeItemsArray(DropItemData itemData, int itemsRange, SceneObject? parent, int overrideItemsCount)
    {
        var count = overrideItemsCount != 0 ? overrideItemsCount : Math.Min(itemData.RandomItemsCount, itemsRange);
        return [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => TakeItem(itemData, parent))];
    }

    public void AddItem(DropItemView view) => ViewPool.Enqueue(view);

    /// <summary>An active view at alpha 0, out of the pool if it has one, under the given parent or else under <see cref="Parent"/>.</summary>
    protected abstract DropItemView TakeItem(DropItemData itemData, SceneObject? parent);

    protected override void OnStart()
    {
        FindSystem();
        OnEnable();
    }

    private protected override void Join(DropItemSystem dropSystem) => dropSystem.RegisterViewBuilder(this);

    private protected override void Leave(DropItemSystem dropSystem) => dropSystem.UnregisterViewBuilder(this);
}
