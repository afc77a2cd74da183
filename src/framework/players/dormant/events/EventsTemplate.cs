/*
 * Builds the events page, a trophy above the empty message, and adds the fragment to the container
 * that Kit.Page hands out.
 */
namespace Vorlane.GameCore.Features.Events;

public static class EventsTemplate
{
    public static EventsFragment Build() =>
        Kit.Page("events", "EVENTS_TITLE", out var container,
            Kit.Column(Kit.Center(Kit.Emblem("trophy", Theme.Gold, 72)), Kit.Message("EVENTS_EMPTY"))
                .DockMiddle(margin: new Insets(Theme.Margin, 0, Theme.Margin, Kit.PageHeader)))
        .Add(new EventsFragment(container));
}
