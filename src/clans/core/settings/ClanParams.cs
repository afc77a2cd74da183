using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Stickers;
using Vorlane.Clans.Pings;

namespace Vorlane.Clans.Settings;

/// <summary>The clans' tunables, from the parameters file that the backend delivers. A missing key reads as empty, false or 0.</summary>
public sealed class ClanParams
{
    public ClanParams(JsonData json)
    {
        Server = json["server"].AsString;
        PurchaseConfirmationAlertEnabled = json["purchase_confirmation_enabled"].AsBool;
        // Prices are plain numbers in the file; the masked save text is for saves alone.
        UpdatePlayerCost = json["update_player_cost"].AsDouble;
        CreateClanCost = json["create_clan_cost"].AsDouble;
        UpdateClanCost = json["update_clan_cost"].AsDouble;
        UpdateRequestDelay = json["update_request_delay"].AsFloat;
        UpdateRequestImportantDelay = json["update_request_important_delay"].AsFloat;
        PushToggleEnabled = json["enable_push_toggle"].AsBool;
        Ping = PingParams.FromJson(json["ping"]);
        PlayerBadgeParams = new BadgeParams(json["player_badges"]);
        PerksStorage = new PerksStorageConfig(json["perks"]);
        Warehouse = new WarehouseConfig(json["warehouse"]);
        BattleEvent = new BattleEventDefaults(json["events"]["battle"]);
        GlobalChat = new GlobalChatConfig(json["global_chat"]);
        StickersPacksStorageConfig = new StickerPacksStorageConfig(json["sticker_pack_bundles_info"]);
    }

    /// <summary>The clans server's base address.</summary>
    public string Server { get; }

    public bool PurchaseConfirmationAlertEnabled { get; }

    public PDouble UpdatePlayerCost { get; }

    public PDouble CreateClanCost { get; }

    public PDouble UpdateClanCost { get; }

    /// <summary>Seconds between ordinary score pushes.</summary>
    public float UpdateRequestDelay { get; }

    /// <summary>Seconds between important score pushes.</summary>
    public float UpdateRequestImportantDelay { get; }

    public bool PushToggleEnabled { get; }

    /// <summary>Off when the file has no "ping" object.</summary>
    public PingParams Ping { get; }

    public BadgeParams PlayerBadgeParams { get; }

    public PerksStorageConfig PerksStorage { get; }

    public WarehouseConfig Warehouse { get; }

    public BattleEventDefaults BattleEvent { get; }

    public GlobalChatConfig GlobalChat { get; }

    /// <summary>The sticker packs' bundles; none when the key is missing.</summary>
    public StickerPacksStorageConfig StickersPacksStorageConfig { get; }
}
