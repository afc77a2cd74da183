using Vorlane.Clans.Controller.Panels;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller;

/// <summary>The pieces that the clans' templates share: round avatars with a mark at their edge, counters, and the height of the tab bar.</summary>
public static class ClanKit
{
    public const float TabBarHeight = 60;

    public const float RowAvatar = 44;

    /// <summary>A round avatar or crest on a soft ring, for code to fill.</summary>
    public static SceneObject Avatar(float size, out PredefinedIconView icon, bool big = false) =>
        Kit.Box(Theme.Well, Box.Round).Named("avatar").Sized(size).Outlined(Theme.Hairline)
            .Holding(Kit.Picture(fit: ImageFit.Cover, radius: size / 2).Named("icon").Fill(1).Add(new PredefinedIconView(big)).As(out icon))
            .Set(disc => disc.CatchesTaps = false);

    /// <summary>An avatar with the role's mark at its lower right edge; the mark's disc shows with the mark, as its parent.</summary>
    public static SceneObject MarkedAvatar(float size, out PredefinedIconView icon, out Image roleMark)
    {
        var avatar = Avatar(size, out icon);
        var mark = size * 0.42f;
        avatar.Holding(Kit.Box(Theme.Night, Box.Round).Named("roleMark").Sized(mark).At(Anchor.BottomRight, 2, -2)
            .Holding(Kit.Picture().Sized(mark - 4).At(Anchor.Center).As(out roleMark)).Hidden());
        return avatar;
    }

    /// <summary>A small rose pill with a count, at the upper right of what holds it.</summary>
    public static TabButtonMark Counter(float x = 0, float y = 0)
    {
        var pill = Kit.Box(Theme.Rose, Box.Round).Named("mark").Fill()
            .Holding(Kit.Text(Theme.SmallStrong with { Size = 11 }).Named("counter").Centered().Lines(1).Tinted(Theme.Night).Fill().As(out var counter))
            .Set(box => box.CatchesTaps = false).Hidden();

        // The counter keeps its count while its pill is out of sight, so it lives on a holder that stays on.
        return new SceneObject("counter", pill).Sized(20).Floating().At(Anchor.TopRight, x, y).Untouchable().Add(new TabButtonMark(pill, counter));
    }

    /// <summary>
    /// A clan's tag, as every clans screen shows it: an ice-blue label with the tag's mark, so that "#79" as a tag never reads like
    /// "#79" as a place, which is gold.
    /// </summary>
    public static StackLayout TagChip(out Label tag, TextStyle? style = null) =>
        Kit.Chip(Theme.Ice.WithAlpha(0.14f),
                Kit.Icon("tag", 14, Theme.Ice),
                Kit.Text(style ?? Theme.SmallStrong).Named("clanTag").Lines(1).Tinted(Theme.Ice).As(out tag))
            .Named("tagChip");

    /// <summary>A line of words that says why a list is empty.</summary>
    public static StackLayout Empty(string icon, string key) =>
        Kit.Column(Kit.Center(Kit.Emblem(icon, Theme.Muted, 48)), Kit.Message(key).Lines(3)).Named("empty").Spaced(Theme.SmallGap)
            .Padded(Theme.Margin, 24);
}
