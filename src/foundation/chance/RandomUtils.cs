namespace Vorlane.Utils;

/// <summary>Weighted choices, drawn with the engine's dice. Weights need not add up to 1.</summary>
public static class RandomUtils
{
    /// <summary>A generator for callers that want one of their own; the choices here do not use it.</summary>
    public static Random Random { get; } = new();

    /// <summary>-1 when there are no weights, 0 when all are zero.</summary>
    public static int GetRandomIndexFromProbabilityArray(IReadOnlyList<float>? probabilities)
    {
        if (probabilities is null or [])
            return -1;

        var remainder = probabilities.Aggregate((sum, weight) => sum + weight) * Dice.Between(0, 1);
        for (var i = 0; i < probabilities.Count; i++)
        {
            remainder -= probabilities[i];
            if (remainder < 0)
                return i;
        }

        return 0;
    }

    /// <summary>-1 when there are no weights, the first key when all are zero.</summary>
    public static int GetRandomKeyFromProbabilityMap(IReadOnlyDictionary<int, float>? probabilities) =>
        probabilities is { Count: > 0 } ? GetRandomItem([.. probabilities], pair => pair.Value).Key : -1;

    public static bool GetBoolFromProbability(float probability) => probability >= Dice.Between(0, 1);

    /// <summary>An item, weighted by the converter; the default value when there is nothing to choose from.</summary>
    public static T? GetRandomItem<T>(IReadOnlyList<T>? items, Func<T, float>? converter) =>
        items is null or [] || converter is null ? default : items[GetRandomIndexFromProbabilityArray([.. items.Select(converter)])];
}
