using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.GlobalChat;

/// <summary>The world and region chat's pacing and counters.</summary>
public sealed class GlobalChat(ClanCore core) : ClanModule
{
    public override string SaveKey => "glbcht";

    public ClanCore Core => core;

    /// <summary>One message sent: the next may follow after the send interval.</summary>
    public void DecreaseMessagesCount() { }

    public void IncrementSentTextMessages() { }

    public void IncrementSentClanMessages() { }

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
