using Vorlane.GameCore.Json;

namespace Vorlane.Ads;

/// <summary>
/// The networks' priorities for one country and kind of advert. Below <see cref="ForcedAdsStartPriority"/> a priority is a weight in a
/// random draw; from there on it is forced and comes first. A network that is not named does not serve.
/// </summary>
public sealed class Distribution
{
    public const int ForcedAdsStartPriority = 10000;
    public const int MaxSupportedAdsCount = 7;

    // Of equal weights, the later one here wins.
    private static readonly string[] AdsNames =
    [
        AdsDefaults.ApplovinAdsKey, AdsDefaults.EngineAdsKey, AdsDefaults.FacebookAdsKey, AdsDefaults.IronSrcAdsKey,
        AdsDefaults.GoogleAdsKey, AdsDefaults.AppLovinMaxKey, AdsDefaults.HuaweiAdsKey,
    ];

    private readonly float[] adsPriorities;

    public Distribution(JsonData node)
    {
        float[] priorities = [.. AdsNames.Select(name => node[name].FloatOr(-1))];
        var largest = priorities.Where(IsWeight).DefaultIfEmpty().Max();
        adsPriorities = [.. priorities.Select(priority => IsWeight(priority) && largest != 0 ? priority / largest : priority)];
    }

    public bool IsModuleAvailable(string name) => Array.IndexOf(AdsNames, name) is >= 0 and var index && adsPriorities[index] >= 0;

    /// <summary>Replaces the list's contents with the networks that serve, in a freshly drawn order. Allocates nothing.</summary>
    public void PrioritizeAds(List<string> nameBuffer)
    {
        nameBuffer.Clear();
        Span<float> weights = stackalloc float[MaxSupportedAdsCount];
        for (var index = 0; index < MaxSupportedAdsCount; index++)
        {
            var priority = adsPriorities[index];
            weights[index] = IsWeight(priority) ? priority * Dice.Between(0, 1) : priority;
            if (priority >= 0)
                nameBuffer.Insert(CountAbove(weights[..index], weights[index]), AdsNames[index]);
        }
    }

    private static bool IsWeight(float priority) => priority is >= 0 and < ForcedAdsStartPriority;

    private static int CountAbove(ReadOnlySpan<float> weights, float limit)
    {
        var count = 0;
        foreach (var weight in weights)
            count += weight > limit ? 1 : 0;
        return count;
    }
}
