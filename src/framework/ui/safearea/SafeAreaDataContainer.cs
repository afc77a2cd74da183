/*
 * Maps each key to the safe-area data last registered under it, for elements to look up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorlane.UI;

public static class SafeAreaDataContainer
{
    private static readonly Dictionary<string, SafeAreaData> DataByKey = [];

    public static void Register(SafeAreaData? data)
    {
        if (data is { IsDestroyed: false })
            DataByKey[data.Key] = data;
    }

    /// <summary>
    /// Goes by the data's present key, so call it before that key changes, as the setter of
    /// SafeAreaData.Key does.
    /// </summary>
    public static void Unregister(SafeAreaData? data)
    {
        if (data is { IsDestroyed: false })
            DataByKey.Remove(data.Key);
    }

    /// <summary>Data that has been destroyed counts as absent.</summary>
    public static bool TryGetData(string dataKey, [NotNullWhen(true)] out SafeAreaData? data) =>
        DataByKey.TryGetValue(dataKey, out data) && !data.IsDestroyed;
}
