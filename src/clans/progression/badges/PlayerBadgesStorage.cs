/*
 * Relays clan creation to OnBadgesUpdate subscribers and holds no badge state of its own, so
 * saving yields an empty object and loading changes nothing.
 */
using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>The local player's badges.</summary>
public sealed class PlayerBadgesStorage(ClanCore core) : ClanModule
{
    public override string SaveKey => "plrbdgs";

    public ClanCore Core => core;

    public event Block? OnBadgesUpdate;

    /// <summary>
    /// Raises the event on each call, without checking that any progress changed.
    /// </summary>
    public void UpdateClanCreatedBadgeProgress() => OnBadgesUpdate.SafeInvoke();

    public void UpdateBecameModeratorBadgeProgress() { }

    public void UpdateTotalMessagesBadgeProgress() { }

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
