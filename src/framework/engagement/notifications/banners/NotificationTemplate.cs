namespace Vorlane.GameCore.Features.Notifications;

/// <summary>A slip of paper at the top of the screen, which stands out on pages and pictures alike. Nothing in it catches a tap.</summary>
public static class NotificationTemplate
{
    private const float Height = 64;

    public static NotificationController Build() =>
        new SceneObject("banner",
            Kit.Row(
                Kit.Picture().Named("icon").Sized(32).As(out var icon),
                Kit.Text(Theme.Strong).Named("message").Lines(3).Tinted(Theme.Ink).Grow().As(out var text))
            .Named("background").Spaced(Theme.Gap).Padded(Theme.Margin, 4).Fill(new Insets(Theme.Gap, Theme.SmallGap, Theme.Gap, 0))
            .With(new Box(Theme.Paper, Theme.CardRadius) { Shadow = Theme.CardShadow, CatchesTaps = false }).Hidden().As(out var background))
        .DockTop(Height, new Insets(Top: -Height - NotificationAnimator.Clearance)).Fading(out _, 0)
        .With(new NotificationStyler(icon, "banner_positive", "banner_warning", "banner_information"))
        .With(new NotificationAnimator())
        .Add(new NotificationController(text, background));
}
