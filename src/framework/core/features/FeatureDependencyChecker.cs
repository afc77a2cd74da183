namespace Vorlane.GameCore.Features;

/// <summary>Answers questions about dependency lists. Unless a storage is given, it is the app's.</summary>
public static class FeatureDependencyChecker
{
    public static bool CheckDependencies(FeatureDependencyType[]? mask, IFeatureStorage? storage = null) =>
        mask is null || mask.All(type => CheckFeatureInitialized(type, storage));

    /// <summary>A kind that was not built counts as started.</summary>
    public static bool CheckFeatureInitialized(FeatureDependencyType type, IFeatureStorage? storage = null) =>
        Find((storage ?? VLGC.Features).AllFeatures, type) is null or { InitState: InitializeState.Initialized };

    /// <summary>True, with an error line, when two features list each other. Longer cycles are not looked for.</summary>
    public static bool CheckCyclicDependencies(IReadOnlyList<Feature> features)
    {
        foreach (var feature in features)
        {
            foreach (var needed in feature.DependencyMask ?? [])
            {
                if (Find(features, needed)?.DependencyMask?.Contains(feature.FeatureDependencyType) == true)
                {
                    Log.Error($"Features have cyclic dependencies!\n[{feature.FeatureDependencyType}] <-> [{needed}]");
                    return true;
                }
            }
        }

        return false;
    }

    private static Feature? Find(IReadOnlyList<Feature> features, FeatureDependencyType type) =>
        features.FirstOrDefault(feature => feature.FeatureDependencyType == type);
}
