using Vorlane.Clans.ViewModel.ContextMenu;

namespace Vorlane.Clans.Controller.Context;

/// <summary>A row of a context menu. A tap closes the menu, then runs the row's entry.</summary>
public abstract class MenuItemController(Button button) : Component
{
    public MenuController? Menu { get; set; }

    public abstract MenuItem? MenuItem { get; }

    public void OnPointerClick()
    {
        if (Menu is not null && MenuItem is { } item)
            Menu.OnItemSelected(item);
    }

    protected override void OnCreate() => button.Clicked += OnPointerClick;
}
