using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>A player's text: the avatar, then the header and the bubble; the player's own sits on the right.</summary>
public static class TextMessageTemplate
{
    public static TextMessage Build() => Build("textMessage", null, [], static (message, parts) => new TextMessage
    {
        NicknameText = parts.Nickname,
        IconView = parts.Icon,
        MessageText = message,
        BadgeContainer = parts.Badge,
        BadgeIcon = parts.BadgeImage,
        Header = parts.Header,
        DateText = parts.Date,
        Side = parts.Side,
        UseRoleView = true,
        RoleViewData = new(parts.Nickname, parts.Rank),
    });

    /// <summary>A perk that a member spent, in words of the template's own.</summary>
    public static SpentPerkMessage SpentPerk()
    {
        var perk = Kit.Layer("perk").Sized(40).Hidden();
        return Build("spentPerk", "CHAT_PERK_SPENT", [perk], (message, parts) => new SpentPerkMessage
        {
            NicknameText = parts.Nickname,
            IconView = parts.Icon,
            MessageText = message,
            BadgeContainer = parts.Badge,
            BadgeIcon = parts.BadgeImage,
            Header = parts.Header,
            DateText = parts.Date,
            Side = parts.Side,
            UseRoleView = true,
            RoleViewData = new(parts.Nickname, parts.Rank),
            UsePredefinedMessageText = true,
            PerkView = perk,
        });
    }

    /// <summary>A badge that a member won, with its picture.</summary>
    public static PlayerGotBadgeMessage PlayerBadge()
    {
        var picture = Kit.Picture().Named("badgeImage").Sized(40).Add(new AddressableSpriteView());
        var button = picture.Object.Add(new Button { Feedback = Feedback.Lift });
        return Build("playerBadge", "CHAT_BADGE_WON", [picture.Object.Hidden()], (message, parts) => new PlayerGotBadgeMessage
        {
            NicknameText = parts.Nickname,
            IconView = parts.Icon,
            MessageText = message,
            BadgeContainer = parts.Badge,
            BadgeIcon = parts.BadgeImage,
            Header = parts.Header,
            DateText = parts.Date,
            Side = parts.Side,
            UseRoleView = true,
            RoleViewData = new(parts.Nickname, parts.Rank),
            UsePredefinedMessageText = true,
            BadgeImage = picture,
            BadgeAlertButton = button,
        });
    }

    /// <summary>What the views of a sender's header share.</summary>
    public sealed record HeaderParts(
        Label Nickname, PredefinedIconView Icon, Image Rank, SceneObject Badge, AddressableSpriteView BadgeImage, SceneObject Header, Label Date, BubbleSide Side);

    /// <summary>The sender's line: the avatar beside the header, and under it whatever the entry shows.</summary>
    public static T Line<T>(string name, SceneObject content, Box? bubble, Func<HeaderParts, T> view) where T : Component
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
        var side = root.Add(new BubbleSide(line, body, avatar, bubble, who));
        return root.Add(view(new HeaderParts(nickname, icon, rank, badge, badgeImage, header, date, side)));
    }

    private static T Build<T>(string name, string? fixedTextKey, SceneObject[] inBubble, Func<Label, HeaderParts, T> view) where T : TextMessage
    {
        var message = (fixedTextKey is null ? Kit.Text(ChatKit.Words).With(new EmojiText()) : Kit.Term(fixedTextKey, ChatKit.Words)).Named("message");
        var bubble = Kit.Row([.. inBubble, message.Object]).Named("bubble").Spaced(Theme.SmallGap).Padded(12, 8)
            .With(new Box(Theme.Paper, ChatKit.BubbleRadius) { Shadow = new Shadow(Theme.Deep.WithAlpha(0.35f), 6, 2) }).With(new MessageWithContextMenu());
        return Line(name, bubble, bubble.Object.Require<Box>(), parts => view(message, parts));
    }
}
