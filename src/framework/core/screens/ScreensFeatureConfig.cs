/*
 * Carries the settings from which FeatureStorageBuilder creates the screens feature, with a
 * default core configuration when none is given.
 */
using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameCore.Features.Settings.Panels;

namespace Vorlane.GameCore.Features.Screens;

public sealed class ScreensFeatureConfig : FeatureConfig
{
    public CoreScreensConfiguration CoreScreens { get; init; } = new();
}
