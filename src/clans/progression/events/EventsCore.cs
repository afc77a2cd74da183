/*
 * Owns the battle event and links it to the rest of the clans module. Battle data from the
 * player's information goes down to the event, its state changes come back up filtered by the
 * settings, and its requests for fresh state become a core validation. The reward marks are saved
 * and restored through it.
 */
using Vorlane.Clans.Modules;
using Vorlane.Clans.Networking;
using Vorlane.Clans.Settings;

namespace Vorlane.Clans.Model.Events;

/// <summary>The clan events; today the battle alone. It tells the landing when an event comes under way or ends.</summary>
public sealed class EventsCore : ClanModule, IEventsCore
{
    private readonly ClanFullSettings settings;

    public EventsCore(ClanCore core, ClanFullSettings settings, ServerConnection connection)
    {
        this.settings = settings;
        BattleEvent = new BattleEvent(core, settings.Parameters.BattleEvent, connection);
        BattleEvent.OnEventStateChanged += OnClanEventStateChanged;
        BattleEvent.OnInvalidate += _ => core.Validate(null, null);
    }

    /// <summary>The kind of the event whose state changed, when the game shows that kind.</summary>
    public event Block<EventType>? OnEventStateChanged;

    public override string SaveKey => "evntsCr";

    public BattleEvent BattleEvent { get; }

    public ClanEventsSettings EventSettings => settings.Configuration.ClanEvents;

    public void UpdateBattleData(long battleId, long nextBattleTime, bool haveBattle) => BattleEvent.UpdateBattleData(battleId, nextBattleTime, haveBattle);

    /// <summary>
    /// With an id and a time of -1 the event drops a held battle, clears its top and finishes
    /// without asking the server, unless a synchronisation is already running.
    /// </summary>
    public void OnClanLeaved() => BattleEvent.UpdateBattleData(-1, -1, false);

    public bool IsEventSupported(EventType eventType) => EventSettings.IsEventSupported(eventType);

    /// <summary>The event that the landing's card shows now, if any.</summary>
    public ClanEvent? GetEventWithCard() =>
        EventSettings.BattleEventEnabled && BattleEvent.EventInProccess && EventSettings.BattleEventCard is not null ? BattleEvent : null;

    public Func<SceneObject>? GetCardPrefabForEvent(ClanEvent? clanEvent) => clanEvent is BattleEvent ? EventSettings.BattleEventCard : null;

    public static bool CheckEventController(ClanEvent? clanEvent, bool enabled, object? controller) =>
        clanEvent is not null && enabled && clanEvent.EventInProccess && controller is not null;

    public override JsonData ToJson() => new() { ["bttlEvnt"] = BattleEvent.ToJson() };

    public override void FromJson(JsonData data)
    {
        // Data that is not an object leaves the reward marks as they are.
        if (data.IsObject)
            BattleEvent.FromJson(data["bttlEvnt"]);
    }

    private void OnClanEventStateChanged(ClanEvent clanEvent)
    {
        if (IsEventSupported(clanEvent.EventType))
            OnEventStateChanged.SafeInvoke(clanEvent.EventType);
        // Listeners hear first, then an event newly under way is run. That run asks only for an
        // unforced synchronisation, which is refused while one is running or within ValidTime of
        // the last, so a change reported by a synchronisation does not normally start another.
        if (clanEvent.EventInProccess)
            clanEvent.CheckEventStatus();
    }
}
