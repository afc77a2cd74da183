namespace Vorlane.Game.UI.Wardrobe;

/// <summary>A page dot; its point shows on the current page.</summary>
public sealed class IndicationItem(SceneObject point) : Component
{
    public void SetActive(bool active) => point.Active = active;
}

/// <summary>A row of page dots.</summary>
public sealed class IndicationContainer(Func<IndicationItem> indicationTemplate) : Component
{
    private List<IndicationItem> indicationItems = [];
    private int currentIndex;

    public void Init(int pointsCount) =>
        indicationItems = [.. Enumerable.Range(0, pointsCount).Select(_ => Object.Attach(indicationTemplate()))];

    public void SetIndex(int index)
    {
        indicationItems[currentIndex].SetActive(false);
        indicationItems[currentIndex = index].SetActive(true);
    }
}
