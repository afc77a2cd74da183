using Vorlane.GameCore;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Utils;
using Vorlane.Utils;

namespace Vorlane.GameServer.Controllers.Fragments;

/// <summary>A page of the player services.</summary>
public abstract class PlayerFragment(SceneObject container, ScrollView? scroll) : Fragment(container, scroll)
{
    private bool? isLandscape;

    public abstract PlayerFragmentKind Kind { get; }

    public sealed override int FragmentId => FragmentKindUtils.GetFragmentId(Kind);

    /// <summary>The colour that the loader covers the page with.</summary>
    public Color Background { get; init; } = Theme.Dusk;

    protected bool InLandscapeOrientation => isLandscape ??= VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    /// <summary>Runs the step once the loader has had its moment, unless the page is gone by then.</summary>
    protected void AfterLoaderDelay(Action step)
    {
        if (!Disposed)
            Tween.Delayed(LoaderDelay, step).InRealTime().On(this);
    }
}
