using Vorlane.UI;

namespace Vorlane.GameCore.Features.CoreDefaults;

/// <summary>The name of the parameters file, and the icons that the framework's screens show the game's currencies with.</summary>
public sealed class CoreDefaultsFeatureConfig : FeatureConfig
{
    public string ConfigName { get; init; } = "core_defaults.json";

    public SpritePack? SoftCurrencyIconPack { get; init; }

    public SpritePack? HardCurrencyIconPack { get; init; }

    public SpritePack? ScoreIconPack { get; init; }
}
