using Vorlane.GameCore;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Utils;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments;

/// <summary>A page that the clans stack over their panels. Everything but its kind comes from the framework's page.</summary>
public abstract class ClanFragment(SceneObject container, ScrollView? scroll = null) : Fragment(container, scroll)
{
    private bool? isLandscape;

    public abstract ClanFragmentKind Kind { get; }

    public sealed override int FragmentId => FragmentKindUtils.GetFragmentId(Kind);

    /// <summary>The colour that the loader covers the page with.</summary>
    public Color Background { get; init; } = Theme.Dusk;

    /// <summary>The configured orientation, read once.</summary>
    protected bool InLandscapeOrientation => isLandscape ??= VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    /// <summary>Runs the step once the loader has had its moment, unless the page is gone by then.</summary>
    protected void AfterLoaderDelay(Action step)
    {
        if (!Disposed)
            Tween.Delayed(LoaderDelay, step).InRealTime().On(this);
    }
}
