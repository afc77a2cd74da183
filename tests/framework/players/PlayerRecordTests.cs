/*
 * Checks player data that needs no running stage: weekly totals, the round trip through a save,
 * and avatars read from text. The tests rebuild a TestPlayer from its own ToJson output, so only
 * what the save carries can reach the next step.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.Framework.Tests.Players;

public sealed class PlayerRecordTests
{
    private const long Day = 86_400;

    // Each case is the days on which the totals were recorded; the totals are ten times the day.
    [Theory]
    [InlineData(0, new[] { 1 })]
    [InlineData(30, new[] { 1, 4 })]
    [InlineData(60, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(90, new[] { 1, 7, 10 })]
    [InlineData(60, new[] { 1, 3, 9 })]
    [InlineData(0, new[] { 1, 3, 12 })]
    [InlineData(20, new[] { 1, 4, 3 })]
    public void The_weekly_figures_cover_the_last_seven_days_across_saves(int expected, int[] days)
    {
        // Days 1, 3, 9: the window runs from day 3 to 9, giving 90 - 30 = 60. Days 1, 7, 10:
        // nothing was recorded on day 4, where the window starts, so the total of day 1 still
        // holds: 100 - 10 = 90. Days 1, 3, 12: the gap exceeds the window and counting restarts at
        // 0.
        var player = new TestPlayer();
        foreach (var day in days)
        {
            // The -1 is recorded a minute before the real total and must be replaced by it. If it
            // were kept, the single-day case would give 10 - (-1) = 11, not 0.
            player = new TestPlayer(player.ToJson()) { Score = -1 };
            player.UpdateWeeklyScore(BackendStage.Noon + (day * Day) - 60);
            (player.Score, player.Spheres) = (10 * day, 10 * day);
            player.UpdateWeeklyScore(BackendStage.Noon + (day * Day));
        }

        Assert.Equal((expected, expected), (player.WeeklyScore, player.WeeklySpheres));
    }

    [Fact]
    public void A_saved_window_longer_than_a_week_does_not_break_the_weekly_figures()
    {
        var player = new TestPlayer();
        player.UpdateWeeklyScore(BackendStage.Noon);
        var save = player.ToJson();
        // Moves the start of the window 30 days back, far beyond the seven days it covers. The
        // score then rises from 0 to 5.
        save["lp_first_day_ts"] = (PLong)(BackendStage.Noon - (30 * Day));
        player = new TestPlayer(save) { Score = 5 };

        player.UpdateWeeklyScore(BackendStage.Noon);

        Assert.Equal(5, player.WeeklyScore);
    }

    [Fact]
    public void A_player_comes_back_from_the_save()
    {
        var player = new TestPlayer
        {
            Id = "1001",
            PrivateKey = "key",
            Nick = "Anna",
            Country = "tw",
            Score = 2.5,
            League = 3,
            LeaguePlace = 4,
            RegisterDate = 5,
            ActiveBadge = new("owl", 2),
            UnlockedBadges = [new PlayerBadge("owl") { Level = 2 }],
            Networks = { new("vk", "77") },
        };

        var save = player.ToJson();
        // Going through text also proves that the values survive printing and parsing.
        var read = new TestPlayer(JsonData.Parse(save.ToString()));

        // Tokens that were not set leave no key in the save.
        Assert.False(save.HasKey("lp_token") || save.HasKey("lp_clan_join_token"));
        // The country tw is read back as cn, the flag that the picker also shows for it.
        Assert.Equal(("1001", "key", "Anna", "cn", 2.5), (read.Id, read.PrivateKey, read.Nick, read.Country, read.Score));
        Assert.Equal((3, 4, 5, "owl"), (read.League, read.LeaguePlace, read.RegisterDate, read.ActiveBadge?.Id));
        Assert.Equal([("owl", 2)], read.UnlockedBadges.Select(badge => (badge.Id, badge.Level)));
        Assert.Equal(player.Networks, read.Networks);
    }

    [Theory]
    [InlineData("""{"t":0,"id":5}""", 5, 5)]
    [InlineData("""{"id":7}""", 7, 7)]
    [InlineData("""{"t":1,"id":3}""", 0, 0)]
    [InlineData("", 0, -1)]
    [InlineData("{not json", 0, -1)]
    public void Any_text_reads_as_an_avatar(string text, int built, int updated)
    {
        // A missing t counts as 0. Empty or broken text gives 0 from Build but -1 from UpdateIcon,
        // and the previous icon 9 is not kept in either case.
        Assert.Equal(new PredefinedIcon(built), Icon.Build(text));
        Assert.Equal(new PredefinedIcon(updated), Icon.UpdateIcon(new PredefinedIcon(9), text));
    }

    [Fact]
    public void A_first_avatar_leaves_the_other_players_without_one()
    {
        var (anna, boris) = (new PlayerProfile("1"), new PlayerProfile("2"));
        // Both players start from the empty icon. Were that one shared object changed in place,
        // the avatar given to anna would appear on boris too.
        anna.Apply(new ServerPlayer { Id = "1", Icon = "" }, 0);
        boris.Apply(new ServerPlayer { Id = "2", Icon = "" }, 0);

        anna.Apply(new ServerPlayer { Id = "1", Icon = """{"t":0,"id":5}""" }, 0);

        Assert.Equal("""{"t":0,"id":5}""", anna.Icon.ToJson().ToString());
        Assert.Equal(new PredefinedIcon(-1), boris.Icon);
    }
}
