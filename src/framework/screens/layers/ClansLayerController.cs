using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.Screens.Controllers;

/// <summary>The Clans layer as the framework sees it. The clans derive theirs and hand it to <see cref="ICoreScreensSystem.ConnectClans"/>.</summary>
public abstract class ClansLayerController : PanelsController
{
    /// <summary>The player has a registration with the clans.</summary>
    public abstract bool Registered { get; }

    /// <summary>The clans' state has been loaded.</summary>
    public abstract bool Initialized { get; }

    /// <summary>Pages that every stack can open by key, after the game's own.</summary>
    public virtual ICustomFragmentProvider? ExternalFragments => null;

    public abstract void Open();

    /// <summary>Goes on to the clans once the player has registered.</summary>
    public abstract void SwitchRegisterToClans();

    public abstract void SwitchClansToGlobalChat();

    /// <summary>Pushes the page of that kind onto the stack, unless the page needs arguments.</summary>
    public abstract void ShowFragment(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options);

    public abstract void ShowCurrentUserClanUpgrades(FragmentsSystem stack, FragmentOptions? options);

    public void Close() => CloseCurrentPanel();

    public void CloseAllBesides<T>() where T : CorePanel
    {
        foreach (var panel in OpenedPanels.Where(panel => panel is not T).ToList())
            panel.Close();
    }
}
