using Vorlane.GameCore.Features.SaveExchange.Networking;

namespace Vorlane.GameCore.Features.SaveExchange;

public sealed class SaveExchangeFeatureConfig : FeatureConfig
{
    public ConnectionConfiguration Connection { get; set; } = new("");

    /// <summary>The configuration file that holds the <see cref="SaveExchangeParams"/>.</summary>
    public string ParamsFileName { get; init; } = "save_exchange_params.json";

    /// <summary>Uploads under the player's own name get the time added, so that they do not replace each other.</summary>
    public bool IncludeDateInName { get; init; }

    public bool VerboseLogging { get; init; }
}
