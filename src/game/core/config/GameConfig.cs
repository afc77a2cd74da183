using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>The game's tunable numbers, from main_config.json. Times are in seconds; an absent key is 0, false or empty.</summary>
public sealed record GameConfig : IConfig
{
    // Set after construction, so that the generated reader keeps the default where the file leaves it out.
    [JsonInclude, JsonPropertyName("product")]
    public string Product { get; internal set; } = "";

    [JsonInclude, JsonPropertyName("version")]
    public string Version { get; internal set; } = "";

    [JsonPropertyName("init_tickets")]
    public PDouble InitTicket { get; init; }

    /// <summary>Not the cap, and not read: see <see cref="ProTicketMax"/>.</summary>
    [JsonPropertyName("tickets_max")]
    public PDouble TicketMax { get; init; }

    /// <summary>Before <see cref="ProTicketTimeCoef"/>.</summary>
    [JsonPropertyName("tickets_restore_time")]
    public long TicketRestoreTime { get; init; }

    [JsonPropertyName("debug")]
    public bool IsDebug { get; init; }

    /// <summary>Opens the clans tab before the first chapter is passed, for an operator who wants the clans met at once.</summary>
    [JsonPropertyName("clans_for_newcomers")]
    public bool ClansForNewcomers { get; init; }

    /// <summary>Tickets for starting or restarting a chapter.</summary>
    [JsonPropertyName("restart_chapter_price")]
    public int RestartChapterPrice { get; init; }

    /// <summary>How long until the advert attempts refill.</summary>
    [JsonPropertyName("ads_daily_time")]
    public long AdsDailyTime { get; init; }

    [JsonPropertyName("ads_attempts_count")]
    public int AdsAttemptsCount { get; init; }

    [JsonPropertyName("init_crystals")]
    public PDouble InitCrystals { get; init; }

    /// <summary>The share taken off the price of an answer.</summary>
    [JsonPropertyName("pro_coef")]
    public PDouble ProCoef { get; init; }

    /// <summary>Multiplies what an advert card pays.</summary>
    [JsonPropertyName("ads_crystal_coef")]
    public PDouble AdsCrystalCoef { get; init; }

    /// <summary>Tickets restore up to this many.</summary>
    [JsonPropertyName("pro_ticket_max")]
    public PDouble ProTicketMax { get; init; }

    [JsonPropertyName("pro_ticket_time_coef")]
    public PDouble ProTicketTimeCoef { get; init; }

    /// <summary>Idle time before the story list shows its hint.</summary>
    [JsonPropertyName("afk_timer_delay")]
    public float AfkTimerDelay { get; init; }

    [JsonInclude, JsonPropertyName("stories"), JsonRequired]
    public IReadOnlyList<StoryGameConfig> StoriesConfigList { get; internal set; } = [];

    internal long TicketPeriod => (long)(TicketRestoreTime * ProTicketTimeCoef.Value);

    void IConfig.Validate()
    {
        if (StoriesConfigList is null || StoriesConfigList.Any(entry => entry is null))
            throw new JsonException("\"stories\" must be a list of objects; it may be empty.");
        if (TicketPeriod < 1)
            throw new JsonException("\"tickets_restore_time\" times \"pro_ticket_time_coef\" must be at least one second.");
    }
}

/// <summary>Replaces a story's place in the menu, and whether it is listed.</summary>
public sealed record StoryGameConfig(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("priority")] int Priority,
    [property: JsonPropertyName("showing")] bool Showing);
