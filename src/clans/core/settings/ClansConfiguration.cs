using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Modules;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Screens.Controllers;

namespace Vorlane.Clans.Settings;

/// <summary>What a game fixes when it ships the clans: the secret, the avatars, the switches and the screens.</summary>
public sealed record ClansConfiguration
{
    /// <summary>Signs every clans request. From the settings, never a constant.</summary>
    public required string Secret { get; init; }

    public string ServerApiVersion { get; init; } = "1.0.0";

    /// <summary>Builds the clans' layer of screens; the core hands it to the framework without knowing what is in it.</summary>
    public Func<ClanCore, ClanFullSettings, ClansLayerController>? Screens { get; init; }

    public required PredefinedIconsContainer ClanIcons { get; init; }

    public ClanModulesConfig ModulesConfig { get; init; } = new();

    /// <summary>The configuration file, among the backend's, that lists the clans' own player and clan badges.</summary>
    public string BadgesFileName { get; init; } = "clans_badges.json";

    public ClanEventsSettings ClanEvents { get; init; } = new();

    public PerksConfig PerksConfig { get; init; } = PerksConfig.Default;

    /// <summary>The bounds and step of the score that a clan may ask of applicants.</summary>
    public double MinScoreInviteRequirement { get; init; }

    public double MaxScoreInviteRequirement { get; init; } = 100;

    public double StepScoreInviteRequirement { get; init; } = 1;

    public bool GameCenterEnabled { get; init; }

    public bool GplayEnabled { get; init; }

    public bool AppStoreEnabled { get; init; }

    /// <summary>The clan card opens a member's profile at once instead of a menu.</summary>
    public bool ClanInfoFragmentSkipContextMenu { get; init; }

    /// <summary>The nickname colours and rank icons of staff in the chat.</summary>
    public ChatRoleParams ChatRoleConfiguration { get; init; } = new();

    /// <summary>
    /// What the rooms above the core bring: their modules' builders, and the views and settings of the chat (its entries' and posts'
    /// views, its filters, the game's buttons under it, the world chat's landscape background), which the chat reads from here.
    /// </summary>
    public ClanRooms Rooms { get; init; } = new();

    /// <summary>The emoji that the chats draw as pictures; none leaves every text as it stands.</summary>
    public EmojiSpritesConfig EmojiSprites { get; init; } = EmojiSpritesConfig.None;
}
