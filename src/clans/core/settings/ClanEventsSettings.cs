using Vorlane.Clans.Model.Events;

namespace Vorlane.Clans.Settings;

/// <summary>Which clan events a game shows, and the landing card of each.</summary>
public sealed record ClanEventsSettings
{
    public bool BattleEventEnabled { get; init; }

    /// <summary>Builds the battle's landing card.</summary>
    public Func<SceneObject>? BattleEventCard { get; init; }

    public bool IsEventSupported(EventType eventType) => eventType == EventType.Battle && BattleEventEnabled;
}
