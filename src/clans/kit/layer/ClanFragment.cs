using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Utils;

namespace Vorlane.Clans.Controller.Fragments;

/// <summary>A page that the clans stack over their panels. Everything but its kind comes from the framework's page.</summary>
public abstract class ClanFragment(SceneObject container, ScrollView? scroll = null) : Fragment(container, scroll)
{
    public abstract ClanFragmentKind Kind { get; }

    public sealed override int FragmentId => FragmentKindUtils.GetFragmentId(Kind);
}
