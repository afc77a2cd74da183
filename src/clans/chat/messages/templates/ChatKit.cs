using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>The pieces of the chat's views: bubbles of paper, the gold-threaded cards of a clan's events, and the small type around them.</summary>
public static class ChatKit
{
    public const float Side = 12;
    public const float AvatarSize = 32;
    public const float BubbleRadius = 16;

    /// <summary>The sides of a row that holds no message, in a landscape game's wider chat.</summary>
    public const float LandscapeSide = 48;

    /// <summary>The player's words, on paper.</summary>
    public static readonly TextStyle Words = Theme.Body with { Color = Theme.Ink, LineHeight = 1.05f };

    /// <summary>The line that says what happened in the clan.</summary>
    public static readonly TextStyle Event = Theme.Narration with { Size = 14 };

    public static readonly TextStyle Name = Theme.SmallStrong with { Color = Theme.Soft };

    public static readonly TextStyle Time = Theme.Caption with { Size = 11 };

    /// <summary>The root of a view: a column as tall as what is in it, with room between the views above and below.</summary>
    public static StackLayout View(string name, Insets padding, params IEnumerable<SceneObject> children) =>
        Kit.Column(children).Named(name).Spaced(0).Padded(padding).Hugging(width: false);

    /// <summary>The line above what came since the reader last looked, a row of the feed with the rows' landscape sides.</summary>
    public static SceneObject NewMessagesDivider()
    {
        var divider = Kit.Row(
                Kit.Box(Theme.Rose.WithAlpha(0.5f)).Tall(1).Grow(),
                Kit.Chip(Theme.Rose.WithAlpha(0.16f), Kit.Term("CHAT_NEW_MESSAGES", Theme.Overline).Tinted(Theme.Rose).Lines(1)),
                Kit.Box(Theme.Rose.WithAlpha(0.5f)).Tall(1).Grow())
            .Named("newMessagesDivider").Spaced(Theme.SmallGap).Centered().Padded(Side * 2, 4).Tall(32).Hidden();
        divider.Add(new LandscapeLayoutChanger(divider) { LeftOffset = LandscapeSide, RightOffset = LandscapeSide });
        return divider.Object;
    }

    /// <summary>A small chip at the foot of a chat that says it may be out of date, hidden until the chat shows it.</summary>
    public static SceneObject StaleSign() =>
        Kit.Chip(Theme.Raised, Kit.Icon("cloud", 14, Theme.Muted), Kit.Term("CHAT_NOT_UP_TO_DATE", Theme.SmallStrong).Tinted(Theme.Muted).Lines(1))
            .Named("staleSign").Hugging(height: false).Untouchable().At(Anchor.Bottom, 0, Theme.SmallGap).Fading(out _, 0).Hidden();

    /// <summary>A card for what happened in the clan: a dark plate in a thread of gold, across the middle of the chat.</summary>
    public static StackLayout EventCard(params IEnumerable<SceneObject> children)
    {
        var card = Kit.Column(children).Named("card").Spaced(6).Centered().Padded(14, 10)
            .With(new Box(Theme.Night.WithAlpha(0.94f), 12) { Shadow = Theme.CardShadow });
        card.Holding(Kit.Box(Color.Clear, 9).Named("thread").Outlined(Theme.Gold.WithAlpha(0.4f)).Fill(3).Floating().Untouchable());
        return card;
    }

    /// <summary>An event card as a view: it fills the chat's width but for a wide margin. Its names take taps; the card does not.</summary>
    public static StackLayout EventView(string name, params IEnumerable<SceneObject> children) => View(name, new Insets(36, 8, 36, 8), EventCard(children));

    /// <summary>A line of the card in the narration's type.</summary>
    public static Label EventLine(string key) => Kit.Term(key, Event).Named("event").Centered().Lines(2);

    /// <summary>A line of the card that its message fills, for words that follow a number.</summary>
    public static Label CountedEventLine() => Kit.Text(Event).Named("event").Centered().Lines(2);

    /// <summary>A person of an event: a small avatar and the name, which opens their menu.</summary>
    public static StackLayout Person(string name, bool admin, out PredefinedIconView icon, out Label nickname, out SceneObject badge, out AddressableSpriteView badgeImage) =>
        Kit.Row(
                ClanKit.Avatar(22, out icon),
                Kit.Text(Name).Named("nickname").Lines(1).With(new NicknameClickHandler(admin)).As(out nickname),
                Badge(14, out badgeImage).As(out badge))
            .Named(name).Spaced(5).Centered();

    /// <summary>A rank icon beside a name, shown for staff.</summary>
    public static Image RankIcon(float size = 14) => Kit.Picture().Named("rank").Sized(size).Hidden();

    /// <summary>The badge that a player shows by the name; hidden unless there is one.</summary>
    public static SceneObject Badge(float size, out AddressableSpriteView image) =>
        new SceneObject("badge", Kit.Picture().Fill().Add(new AddressableSpriteView()).As(out image)).Sized(size).Hidden();

    public static Label Date() => Kit.Text(Time).Named("date").Lines(1);
}
