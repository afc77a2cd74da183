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
}
