namespace Vorlane.GameCore.Features.SplitTesting;

/// <summary>The record of a feature for remote experiments. The framework has only its data types.</summary>
public sealed class SplitTestingFeatureConfig : FeatureConfig;

/// <summary>The options of one fetch of the experiments' values.</summary>
public sealed record FetchConfigurationParameters(
    long CacheExpiration, bool RetryOnExperimentChange, Block? SuccessHandler, FailBlock? FailHandler);
