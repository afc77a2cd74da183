using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Chat.Filters;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Chat.Messages;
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

    /// <summary>The views of the clan chat's entries, one template for each kind that has one.</summary>
    public ClanChatMessagePrefabsContainer ClanChatMessages { get; init; } = ClanChatMessageTemplates.Default;

    /// <summary>The views of the world chat's posts.</summary>
    public GlobalChatMessagePrefabsContainer GlobalChatMessages { get; init; } = GlobalChatMessageTemplates.Default;

    /// <summary>The world chat's background in a landscape game; a portrait game, like this one, needs none.</summary>
    public GlobalChatConfiguration? GlobalChatConfiguration { get; init; }

    /// <summary>The nickname colours and rank icons of staff in the chat.</summary>
    public ChatRoleParams ChatRoleConfiguration { get; init; } = new();

    /// <summary>Makes the chat's filters; each chat keeps its own, as they hold the player's choices.</summary>
    public Func<FeedFiltersConfiguration> FeedFilterConfiguration { get; init; } = FeedFiltersConfiguration.Default;

    /// <summary>Makes the provider of the game's own buttons under the chat, a fresh one for each chat.</summary>
    public Func<IFeedCustomActionProvider> FeedCustomActionController { get; init; } = () => new FeedCustomActionController();

    /// <summary>The emoji that the chats draw as pictures; none leaves every text as it stands.</summary>
    public EmojiSpritesConfig EmojiSprites { get; init; } = EmojiSpritesConfig.None;
}
