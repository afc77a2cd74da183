namespace Vorlane.GameCore.Features.Notifications;

/// <summary>
/// A slip of paper, which stands out on pages and pictures alike. It stops below the top bar, so that the back button and the
/// balances stay in sight, and nothing in it catches a tap.
/// </summary>
public static class NotificationTemplate
{
    private const float SlipTop = Kit.PageHeader + 4;

    // The whole of it slides away, so it has room for the bar and for a slip of three lines.
    private const float Height = SlipTop + 80;

    public static NotificationController Build() =>
        new SceneObject("banner",
            Kit.Row(
                Kit.Picture().Named("icon").Sized(32).As(out var icon),
                Kit.Text(Theme.Strong).Named("message").Lines(3).Tinted(Theme.Ink).Grow().As(out var text))
            .Named("background").Spaced(Theme.Gap).Padded(Theme.Gap, Theme.SmallGap)
            .DockTop(margin: new Insets(Theme.Margin, SlipTop, Theme.Margin, 0))
            .With(new Box(Theme.Paper, Theme.CardRadius) { Shadow = Theme.CardShadow, CatchesTaps = false }).Hidden().As(out var background))
        .DockTop(Height, new Insets(Top: -Height - NotificationAnimator.Clearance)).Fading(out _, 0)
        .With(new NotificationStyler(icon, "banner_positive", "banner_warning", "banner_information"))
        .With(new NotificationAnimator())
        .Add(new NotificationController(text, background));
}
