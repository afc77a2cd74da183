namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>Progress as a run of notches under its object, the reached ones first. Notches are reused.</summary>
public sealed class NotchProgressView(Func<Image> itemTemplate, PictureReference activeSprite, PictureReference inactiveSprite) : Component
{
    private readonly List<Image> activeItems = [];
    private readonly List<Image> inactiveItems = [];

    /// <summary>More active notches than the total are all shown.</summary>
    public void UpdateNotches(int total, int active)
    {
        Clear();
        Show(activeItems, active, activeSprite);
        Show(inactiveItems, total - Math.Max(0, active), inactiveSprite);
    }

    public void Clear()
    {
        foreach (var item in activeItems.Concat(inactiveItems))
            item.Object.Active = false;
    }

    protected override void OnDestroy()
    {
        foreach (var item in activeItems.Concat(inactiveItems))
            item.Object.Destroy();
    }

    private void Show(List<Image> items, int count, PictureReference sprite)
    {
        while (items.Count < count)
            items.Add(Object.Attach(itemTemplate().Set(item => item.Address = sprite.Address)));

        foreach (var item in items.Take(count))
        {
            item.Object.Active = true;
            item.Object.MoveToFront();
        }
    }
}
