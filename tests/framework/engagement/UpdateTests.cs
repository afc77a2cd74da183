/*
 * Launches the update feature against a store plugin that has a newer version, has none or fails
 * its check, and observes how far the start gets. The NeedForcedUpdate switch is set before the
 * launch because the feature acts on it while starting. Launch serves the cases that finish,
 * LaunchUntilAlert the one that stays Initializing behind the alert.
 */
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.AppUpdate;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class UpdateTests : EngagementStage
{
    [Theory]
    [InlineData(false, "newer", "")]
    [InlineData(true, "same", "check-updates")]
    [InlineData(true, "failing", "check-updates")]
    [InlineData(true, null, "")]
    public void The_start_goes_on_unless_an_update_is_both_demanded_and_found(bool demanded, string? store, string calls)
    {
        Server.Operator.SetSwitches(switches => switches with { NeedForcedUpdate = demanded });
        var plugin = new UpdaterPlugin { HasUpdates = store != "same", CheckFails = store == "failing" };
        var feature = new AppUpdateFeature(new() { Store = store is null ? null : plugin });
        Launch(feature);

        Assert.Equal(InitializeState.Initialized, feature.InitState);
        // Without the demand the store is not even asked, although it has a newer version.
        Assert.Equal(calls, string.Join(' ', Calls(UpdaterPlugin.Service)));
        Assert.Empty(Raised);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_update_that_is_found_holds_the_start_and_begins_by_itself_only_when_told_to(bool autoStart)
    {
        Server.Operator.SetSwitches(switches => switches with { NeedForcedUpdate = true });
        var feature = new AppUpdateFeature(new() { AutoStartUpdate = autoStart, Store = new() { HasUpdates = true, UpdateError = "no room" } });
        LaunchUntilAlert(feature);
        Settle();

        Assert.Equal([AppUpdateAlert.Instance], Raised);
        Assert.Equal(InitializeState.Initializing, feature.InitState);
        // UpdateError makes a begun update fail and log this line, so the line tells whether one
        // was begun.
        Assert.Equal(autoStart, Lines.Contains("AppUpdate Feature: Failed to update app: -1, no room"));
    }
}
