using Vorlane.GameCore.AppEvents;

namespace Vorlane.GameCore.Features;

/// <summary>The base of a feature's record in the framework configuration.</summary>
public class FeatureConfig
{
    /// <summary>Whether an optional feature is built. The features that every app needs ignore it.</summary>
    public bool Enabled { get; init; } = true;
}

/// <summary>The record of a feature that lives outside the framework, which therefore creates that feature itself.</summary>
public abstract class ExternalFeatureConfig : FeatureConfig
{
    public abstract Feature CreateFeature(IAppEvents appEvents);
}
