using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.Events;

/// <summary>The clan events, the battle among them.</summary>
public sealed class EventsCore(ClanCore core) : ClanModule
{
    public override string SaveKey => "evntsCr";

    public ClanCore Core => core;

    public void UpdateBattleData(long battleId, long nextBattleTime, bool haveBattle) { }

    public void OnClanLeaved() => UpdateBattleData(-1, -1, false);

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
