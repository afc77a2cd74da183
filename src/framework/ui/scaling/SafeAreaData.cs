using System.Diagnostics.CodeAnalysis;
using Vorlane.Resolutor;

namespace Vorlane.UI;

public static class Keys
{
    public const string SafeAreaCoreDataKey = "core";
    public const string SafeAreaGameDataKey = "game";
}

/// <summary>Publishes the safe area, and the factor from pixels to its canvas's units, from its first frame on.</summary>
public sealed class SafeAreaData : Component
{
    private bool started;

    /// <summary>In screen pixels, with the wider of the side insets on both sides.</summary>
    public static Rect Area
    {
        get
        {
            var safe = VirtualScreen.SafeArea;
            var side = Math.Max(safe.X, VirtualScreen.Width - safe.Max.X);
            return safe with { X = side, Width = VirtualScreen.Width - (2 * side) };
        }
    }

    public string Key
    {
        get;
        set
        {
            SafeAreaDataContainer.Unregister(started ? this : null);
            field = value;
            SafeAreaDataContainer.Register(started ? this : null);
        }
    } = "";

    public float BottomSafeAreaFactor { get; init; } = 1;

    public IScaleSelector? ScaleSelector => Object.Get<IScaleSelector>();

    public float ScaleFactor => ScaleSelector?.CurrentScale ?? 1;

    protected override void OnStart()
    {
        started = true;
        SafeAreaDataContainer.Register(this);
    }
}

public static class SafeAreaDataContainer
{
    private static readonly Dictionary<string, SafeAreaData> DataByKey = [];

    public static void Register(SafeAreaData? data)
    {
        if (data is { IsDestroyed: false })
            DataByKey[data.Key] = data;
    }

    public static void Unregister(SafeAreaData? data)
    {
        if (data is { IsDestroyed: false })
            DataByKey.Remove(data.Key);
    }

    /// <summary>Data that has been destroyed counts as absent.</summary>
    public static bool TryGetData(string dataKey, [NotNullWhen(true)] out SafeAreaData? data) =>
        DataByKey.TryGetValue(dataKey, out data) && !data.IsDestroyed;
}
