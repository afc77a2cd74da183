/*
 * Checks when debug mode turns itself on, how it survives a restart and what its log console
 * shows. Each test launches the feature with an activation type, and the console found in the
 * scene serves as proof that the mode is really on.
 */
using Vorlane.GameCore.Features.DebugMode;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class DebugModeTests : BackendStage
{
    /// <summary>
    /// With the fallback, 1.0.3 counts as released and behaves as Manual, which neither starts nor
    /// opens by itself. Without it, OnScreenOpen may open the screen but leaves the mode off. A
    /// version that is no number, such as "beta", counts as unreleased.
    /// </summary>
    [Theory]
    [InlineData("1.0.3", DebugModeActivationType.Initial, true, false, false)]
    [InlineData("1.0.3", DebugModeActivationType.OnScreenOpen, true, false, false)]
    [InlineData("1.0.3", DebugModeActivationType.OnScreenOpen, false, false, true)]
    [InlineData("0.9.1", DebugModeActivationType.Initial, true, true, true)]
    [InlineData("0.9.1", DebugModeActivationType.Manual, true, false, false)]
    [InlineData("beta", DebugModeActivationType.OnScreenOpen, true, false, true)]
    public void The_version_and_the_type_decide_the_mode(string version, DebugModeActivationType type, bool fallsBack, bool isOn, bool opens)
    {
        Application.Version = version;
        var debug = LaunchAs(type, fallsBack);
        Assert.Equal((isOn, isOn, opens), (debug.ModeEnabled, Scenes.Find<LogConsole>() is not null, debug.CanOpenDebugScreen));
    }

    [Fact]
    public void The_mode_comes_back_with_the_save_in_a_released_version_until_it_is_turned_off()
    {
        LaunchAs(DebugModeActivationType.Manual).ActivateDebugMode();
        Close();

        // A new feature of the Manual type would start switched off, so the mode can come from the
        // save alone.
        var debug = LaunchAs(DebugModeActivationType.Manual);
        Assert.True(debug.CanOpenDebugScreen);
        Assert.NotNull(Scenes.Find<LogConsole>());
        debug.DeactivateDebugMode();
        Assert.Null(Scenes.Find<LogConsole>());
    }

    [Fact]
    public void The_console_keeps_the_newest_lines_and_can_filter_copy_and_clear_them()
    {
        LaunchAs(DebugModeActivationType.Manual).ActivateDebugMode();
        Log.Warning("too old");
        Frame();
        Tap("consoleTab");
        for (var line = 0; line < 300; line++)
            Log.Info($"line {line}");
        Log.Error("broken");
        Run(0.5);
        // The error was logged last and is expected first: the newest line leads.
        Assert.Equal(["broken", "line 299"], Texts.Where(text => text is "broken" or "line 299"));

        Tap("Problems");
        Tap("consoleCopyButton");
        // The pattern covers the whole clipboard. The early warning is a problem too, so its
        // absence shows that the 300 lines pushed it out.
        Assert.Matches(@"^[\d:]+ Error broken$", Application.Clipboard);
        Assert.DoesNotContain("line 299", Texts);
        Tap("consoleClearButton");
        Assert.Contains("Nothing to report so far.", Texts);
    }

    private DebugModeFeature LaunchAs(DebugModeActivationType type, bool fallsBack = true)
    {
        var debug = new DebugModeFeature(new() { ActivationType = type, FallbackToManualAfterRelease = fallsBack, InGameConsole = LogConsoleTemplate.Build });
        Launch(debug);
        return debug;
    }
}
