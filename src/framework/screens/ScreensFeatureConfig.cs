/*
 * Carries the screen templates that ScreensFeature passes to its controller during initialization.
 */
namespace Vorlane.GameCore.Features.Screens;

public sealed class ScreensFeatureConfig : FeatureConfig
{
    public CoreScreensConfiguration CoreScreens { get; init; } = new();
}
