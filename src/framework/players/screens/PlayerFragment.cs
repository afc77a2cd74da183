using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Utils;

namespace Vorlane.GameServer.Controllers.Fragments;

/// <summary>A page of the player services.</summary>
public abstract class PlayerFragment(SceneObject container, ScrollView? scroll) : Fragment(container, scroll)
{
    public abstract PlayerFragmentKind Kind { get; }

    public sealed override int FragmentId => FragmentKindUtils.GetFragmentId(Kind);
}
