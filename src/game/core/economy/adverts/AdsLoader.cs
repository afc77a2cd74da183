using Vorlane.Chronometer;
using Vorlane.Game.Configs;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Save.Loaders;

/// <summary>The advert attempts that are left, and the period that they belong to.</summary>
public readonly record struct AdsParams(int AttemptsCount, long StartDailyTime, long CompliteDailyTime)
{
    /// <summary>A full period that begins now.</summary>
    public static AdsParams Fresh(GameConfig config) =>
        new(config.AdsAttemptsCount, TimeModule.TotalTime, TimeModule.TotalTime + config.AdsDailyTime);
}

/// <summary>The advert attempts in the save.</summary>
public static class AdsLoader
{
    public static AdsParams Load(GameConfig config) => Saves.Instance.GetObject(SaveKeys.AdsDaily) is { HasValue: true } block
        ? new(block[SaveKeys.AdsDailyCounts].AsInt, block[SaveKeys.StartTime].AsLong, block[SaveKeys.CompliteTime].AsLong)
        : AdsParams.Fresh(config);

    public static void Save(long start, long complite, int attemptsCount) => Saves.Instance.PutObject(SaveKeys.AdsDaily, new JsonData
    {
        [SaveKeys.StartTime] = start,
        [SaveKeys.CompliteTime] = complite,
        [SaveKeys.AdsDailyCounts] = attemptsCount,
    });
}
