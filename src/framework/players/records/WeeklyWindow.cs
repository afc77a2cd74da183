using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.GameServer;

/// <summary>A player's totals on each of the last seven UTC days. A weekly figure is the last day's total less the first's.</summary>
internal sealed class WeeklyWindow
{
    private const int Days = DateUtils.DaysInWeek;

    private readonly PDouble[] daysScore = [.. Enumerable.Repeat<PDouble>(0.0, Days)];
    private readonly PLong[] daysSpheres = [.. Enumerable.Repeat<PLong>(0, Days)];
    private PLong firstDayTimestamp = -1;
    private PLong lastDayTimestamp = -1;

    /// <summary>The slot of the last recorded day.</summary>
    private int daysCount = -1;

    public double Score => daysCount < 1 ? 0 : daysScore[daysCount] - daysScore[0];

    public long Spheres => daysCount < 1 ? 0 : daysSpheres[daysCount] - daysSpheres[0];

    public void Record(long timestamp, double score, long spheres)
    {
        var day = DateUtils.GetDayStartTimestamp(timestamp);
        var index = Math.Max(0, DateUtils.GetDaysCount(lastDayTimestamp, day)) + daysCount;
        var overflow = Math.Max(0, index - (Days - 1));
        if (firstDayTimestamp.IsNegative || overflow > daysCount)
        {
            Restart(day);
        }
        else
        {
            Slide(overflow);
            RepeatLastDayUntil(index - overflow);
        }

        (daysScore[daysCount], daysSpheres[daysCount], lastDayTimestamp) = (score, spheres, day);
    }

    public void ResetSpheres() => Array.Fill(daysSpheres, 0);

    public void WriteTo(JsonData save)
    {
        save["lp_first_day_ts"] = firstDayTimestamp;
        save["lp_last_day_ts"] = lastDayTimestamp;
        save["lp_days_score"] = JsonData.NewArray(daysScore.Select(total => (JsonData)total));
        save["lp_days_spheres"] = JsonData.NewArray(daysSpheres.Select(total => (JsonData)total));
    }

    public void ReadFrom(JsonData save)
    {
        firstDayTimestamp = save["lp_first_day_ts"].PLongOr(firstDayTimestamp);
        lastDayTimestamp = save["lp_last_day_ts"].PLongOr(lastDayTimestamp);
        for (var slot = 0; slot < Days; slot++)
        {
            daysScore[slot] = save["lp_days_score"][slot].PDoubleOr(daysScore[slot]);
            daysSpheres[slot] = save["lp_days_spheres"][slot].PLongOr(daysSpheres[slot]);
        }

        daysCount = Math.Clamp(DateUtils.GetDaysCount(firstDayTimestamp, lastDayTimestamp), 0, Days - 1);
    }

    private void Restart(long day)
    {
        (firstDayTimestamp, daysCount) = (day, 0);
        Array.Fill(daysScore, 0.0);
        ResetSpheres();
    }

    private void Slide(int days)
    {
        daysCount -= days;
        Array.Copy(daysScore, days, daysScore, 0, daysCount + 1);
        Array.Copy(daysSpheres, days, daysSpheres, 0, daysCount + 1);
        firstDayTimestamp = DateUtils.AddDays(firstDayTimestamp, days);
    }

    private void RepeatLastDayUntil(int index)
    {
        for (; daysCount < index; daysCount++)
            (daysScore[daysCount + 1], daysSpheres[daysCount + 1]) = (daysScore[daysCount], daysSpheres[daysCount]);
    }
}
