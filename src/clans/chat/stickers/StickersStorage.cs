using Vorlane.Clans.Modules;

#pragma warning disable CA1822 // What the core asks of the module until the module itself is built.

namespace Vorlane.Clans.Model.Stickers;

/// <summary>The stickers the player owns, and how often each is sent.</summary>
public sealed class StickersStorage(ClanCore core) : ClanModule
{
    public override string SaveKey => "stckrs";

    public ClanCore Core => core;

    /// <summary>Counts one use of an owned sticker; nothing for one not owned.</summary>
    public void AddStickerUsage(string stickerId) { }

    public override JsonData ToJson() => new();

    public override void FromJson(JsonData data) { }
}
