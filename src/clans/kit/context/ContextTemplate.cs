namespace Vorlane.Clans.Controller.Context;

public static class ContextTemplate
{
    private const float Width = 220;
    private const float RowHeight = 44;

    public static ContextController Build()
    {
        var profile = Kit.Row(
                ClanKit.Avatar(32, out var avatar),
                Kit.Text(Theme.Strong).Named("nickname").Lines(1).Grow().As(out var nickname))
            .Named("profileItem").Spaced(Theme.SmallGap).Padded(Theme.Gap, 6).Tall(RowHeight + 4);
        var profileItem = profile.Add(new ProfileMenuItemController(profile.Add(new Button { Feedback = Feedback.Tint }), avatar, nickname));
        var items = Kit.Column(profile).Named("items").Spaced(0).Padded(0, 6);
        var box = items.Object.Named("menu").Wide(Width).Hugging(width: false)
            .With(new Box(Theme.Raised, Theme.CardRadius) { Shadow = Theme.CardShadow, BorderColor = Theme.Hairline, BorderWidth = 1 });
        var menu = box.Add(new MenuController(items, profileItem, Row));
        return Kit.Layer("contextMenu", Kit.Box(Color.White.WithAlpha(0)).Named("catcher").Fill(), box)
            .Fading(out var fade, 0).Add(new ContextController(menu, fade));
    }

    private static IconTextMenuItemController Row()
    {
        var row = Kit.Row(
                Kit.Picture().Named("icon").Sized(Theme.IconSize).As(out var icon),
                Kit.Text(Theme.Strong).Named("text").Lines(1).Grow().As(out var text))
            .Named("menuItem").Spaced(Theme.Gap).Padded(Theme.Margin, 0).Tall(RowHeight);
        return row.Add(new IconTextMenuItemController(row.Add(new Button { Feedback = Feedback.Tint }), icon, text));
    }
}
