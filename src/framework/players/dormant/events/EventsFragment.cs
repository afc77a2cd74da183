using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.Events;

/// <summary>The page of the timed events. With none running it only says so.</summary>
public sealed class EventsFragment(SceneObject container) : CoreFragment(container)
{
    public override CoreFragmentKind Kind => CoreFragmentKind.Events;
}
