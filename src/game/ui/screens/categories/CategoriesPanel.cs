using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.Categories;

/// <summary>A genre's button, and the mask that it stands for.</summary>
public sealed record CategoriesItemParam(PointerEvents Events, StoryType Type);

/// <summary>The tab with a button for each genre.</summary>
public sealed class CategoriesPanel(SceneObject content, IReadOnlyList<CategoriesItemParam> categoriesItems) : BasePanel
{
    public void CategoriesButtonEvent(CategoriesItemParam item) => Router.GoTo(RouterLink.FilteredStories, item, content);

    protected override Task InitPanel()
    {
        foreach (var item in categoriesItems)
            OnTap(item.Events, () => CategoriesButtonEvent(item));
        return Task.CompletedTask;
    }
}
