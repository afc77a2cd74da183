/*
 * Checks the queue, the timing and the place of notification banners. Requests collect in the
 * feature until a view is injected, and the tests then step through time and read the texts on
 * screen.
 */
using Vorlane.GameCore.Features.Notifications;
using Vorlane.Look;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class BannerTests : FeatureStage
{
    private readonly NotificationsFeature banners = new();

    private NotificationController View => CoreCanvas.NotificationController;

    [Fact]
    public void Banners_wait_for_the_view_then_take_turns_and_a_waiting_repeat_is_shown_once()
    {
        // Only the second "two" is dropped, as it repeats the entry waiting just before it. The
        // last "one" follows a different message and stays.
        foreach (var message in new[] { "one", "two", "two", "one" })
            banners.ShowNotification(NotificationType.Warning, message);
        Run(1);
        Assert.Empty(Texts);

        banners.Inject(View);
        // Each pause starts where the last one ended: "one" shows at 1.9 seconds, nothing at 2.3,
        // "two" at 2.8.
        Assert.Equal(["one", "", "two", "", "one", "", ""], ShownAfter(1.9, 0.4, 0.5, 1.9, 0.5, 1.9, 1));
    }

    [Fact]
    public void A_repeat_of_the_banner_on_screen_cuts_it_short_and_shows_it_anew()
    {
        banners.Inject(View);
        banners.ShowNotification(NotificationType.Warning, "again");
        Run(1);
        banners.ShowNotification(NotificationType.Warning, "again");
        Run(0.2);
        Assert.True(View.Object.WorldRect.Min.Y > VirtualScreen.Size.Y, "It has left the screen.");
        Assert.Equal(["again", "", ""], ShownAfter(1.9, 0.4, 1));
    }

    [Fact]
    public void A_banner_stops_below_the_top_bar_and_lets_taps_through()
    {
        var taps = 0;
        var bar = Root.Attach(Kit.Layer("bar").DockTop(Kit.PageHeader));
        Root.Attach(Kit.Button(ButtonStyle.Main, out _).Fill()).Clicked += () => taps++;
        banners.Inject(View);
        banners.ShowNotification(NotificationType.Warning, "in the way");
        Run(0.5);
        // Y grows upwards, so the banner's top edge has to lie under the bar's bottom edge.
        Assert.True(View.Object.Children.Single().WorldRect.Max.Y < bar.WorldRect.Min.Y);
        Tap("in the way");
        Assert.Equal(1, taps);
    }

    private static List<string> ShownAfter(params double[] pauses) => [.. pauses.Select(seconds =>
    {
        Run(seconds);
        return string.Concat(Texts);
    })];
}
