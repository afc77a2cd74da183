using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.Events;

/// <summary>The page of the timed events. With none running it only says so.</summary>
public sealed class EventsFragment(SceneObject container) : CoreFragment(container)
{
    public override CoreFragmentKind Kind => CoreFragmentKind.Events;
}

public static class EventsTemplate
{
    public static EventsFragment Build() =>
        Kit.Page("events", "EVENTS_TITLE", out var container,
            Kit.Column(Kit.Center(Kit.Emblem("trophy", Theme.Gold, 72)), Kit.Message("EVENTS_EMPTY"))
                .DockMiddle(margin: new Insets(Theme.Margin, 0, Theme.Margin, Kit.PageHeader)))
        .Add(new EventsFragment(container));
}
