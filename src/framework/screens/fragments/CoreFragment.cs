/*
 * Derives a framework page's FragmentId from its Kind; the override is sealed, so subclasses
 * cannot depart from the shared numbering.
 */
using Vorlane.GameCore.Features.Screens.Utils;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>A page of the framework.</summary>
public abstract class CoreFragment(SceneObject container, ScrollView? scroll = null) : Fragment(container, scroll)
{
    public abstract CoreFragmentKind Kind { get; }

    public sealed override int FragmentId => FragmentKindUtils.GetFragmentId(Kind);
}
