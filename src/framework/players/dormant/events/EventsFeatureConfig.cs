namespace Vorlane.GameCore.Features.Events;

/// <summary>The record of the timed events, which this game does not run.</summary>
public sealed class EventsFeatureConfig : FeatureConfig
{
    public PictureReference? BgSprite { get; init; }

    public PictureReference? GameSprite { get; init; }

    public IReadOnlyList<EventContainer> EventContainerList { get; init; } = [];
}

/// <summary>The look of one event; <paramref name="NameLoc"/> is the key of its name.</summary>
public sealed record EventContainer(int EventId, bool IsRare, string NameLoc, PictureReference? Sprite);
