using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The period that a top counts.</summary>
public enum DateType
{
    AllTime = 0,
    Weekly = 1,
    Daily = 2,
}

public sealed class DateTypeSceneEvent : SceneEvent<DateType>;

public static class DateTypeExtensions
{
    /// <summary>How the top requests name the period; none for a value that is no period, which those requests refuse.</summary>
    public static string? GetTimeKey(this DateType type) => type switch
    {
        DateType.AllTime => "all_time",
        DateType.Weekly => "weekly",
        DateType.Daily => "daily",
        _ => null,
    };
}
