/*
 * Builds the entries that belong to one sender: plain texts, spent perks and won badges. Build and
 * SpentPerk go through Bubble, which chooses the label; PlayerBadge brings its own label straight
 * to BubbleOf. BubbleOf wraps label and extras in a bubble, and Line sets that under the sender's
 * header beside the avatar. Line also takes content without a bubble, as the sticker template
 * does.
 */
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Perks;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A player's text: the avatar, then the header and the bubble; the player's own sits on the right.</summary>
public static class TextMessageTemplate
{
    private const float PerkIconSize = 36;

    public static TextMessage Build() => Bubble("textMessage", null, [], static (sender, message) => new TextMessage(sender, message));

    /// <summary>A perk that a member spent, in words of the template's own.</summary>
    public static SpentPerkMessage SpentPerk()
    {
        // Starts hidden, so the bubble shows just its words until the perk is revealed. The column
        // is 44 wide, 8 more than the icon.
        var perk = Kit.Column(
                new SceneObject("iconRoot").Sized(PerkIconSize).As(out var iconRoot),
                Kit.Text(Theme.Overline with { Color = Theme.Ink }).Named("level").Centered().Lines(1).As(out var level))
            .Named("perk").Spaced(2).Aligned(Anchor.Center).Wide(PerkIconSize + 8).Hidden();
        var view = perk.Add(new PerkView(iconRoot, level));
        // Not static, unlike the lambda in Build, because it captures the perk view made above.
        return Bubble("spentPerk", "CHAT_PERK_SPENT", [perk], (sender, message) => new SpentPerkMessage(sender, message)
        {
            UsePredefinedMessageText = true,
            PerkView = view,
        });
    }

    /// <summary>A badge that a member won, with its picture.</summary>
    public static PlayerGotBadgeMessage PlayerBadge()
    {
        // The button below is added to the picture's own object, so hiding that object in the
        // bubble hides both until the badge is shown.
        var picture = Kit.Picture().Named("badgeImage").Sized(40).Add(new AddressableSpriteView());
        var button = picture.Object.Add(new Button { Feedback = Feedback.Lift });
        // Its words depend on whose the badge is, and the view writes them itself.
        return BubbleOf("playerBadge", Kit.Text(ChatKit.Words), [picture.Object.Hidden()], (sender, message) => new PlayerGotBadgeMessage(sender, message)
        {
            UsePredefinedMessageText = true,
            BadgeImage = picture,
            BadgeAlertButton = button,
        });
    }

    /// <summary>The sender's line: the avatar beside the header, and under it whatever the entry shows.</summary>
    public static T Line<T>(string name, SceneObject content, Box? bubble, Func<SenderSlots, T> view) where T : Component
    {
        var who = Kit.Row(
                Kit.Text(ChatKit.Name).Named("nickname").Lines(1).With(new NicknameClickHandler()).As(out var nickname),
                ChatKit.RankIcon().As(out var rank),
                ChatKit.Badge(16, out var badgeImage).As(out var badge))
            .Named("who").Spaced(4);
        var header = Kit.Row(who, ChatKit.Date().As(out var date)).Named("header").Spaced(6).Padded(4, 0);
        var body = Kit.Column(header, content).Named("body").Spaced(3).Aligned(Anchor.TopLeft).Grow();
        var avatar = new SceneObject("avatarSlot", ClanKit.Avatar(ChatKit.AvatarSize, out var icon).At(Anchor.Top)).Sized(ChatKit.AvatarSize).Fading(out _);
        var line = Kit.Row(avatar, body).Named("line").Spaced(Theme.SmallGap).Aligned(Anchor.TopLeft);
        var root = ChatKit.View(name, new Insets(ChatKit.Side, 10, ChatKit.Side, 2), line);
        // Added before the message component, because SenderSlots carries it. The bubble is null
        // for an entry without one, such as a sticker, so BubbleSide has to accept that.
        var side = root.Add(new BubbleSide(line, body, avatar, bubble, who));
        return root.Add(view(new SenderSlots(nickname, icon, rank, badge, badgeImage, header, date, side)));
    }

    /// <summary>
    /// Without a key the label is for a player's own words and gets EmojiText; with a key, as for
    /// CHAT_PERK_SPENT, it is a fixed term and gets none.
    /// </summary>
    private static T Bubble<T>(string name, string? fixedTextKey, SceneObject[] inBubble, Func<SenderSlots, Label, T> view) where T : TextMessage =>
        BubbleOf(name, fixedTextKey is null ? Kit.Text(ChatKit.Words).With(new EmojiText()) : Kit.Term(fixedTextKey, ChatKit.Words), inBubble, view);

    private static T BubbleOf<T>(string name, Label text, SceneObject[] inBubble, Func<SenderSlots, Label, T> view) where T : TextMessage
    {
        var message = text.Named("message");
        // Extras come before the message, so a perk or badge picture stands ahead of the words in
        // the row.
        var bubble = Kit.Row([.. inBubble, message.Object]).Named("bubble").Spaced(Theme.SmallGap).Padded(12, 8)
            .With(new Box(Theme.Paper, ChatKit.BubbleRadius) { Shadow = new Shadow(Theme.Deep.WithAlpha(0.35f), 6, 2) }).With(new MessageWithContextMenu());
        // With returns the row and not the Box it attached, so the Box is fetched back from the
        // row's object for Line.
        return Line(name, bubble, bubble.Object.Require<Box>(), sender => view(sender, message));
    }
}
