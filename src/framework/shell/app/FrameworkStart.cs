using Vorlane.GameCore.Features;

namespace Vorlane.GameCore;

/// <summary>
/// The facade's start as the root object calls it, with the configuration and the root. The facade lies below both, so it is handed
/// the settings, the way to build the features and the root as what it knows of it.
/// </summary>
public static class FrameworkStart
{
    extension(VLGC)
    {
        /// <summary>Makes the facade once; the features are built only by the call that makes it.</summary>
        public static void InternalInit(GCConfig? config, GCBehaviour behaviour) =>
            VLGC.InternalInit(
                config?.ApplicationSettings,
                () => behaviour.CustomFeatures is { } create
                    ? new FeatureStorage(create(behaviour))
                    : new FeatureStorageBuilder(config, behaviour).Build(),
                behaviour);
    }
}
