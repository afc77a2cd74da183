namespace Vorlane.GameCore.Features.LuckyWheel;

/// <summary>The record of the lucky wheel, which this game does not run.</summary>
public sealed class LuckyWheelFeatureConfig : FeatureConfig
{
    public string ParamsFileName { get; init; } = "lucky_wheel_defaults.json";

    public LuckyWheelViewConfig? LuckyWheelViewConfig { get; init; }
}

public sealed record LuckyWheelViewConfig(
    PictureReference? Background, PictureReference? Currency, IReadOnlyList<LuckyWheelViewConfiguration> ItemsView);

/// <summary>The look of one sector.</summary>
public sealed record LuckyWheelViewConfiguration(PictureReference? ItemIcon, Color ItemColor);

/// <summary>The prize of one sector, and its chance.</summary>
public sealed record ItemData(int Priority, int Id, int Type, float Prob, int Value);
