/*
 * Checks where the game's time comes from, how pauses and absences are counted, and when a missing
 * server holds the start. The tests move three things separately: the device's date, its uptime
 * since boot, and the time that really passes, through Pass, Minimise or FrameRunner. TimeModule
 * must follow the server's time, or the uptime when offline, and not the date. Where the start is
 * held by an alert, Retry presses its button and lets the answer come in.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Save;
using Vorlane.Server;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Backend;

public sealed class ClockTests : BackendStage
{
    /// <summary>
    /// Seconds that come on top of the time the server sends: 1700000000 is read as 1700000010.
    /// </summary>
    private const long Delay = 10;

    [Fact]
    public void TheTimeIsTheServersWhateverTheDeviceSaysAndCountsWholeSeconds()
    {
        SetDeviceClock(Noon + 99_999, sinceBoot: 1000);
        Launch();
        Assert.Equal(Noon + Delay, TimeModule.ActualTime);

        // The 2.6 seconds count as 2 and the remaining 0.6 is kept, so another 0.4 makes 3.
        FrameRunner.Run(2.6);
        Assert.Equal((Noon + Delay + 2, 2), (TimeModule.ActualTime, TimeModule.TotalTime));
        FrameRunner.Run(0.4);
        Assert.Equal(3, TimeModule.TotalTime);

        // A screen at rest is woken for each second of the clock, and the frame that comes then counts it.
        FrameRunner.Run(0.25);
        FrameRunner.Run(FrameRunner.SecondsToNextMoment() - 0.01);
        Assert.Equal((3, 0.01), (TimeModule.TotalTime, Math.Round(FrameRunner.SecondsToNextMoment(), 3)));
        FrameRunner.Run(0.01);
        Assert.Equal((4, 1), (TimeModule.TotalTime, Math.Round(FrameRunner.SecondsToNextMoment(), 3)));
    }

    [Theory]
    [InlineData("1700000000", true, true)]
    [InlineData("1700000000", false, false)]
    [InlineData("soon", true, false)]
    [InlineData(null, false, false)]
    public void OnlyASignedNumberIsTrusted(string? time, bool signed, bool trusted)
    {
        var key = signed ? Secrets.Time : "another key";
        // The signature covers the request's own rand_key, so an answer fits just the request it
        // was made for. "soon" is signed correctly and still refused because it is not a number;
        // the clock then stays at the device's Noon.
        Server.Intercept = request => request.Path != "/time/api/gettime" ? null
            : time is null ? Reply.Text("<html>")
            : Reply.Success(new() { ["time"] = time, ["out_key"] = Security.GetMD5Hash(time + request["rand_key"] + key) });
        Launch();
        Assert.Equal((trusted, trusted ? 1_700_000_000 + Delay : Noon), (TimeModule.IsValid, TimeModule.ActualTime));
    }

    /// <summary>
    /// The limit is 120 seconds: 119 is counted without a request, while 120 asks the server. If
    /// offline work is not allowed, those 120 seconds are not counted, although the time itself is
    /// right.
    /// </summary>
    [Theory]
    [InlineData(119, true, 119, 0)]
    [InlineData(120, true, 120, 1)]
    [InlineData(120, false, 0, 1)]
    public void AShortPauseIsCountedAndALongOneAsksAgain(long pause, bool workOffline, long counted, int requests)
    {
        Clock = new() { WorkWithoutInternet = workOffline };
        Launch();
        // Drops the requests of the launch, so that the count below covers the resume alone.
        Server.TakeRequests("/time");
        long ticked = 0;
        Features.Chronometer().Ticked += (_, tick) => ticked += tick.OfflineTick ? tick.DeltaSeconds : 0;

        Minimise(pause);
        Assert.Equal((counted, counted, counted), (ticked, TimeModule.TotalTime, TimeModule.AfterResumeTime));
        Assert.Equal((requests, Noon + Delay + pause), (Server.TakeRequests("/time").Count, TimeModule.ActualTime));
        Assert.True(Features.Save().Save(new SaveOptions()));
    }

    [Fact]
    public void TheTimeAwayComesFromTheServerOrTheUptimeButNeverFromTheDevicesDate()
    {
        Launch();
        Close();
        Pass(500);
        // The date jumps far ahead, but the server's time has moved by 500 seconds, and that is
        // what counts.
        SetDeviceClock(Noon + 99_999, sinceBoot: 5000);
        Launch();
        Assert.Equal((500, 500), (TimeModule.TotalTime, Features.Save().SaveManager.TimeBetweenSessions));

        Close();
        Offline = true;
        // Offline, the uptime decides: from 5000 to 5030 is 30 seconds, which makes 530.
        SetDeviceClock(Noon + 999_999, sinceBoot: 5030);
        Launch();
        Assert.Equal(530, TimeModule.TotalTime);

        Close();
        // An uptime lower than the stored one means that the device was restarted. Just the 7
        // seconds since boot are certain, which makes 537.
        SetDeviceClock(Noon, sinceBoot: 7);
        Launch();
        Assert.Equal(537, TimeModule.TotalTime);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void TooLongUnverifiedHoldsTheStartUntilTheServerAnswers(long away, bool held)
    {
        Clock = new() { MaxOfflineTime = 60 };
        Launch();
        Features.Chronometer().CheckOffline(null);
        Close();
        Pass(away);
        Offline = true;
        Launch();

        // Counts how often the callback gets through. When the start is held it waits behind the
        // alert: a retry while offline raises a second alert, and the first one online runs the
        // callback once.
        var passed = 0;
        Features.Chronometer().CheckOffline(() => passed++);
        Assert.Equal(held ? (0, 1) : (1, 0), (passed, Raised.Count));
        if (!held)
            return;

        Retry();
        Assert.Equal((0, 2), (passed, Raised.Count));
        Offline = false;
        Retry();
        Assert.Equal((1, 2), (passed, Raised.Count));
    }

    [Fact]
    public void AStartThatNeedsTheServerIsRetriedAndThenTicksOnce()
    {
        Clock = new() { WorkWithoutInternet = false };
        Offline = true;
        LaunchUntilAlert();
        Assert.Contains(Lines, line => line.EndsWith("code:3 message:Chronometer Feature: ServerNotAvailable", StringComparison.Ordinal));

        Offline = false;
        Retry();
        RunUntil(() => Features.Save().InitState == InitializeState.Initialized);
        // A failed start followed by a retry must not leave two clocks running, which would give
        // two ticks in a second.
        var ticks = 0;
        Features.Chronometer().Ticked += (_, _) => ticks++;
        FrameRunner.Run(1);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void ASessionEndsWithALongAbsence()
    {
        Launch();
        Wallet.Open();
        // 1800 seconds still belong to the same session; one more begins a new one.
        Minimise(1800);
        Assert.Equal(1, Features.CoreDefaults().SessionsCount);

        // Offline the absence is not verified, so the new session begins only after Validate has
        // reached the server. OnlineTime then holds both pauses, 1800 + 1801 = 3601.
        Offline = true;
        Minimise(1801);
        Assert.Equal(1, Features.CoreDefaults().SessionsCount);
        Offline = false;
        TimeModule.Validate();
        Settle();
        Assert.Equal((2, 0, 3601), (Features.CoreDefaults().SessionsCount, TimeModule.SessionTime, TimeModule.OnlineTime));

        var firstVersion = Application.Version;
        // A restart follows the same limit, and StartVersion keeps the version of the first start
        // through the update.
        Application.Version = "9.9.9";
        foreach (var (away, sessions) in new[] { (5, 2), (1801, 3) })
        {
            Close();
            Pass(away);
            Launch();
            Assert.Equal((sessions, $"{firstVersion} (Android)"), (Features.CoreDefaults().SessionsCount, Features.CoreDefaults().StartVersion));
        }
    }

    /// <summary>
    /// Answers the latest alert, because a failed retry adds a new one to the list.
    /// </summary>
    private void Retry()
    {
        ((ErrorAlert)Raised[^1]).AcceptHandler!();
        Settle();
    }
}
