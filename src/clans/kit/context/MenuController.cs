using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Context;

/// <summary>The box of a context menu: the player's header, then an icon-and-text row per entry, rows kept between menus.</summary>
public sealed class MenuController(SceneObject itemsRoot, ProfileMenuItemController profileItem, Func<IconTextMenuItemController> iconTextItem)
    : Component
{
    private readonly List<IconTextMenuItemController> iconTextControllers = [];

    public ContextController? Context { get; set; }

    public IReadOnlyList<IconTextMenuItemController> IconTextControllers => iconTextControllers;

    public ProfileMenuItemController ProfileItem => profileItem;

    /// <summary>Setting a menu rebuilds the rows; none keeps the old rows until the next menu.</summary>
    public Menu? Menu
    {
        get;
        set
        {
            field = value;
            UpdateViews();
        }
    }

    public void Inject(PlayerProfileCache? profileCache, PredefinedIconsContainer? profileIcons)
    {
        profileItem.Menu = this;
        profileItem.Inject(profileCache, profileIcons);
    }

    public void UpdateViews()
    {
        if (Menu is null)
            return;

        profileItem.Object.Active = false;
        var index = 0;
        foreach (var item in Menu.Items)
        {
            switch (item)
            {
                case IconTextMenuItem iconText:
                    ViewAt(index++).IconTextItem = iconText;
                    break;
                case ProfileMenuItem profile:
                    profileItem.ProfileItem = profile;
                    profileItem.Object.Active = true;
                    break;
            }
        }

        foreach (var surplus in iconTextControllers.Skip(index).ToList())
        {
            iconTextControllers.Remove(surplus);
            surplus.Object.Destroy();
        }
    }

    public void OnItemSelected(MenuItem? item)
    {
        if (item is null)
            return;
        Context?.Close();
        item.OnSelect.SafeInvoke();
    }

    private IconTextMenuItemController ViewAt(int index)
    {
        if (index < iconTextControllers.Count)
            return iconTextControllers[index];

        var view = itemsRoot.Attach(iconTextItem());
        view.Menu = this;
        view.Object.MoveToFront();
        iconTextControllers.Add(view);
        return view;
    }
}
