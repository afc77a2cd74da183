using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.Badges.ClanBadges;

/// <summary>The badges of clans, and which of their levels the player has been shown.</summary>
public sealed class ClanBadgesStorage(ClanCore core) : ClanModule
{
    public override string SaveKey => "clnbdgs";

    public ClanCore Core => core;

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
