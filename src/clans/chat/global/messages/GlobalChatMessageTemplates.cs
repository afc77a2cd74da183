/*
 * Builds the object trees for the two kinds of world chat post and hands their parts to the
 * components that fill them. Each factory works from the inside out: it makes the labels, icons
 * and boxes, keeps them through out variables, nests them in rows and columns, and adds the
 * message component to the finished root. Parts that depend on the post or the sender's clan start
 * hidden, and the message or its clan cell shows them once it has data.
 */
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>This game's views of the world chat's posts: the chat's own bubbles, and a clan's card for an advertisement.</summary>
public static class GlobalChatMessageTemplates
{
    private const float Crest = 48;
    /// <summary>
    /// Shared by the clan icon and the player's badge, so that both stand equally high in the name
    /// line.
    /// </summary>
    private const float ClanBadge = 16;

    /// <summary>
    /// Holds the methods themselves, not views, so each invocation builds a separate tree. In the
    /// initializer the left names are the container's properties and the right ones the factories
    /// below.
    /// </summary>
    public static GlobalChatMessagePrefabsContainer Default { get; } = new() { GlobalMessage = GlobalMessage, ClanMessage = ClanMessage };

    /// <summary>The sender's avatar, then the name with the flag and the clan's crest over the bubble; the player's own on the right.</summary>
    public static GlobalMessage GlobalMessage()
    {
        var words = Kit.Text(ChatKit.Words).Named("message");
        var emoji = words.Object.Add(new EmojiText());
        // The bubble and the name line each carry a context menu button. On a tap it looks up
        // through its parents for the GlobalChatMessage, so both must stay beneath the root that
        // gets that component.
        var bubble = Kit.Row(words.Object).Named("bubble").Spaced(Theme.SmallGap).Padded(12, 8)
            .With(new Box(Theme.Paper, ChatKit.BubbleRadius) { Shadow = new Shadow(Theme.Deep.WithAlpha(0.35f), 6, 2) }).With(new GlobalMessageWithContextMenu());
        // Goes to the message as ClanIconHolder, which ShowClan turns on only in portrait and for
        // a sender who is in a clan.
        var crest = ClanKit.Avatar(ClanBadge, out var clanIcon).Named("clanIcon").Hidden();
        // The initializer runs after the button's constructor, so Feedback.None replaces the tint
        // set there.
        var who = Kit.Row(
                Kit.Text(ChatKit.Name).Named("nickname").Lines(1).As(out var nickname),
                ClanRowKit.Flag(11).Hidden().As(out var flag),
                crest,
                ChatKit.Badge(ClanBadge, out var badgeImage).As(out var badge))
            .Named("who").Spaced(4).With(new GlobalMessageWithContextMenu { Feedback = Feedback.None });
        var header = Kit.Row(who, ChatKit.Date().As(out var date)).Named("header").Spaced(6).Padded(4, 0);
        var body = Kit.Column(header, bubble).Named("body").Spaced(3).Aligned(Anchor.TopLeft).Grow();
        var avatar = new SceneObject("avatarSlot", ClanKit.Avatar(ChatKit.AvatarSize, out var icon).At(Anchor.Top)).Sized(ChatKit.AvatarSize).Fading(out _);
        var profile = avatar.Add(new Button { Feedback = Feedback.Lift });
        var line = Kit.Row(avatar, body).Named("line").Spaced(Theme.SmallGap).Aligned(Anchor.TopLeft);
        var root = ChatKit.View("globalMessage", new Insets(ChatKit.Side, 10, ChatKit.Side, 2), line);
        // Require finds the Box attached to the bubble above, so that Box has to be added first.
        // UpdateViews later calls Apply with whose post it is and whether it heads a group.
        var side = root.Add(new BubbleSide(line, body, avatar, bubble.Object.Require<Box>(), who));
        // No layout hints or preferred widths are given, so the width steps of the base
        // UpdateViews are skipped for this template.
        return root.Add(new GlobalMessage
        {
            NicknameText = nickname,
            MessageText = emoji,
            IconView = icon,
            CountryImage = flag,
            ClanIconView = clanIcon,
            ClanIconHolder = crest,
            BadgeContainer = badge,
            BadgeIcon = badgeImage,
            Header = header,
            DateText = date,
            Side = side,
            PlayerProfileButton = profile,
        });
    }

    /// <summary>A line that says a clan invites, and the clan's card under it, across the chat.</summary>
    public static GlobalClanMessage ClanMessage()
    {
        var requirement = Kit.Row(Kit.Term("GLOBAL_CHAT_NEEDS", Theme.SmallStrong).Lines(1), Kit.PackIcon(14).As(out var requirementScore),
                Kit.Text(Theme.SmallStrong).Named("requirement").Lines(1).As(out var requirementText))
            .Named("requirementLook").Spaced(3).Centered().Hidden();
        var plain = Kit.Term("GLOBAL_CHAT_OPEN_CLAN", Theme.SmallStrong).Named("openLook").Centered().Lines(1).Hidden();
        // Both looks fill the same button and would overlap, so the cell shows one at a time, and
        // neither before the clan has loaded.
        var join = new SceneObject("joinClanButton", requirement.Object.Fill(), plain.Object.Fill()).Sized(92, 36)
            .With(new Box(Theme.Raised, Box.Round) { BorderColor = Theme.Gold.WithAlpha(0.5f), BorderWidth = 1 });
        var joinButton = join.Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });

        var card = Kit.Row(
                ClanRowKit.Avatar(Crest, out var crest),
                Kit.Column(
                    Kit.Text(Theme.Strong).Named("title").Lines(1).As(out var title),
                    Kit.Text(Theme.Caption).Named("country").Lines(1).As(out var country),
                    Kit.Row(
                        Kit.Text(Theme.Caption).Named("place").Lines(1).Tinted(Theme.Gold).As(out var place),
                        Kit.Icon("users", 13, Theme.Muted),
                        Kit.Text(Theme.Caption).Named("members").Lines(1).As(out var members),
                        Kit.Text(Theme.SmallStrong).Named("score").Lines(1).Tinted(Theme.Gold).As(out var score),
                        Kit.PackIcon(14).As(out var scoreIcon),
                        Kit.Icon("lock", 13, Theme.Muted).Named("private").As(out var privacy)).Spaced(4))
                    .Spaced(2).Grow(),
                join)
            .Named("clanCard").Spaced(Theme.Gap).Padded(Theme.Gap, 10)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Gold.WithAlpha(0.35f), BorderWidth = 1, Shadow = Theme.CardShadow });
        // The parts go by position, and title, place, score and members are all labels: swapping
        // two would still compile but put values in the wrong places.
        var cell = card.Add(new GlobalChatClanCell(
            new ClanBlockParts(title, place, score, members, privacy, crest, scoreIcon) { CountryText = country },
            new GlobalChatClanCellParts(joinButton, requirement, requirementText, requirementScore, plain)));

        var caption = Kit.Row(
                Kit.Icon("clan", 14, Theme.Gold),
                Kit.Term("GLOBAL_CHAT_CLAN_AD", Theme.Overline with { Color = Theme.Gold }).Lines(1),
                ChatKit.Date().As(out var date))
            .Named("caption").Spaced(6).Padded(4, 0);
        // What the member wrote with the card, in a bubble of its own above it that fits the words, as a post's bubble does.
        var words = Kit.Text(ChatKit.Words).Named("clanWords");
        var emoji = words.Object.Add(new EmojiText());
        var bubble = Kit.Row(words.Object).Named("clanWordsBubble").Padded(12, 8).With(new Box(Theme.Paper, ChatKit.BubbleRadius));
        // This outer row is what the message switches on and off, so the bubble's background goes
        // together with the words.
        var wordsLine = Kit.Row(bubble.Object).Named("clanWordsLine").Hidden();
        var root = ChatKit.View("clanMessage", new Insets(ChatKit.Side + 8, 10, ChatKit.Side + 8, 4), Kit.Column(caption, wordsLine.Object, card).Spaced(4));
        return root.Add(new GlobalClanMessage { ClanView = cell, DateText = date, Words = emoji, WordsBubble = wordsLine.Object });
    }
}
