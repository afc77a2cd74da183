using Vorlane.Clans.Settings;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features;

namespace Vorlane.Clans;

/// <summary>The clans' record in the framework configuration; the framework asks it for the feature.</summary>
public sealed class ClansFeatureConfig : ExternalFeatureConfig
{
    public required ClansConfiguration Configuration { get; init; }

    /// <summary>The name of the clans parameters file among the backend's files.</summary>
    public required string ParamsFileName { get; init; }

    public override Feature CreateFeature(IAppEvents appEvents) => new ClansFeature(this);
}
