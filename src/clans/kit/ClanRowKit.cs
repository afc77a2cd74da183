using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller;

/// <summary>The pieces of the clans' lists: round avatars and crests, flags, and the raised row they sit on.</summary>
public static class ClanRowKit
{
    public const float RowHeight = 64;
    public const float RowAvatar = 44;

    /// <summary>A round avatar or crest on a soft ring, for code to fill.</summary>
    public static Box Avatar(float size, out PredefinedIconView icon, bool big = false) =>
        Kit.Box(Theme.Well, Box.Round).Named("avatar").Sized(size).Outlined(Theme.Hairline)
            .Holding(Kit.Picture(fit: ImageFit.Cover, radius: size / 2).Named("icon").Fill(1).Add(new PredefinedIconView(big)).As(out icon))
            .Set(disc => disc.CatchesTaps = false);

    /// <summary>A flag, three by two, for code to fill.</summary>
    public static Image Flag(float height = 14) => Kit.Picture().Named("flag").Sized(height * 1.5f, height);

    /// <summary>A tappable raised row, clipped so that marks can slide in from its end.</summary>
    public static Button Row(string name, float height, params IEnumerable<SceneObject> children) =>
        Kit.Row(children).Named(name).Spaced(Theme.Gap).Padded(Theme.Gap, 0).Tall(height)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 })
            .Clipped(Theme.CardRadius).Add(new Button { Feedback = Feedback.Tint });

    /// <summary>A strip along the end of a row that sits just outside it until it slides in.</summary>
    public static Box EndStrip(string name, Color color, float width = 5) =>
        Kit.Box(color).Named(name).Floating().Set(strip =>
        {
            strip.Object.AnchorMin = Anchor.BottomRight;
            strip.Object.AnchorMax = Anchor.TopRight;
            strip.Object.Pivot = Anchor.Right;
            strip.Object.SetOffsets(new Vector2(-width, 0), Vector2.Zero);
            strip.Object.AnchoredPosition = new Vector2(width, 0);
            strip.CatchesTaps = false;
        });

    /// <summary>A gold ring over a whole row: the player's own.</summary>
    public static Box OwnRing() =>
        new SceneObject("ownRing").Floating().Fill().Add(new Box(Theme.Gold.WithAlpha(0.08f), Theme.CardRadius)
        {
            BorderColor = Theme.Gold,
            BorderWidth = 1.5f,
            CatchesTaps = false,
        });
}
