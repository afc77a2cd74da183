/*
 * Create builds a FragmentsSystem, then raises an event whose handlers, added by the Connect
 * methods, finish it before it is returned. Connecting later leaves stacks that already exist as
 * they are.
 */
using Vorlane.GameCore.Features.Screens.Controllers;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>Makes the system of each new stack, and lets whoever has connected by then complete it.</summary>
public sealed class FragmentsSystemFactory(CoreScreensConfiguration config)
{
    public event Block<FragmentsSystem>? FragmentsSystemBuilding;

    public FragmentsSystem Create(FragmentsController controller)
    {
        var system = new FragmentsSystem(controller, config.CoreFragments);
        // Added before the event is raised, so for a key that the clans' provider also knows,
        // FindCustomFragment takes the template from this one.
        system.AddCustomFragmentProvider(config.ExternalFragments);
        FragmentsSystemBuilding.SafeInvoke(system);
        return system;
    }

    public void ConnectClans(ClansLayerController clans) => FragmentsSystemBuilding += system =>
    {
        system.Inject(clans);
        system.AddCustomFragmentProvider(clans.ExternalFragments);
    };

    public void ConnectPlayers(IPlayerScreens players) => FragmentsSystemBuilding += system => system.ConnectPlayers(players);
}
