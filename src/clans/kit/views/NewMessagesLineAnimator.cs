namespace Vorlane.Clans.Controller.Views;

/// <summary>One item of the band that marks the new messages; it lays itself out on demand.</summary>
public sealed class NewMessageLineItem : Component
{
    /// <summary>Its row has a width before the band places it.</summary>
    public void UpdateView()
    {
        Object.Require<LayoutGroup>();
        Layout.Flush();
    }
}

/// <summary>A band of equal items that scrolls to the left without a gap, for the chat's line of new messages.</summary>
public sealed class NewMessagesLineAnimator(Func<NewMessageLineItem> itemTemplate) : Component
{
    private readonly List<SceneObject> items = [];

    public int ItemsCount { get; init; } = 6;

    public float Spacing { get; init; } = 12;

    /// <summary>How far past the band's width, in bands, an item goes before it wraps.</summary>
    public float Overflow { get; init; } = 1;

    /// <summary>Units a second.</summary>
    public float Speed { get; init; } = 100;

    public IReadOnlyList<SceneObject> Items => items;

    protected override void OnStart()
    {
        for (var index = 0; index < ItemsCount; index++)
        {
            var item = Object.Attach(itemTemplate());
            item.UpdateView();
            item.Object.Active = true;
            var x = items.Count == 0 ? 0 : items[^1].AnchoredPosition.X + items[^1].Size.X + Spacing;
            item.Object.AnchoredPosition = item.Object.AnchoredPosition with { X = x };
            items.Add(item.Object);
        }
    }

    protected override void OnUpdate()
    {
        if (items.Count == 0)
            return;
        var width = Object.Size.X;
        var first = items[0];
        first.AnchoredPosition = first.AnchoredPosition with { X = first.AnchoredPosition.X - (Speed * Clock.DeltaTime) };
        var wrap = first.AnchoredPosition.X + first.Size.X < -(width * Overflow);
        for (var index = 1; index < items.Count; index++)
            Follow(items[index], items[index - 1]);
        if (!wrap)
            return;
        items.RemoveAt(0);
        Follow(first, items[^1]);
        items.Add(first);
    }

    private void Follow(SceneObject item, SceneObject before) =>
        item.AnchoredPosition = item.AnchoredPosition with { X = before.AnchoredPosition.X + before.Size.X + Spacing };
}
