/*
 * Exercises single widgets on a bare test screen: a countdown, the busy overlay, a tappable layer
 * and the advert button. The constructor opens the stage and then keeps the screen that the
 * widgets are attached to; the overlay is kept as an object of its own. Each test acts through
 * taps, drags or elapsed time and then compares labels, active flags and callback counts.
 */
using R3;
using Vorlane.Game.UI;
using Vorlane.Look;

namespace Vorlane.Game.Tests;

public sealed class WidgetTests : ScreensStage
{
    private readonly SceneObject screen;

    public WidgetTests()
    {
        Open(table: new RouterParams());
        screen = Scenes.Keep(GameKit.Screen("test"));
    }

    [Fact]
    public void A_countdown_shows_hours_only_when_it_has_them_and_completes_once()
    {
        var timer = screen.Attach(Countdown(out var label));
        var completions = 0;
        timer.OnComplete.Subscribe(_ => completions++);

        // 90,061 seconds is 25 × 3600 + 61, so hours run past 24 instead of turning into days;
        // 3600 is the least that shows them.
        foreach (var (seconds, text) in new[] { (90_061, "25:01:01"), (3600, "01:00:00"), (3599, "59:59"), (2, "00:02") })
        {
            timer.StartTimer(seconds);
            Assert.Equal(text, label.Text);
        }

        // Each start replaces the one before, so just the 2-second run completes; completing it
        // again by hand must add nothing.
        Run(3.5);
        timer.InstantComplete();
        Assert.Equal((1, false), (completions, timer.Object.Active));

        timer.StartTimer(0);
        Assert.Equal((2, false), (completions, timer.Object.Active));
    }

    [Fact]
    public void The_busy_overlay_stays_until_its_last_requester_lets_go_and_spares_a_short_wait()
    {
        var overlay = Scenes.Keep(OperationLoaderTemplate.Build());
        var (busy, first, second) = (OperationLoader.Instance, new object(), new object());

        busy.ShowAfterDelay(first, 1);
        Run(0.5);
        busy.Hide(first);
        Run(1);
        Assert.False(overlay.Active);

        busy.ShowAfterDelay(first, 1);
        Run(1.1);
        // Asking twice counts as one request: a single Hide from this requester is enough to
        // release the overlay.
        busy.Show(second);
        busy.Show(second);
        busy.Hide(first);
        Run(1);
        Assert.True(overlay.Active);
        Shot("busy");

        busy.Hide(second);
        Run(0.4);
        Assert.False(overlay.Active);
    }

    [Fact]
    public void A_silenced_button_publishes_no_taps_but_still_its_drags()
    {
        var button = screen.Attach(Kit.Layer("pad").Tappable());
        List<string> heard = [];
        button.OnClick.Subscribe(_ => heard.Add("tap"));
        button.Drag.OnEndDrag.Subscribe(_ => heard.Add("drag"));

        Tap(button);
        button.DisableOn = true;
        Tap(button);
        Drag(new(100, 300), new(200, 300));

        Assert.Equal(["tap", "drag"], heard);
    }

    [Fact]
    public void The_advert_button_counts_attempts_and_then_the_time_to_the_refill()
    {
        var timer = screen.Attach(Countdown(out _));
        var title = Kit.Text(Theme.Body).Sized(100).Info();
        var button = screen.Attach(title.Add(new AdsButton(title.Tappable(), title, timer)));
        button.Init(() => Assert.Fail("The first binding was replaced."), "shop");
        button.Init(() => World.AdsState.AttemptsCount.Value--, "shop");
        Assert.Equal(("2/2", false), (title.Text.Text, timer.Object.Active));

        // Three taps meet two attempts, so the last one must not push the count below zero.
        for (var i = 0; i < 3; i++)
            Tap(button);

        Assert.Equal(("0/2", true), (title.Text.Text, timer.Object.Active));
    }

    private static TimerContainer Countdown(out Label label) => Kit.Text(Theme.Body).As(out label).Add(new TimerContainer(label.Info()));
}
