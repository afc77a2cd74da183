namespace Vorlane.GameCore.Features.DropItems;

/// <summary>Flies reward pictures from where they were earned to their counter. Of builders and receivers, the newest that fits wins.</summary>
public sealed class DropItemSystem : Component
{
    private const float ShortestHover = 0.2f;

    private readonly List<DropItemReceiver> receivers = [];
    private readonly List<DropItemViewBuilder> viewBuilders = [];
    private int amountItems;

    public DropItemSystemConfiguration Config { get; set; } = new();

    /// <summary>Where the receiver lies in the parent's own space; without one, the parent's origin.</summary>
    public static Vector2 CalculateReceiverPos(DropItemReceiver? receiver, SceneObject parent) =>
        receiver is null ? Vector2.Zero : parent.ToLocal(receiver.DropPosition);

    public void RegisterReceiver(DropItemReceiver? receiver) => PutFirst(receivers, receiver);

    public void UnregisterReceiver(DropItemReceiver receiver) => receivers.Remove(receiver);

    public void RegisterViewBuilder(DropItemViewBuilder? builder) => PutFirst(viewBuilders, builder);

    public void UnregisterViewBuilder(DropItemViewBuilder builder) => viewBuilders.Remove(builder);

    /// <summary>Does nothing when no builder has the drop's tag.</summary>
    /// <param name="maxItemsAmount">The most pictures in flight at once; -1 means the configured number.</param>
    /// <param name="overrideItemsCount">Unless 0, exactly this many fly, however many are in flight.</param>
    public void DropItem(
        DropItemData? dropItem, DropItemReceiver? receiver = null, SceneObject? parent = null, int maxItemsAmount = -1, int overrideItemsCount = 0)
    {
        if (dropItem is null || BuilderOf(dropItem) is not { } builder)
            return;

        var room = (maxItemsAmount == -1 ? Config.MaxItems : maxItemsAmount) - amountItems;
        var views = builder.TakeItemsArray(dropItem, room, parent, overrideItemsCount);
        receiver ??= receivers.Find(candidate => candidate.DropTag == dropItem.DropTag && candidate.TypeEquals(dropItem));
        parent ??= builder.Parent;
        foreach (var (index, view) in views.Index())
        {
            (view.Object.LocalPosition, view.Object.Scale) = (parent.ToLocal(dropItem.GlobalPos), Vector2.Zero);
            var settings = Plan(dropItem, view, index, views.Length);
            var sink = settings.WaitNextPauseTime * Dice.Between(Config.MinPauseMoveSpeed, Config.MaxPauseMoveSpeed);

            // The move comes last: its end hands the view back, and by then nothing else may still be animating it.
            amountItems++;
            view.ScaleAnimationSequence(settings, dropItem).On(this);
            view.AlphaAnimationSequence(settings, dropItem).On(this);
            view.MoveAnimationSequence(settings, sink, CalculateReceiverPos(receiver, parent)).On(this)
                .OnComplete(() => Deliver(dropItem, view, receiver));
        }
    }

    private static void PutFirst<T>(List<T> list, T? item)
    {
        if (item is null)
            return;
        list.Remove(item);
        list.Insert(0, item);
    }

    private static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Dice.Between(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Dice.Between(0, 1));
    }

    private DropItemViewBuilder? BuilderOf(DropItemData data) => viewBuilders.Find(builder => builder.DropTag == data.DropTag);

    private AnimationSettings Plan(DropItemData data, DropItemView view, int index, int count)
    {
        var radius = data.SeparationRadius == 0 ? Config.SeparationRadius : data.SeparationRadius;
        var pause = Math.Abs(data.PauseBetweenItems + 1) < 0.001f ? Config.PauseBetweenItems : data.PauseBetweenItems;
        var burstEnd = view.Object.AnchoredPosition + (radius * InsideUnitCircle());
        return new AnimationSettings(Config.AppearTime, pause * index, burstEnd, ShortestHover + (pause * count), Config.DisappearTime);
    }

    private void Deliver(DropItemData data, DropItemView view, DropItemReceiver? receiver)
    {
        amountItems--;

        // A view that went down with its parent is of no use to the pool.
        if (BuilderOf(data) is not { } builder || view.Object.IsDestroyed)
            return;

        builder.AddItem(view);
        view.Object.Active = false;
        receiver?.ItemDelivered();
    }
}
