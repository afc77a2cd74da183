using Vorlane.GameCore.Features;

namespace Vorlane.Game;

/// <summary>The framework lets an app switch most features off, but this game cannot do without several of them.</summary>
internal static class RequiredFeatures
{
    public static T Require<T>(this IFeatureStorage features) where T : Feature =>
        features.GetFeature<T>() ?? throw new InvalidOperationException($"The game needs {typeof(T).Name}, which the settings switch off.");
}
