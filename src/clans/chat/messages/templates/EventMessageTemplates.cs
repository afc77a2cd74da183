/*
 * Builds the chat views for staff actions, members joining or leaving, notices, leaders, perk
 * points and clan badges. A public method lays out a new tree of scene objects with Kit and
 * ChatKit, keeps hold of the parts that vary, and adds a message component that receives them.
 * Kicked, accepted, promoted and demoted entries go through Staff, with two people; joined and
 * left entries go through Membership, with one. The rest arrange their own content. No state is
 * kept between calls.
 */
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>The clan's events between the texts, each a card in the narration's look.</summary>
public static class EventMessageTemplates
{
    /// <summary>
    /// The four staff events differ in object name, text key, icon and component type; T is
    /// inferred from what the lambda returns, so the layout itself is changed in Staff.
    /// </summary>
    public static UserKickedMessage Kicked() => Staff("userKicked", "CHAT_EVENT_KICKED", "kick", static slots => new UserKickedMessage(slots));

    public static UserAcceptedMessage Accepted() => Staff("userAccepted", "CHAT_EVENT_ACCEPTED", "user_add", static slots => new UserAcceptedMessage(slots));

    public static UserPromotedMessage Promoted() => Staff("userPromoted", "CHAT_EVENT_PROMOTED", "promote", static slots => new UserPromotedMessage(slots));

    public static UserDemotedMessage Demoted() => Staff("userDemoted", "CHAT_EVENT_DEMOTED", "demote", static slots => new UserDemotedMessage(slots));

    /// <summary>
    /// Joined and Left share Membership's layout and differ in name, key, icon and component type.
    /// The lambda receives the finished parts and only wires them to properties.
    /// </summary>
    public static JoinConfirmedMessage Joined() => Membership("joinConfirmed", "CHAT_EVENT_JOINED", "users", static (name, icon, badge, image) =>
        new JoinConfirmedMessage { PlayerName = name, PlayerIcon = icon, BadgeContainer = badge, BadgeIcon = image });

    public static UserLeftMessage Left() => Membership("userLeft", "CHAT_EVENT_LEFT", "exit", static (name, icon, badge, image) =>
        new UserLeftMessage { PlayerName = name, PlayerIcon = icon, BadgeContainer = badge, BadgeIcon = image });

    /// <summary>A notice of the clan's keepers, in the narration's type, under its header.</summary>
    public static AdministrationMessage Notice()
    {
        // The date label sits inside the header row, and the component is given both, so it can
        // reach the date without searching the row.
        var header = Kit.Row(Kit.Icon("info", 14, Theme.Gold), Kit.Term("CHAT_NOTICE", Theme.Overline).Tinted(Theme.Gold).Lines(1), ChatKit.Date().As(out var date))
            .Named("header").Spaced(6).Centered();
        var text = Kit.Text(ChatKit.Event).Named("notice").Centered().Lines(8);
        return ChatKit.EventView("administrationMessage", header, text).Add(new AdministrationMessage(header, date) { Message = text });
    }

    /// <summary>The clan's leading readers, in rows that open their profiles.</summary>
    public static NewLeaderMessage Leaders()
    {
        const int Rows = 5;
        // Eight parallel lists: the same index in each belongs to the same row. A pass of the loop
        // must add exactly one item to each list, or a nickname would end up beside another
        // reader's score or button.
        var (buttons, items, icons, names, scores, scoreImages, badges, badgeImages) = (
            new List<Button>(), new List<SceneObject>(), new List<PredefinedIconView>(), new List<Label>(), new List<Label>(),
            new List<SpritePackView>(), new List<SceneObject>(), new List<AddressableSpriteView>());
        var rows = Kit.Column().Named("rows").Spaced(2);
        // Counts from 1 because the number is shown: place 1 gives the text #1 and the object
        // leader1 but fills index 0 of the lists, and place 5 fills index 4.
        for (var place = 1; place <= Rows; place++)
        {
            // The place is fixed text written here, while the nickname and score are created
            // without words and handed to the component. The backing is white at zero alpha, so it
            // can't be seen as built.
            var row = Kit.Row(
                    Kit.Text(Theme.SmallStrong with { Color = Theme.Gold }, $"#{place}").Named("place").Wide(24),
                    ClanKit.Avatar(26, out var icon),
                    Kit.Text(ChatKit.Name).Named("nickname").Lines(1).Grow().As(out var name),
                    ChatKit.Badge(14, out var badgeImage).As(out var badge),
                    Kit.PackIcon(16).As(out var scoreImage),
                    Kit.Text(Theme.SmallStrong).Named("score").Lines(1).As(out var score))
                .Named($"leader{place}").Spaced(6).Padded(8, 3).Backed(Color.White.WithAlpha(0), 8);
            rows.Object.Attach(row.Object);
            // The button is added to the row's own object, not to the nickname, so it belongs to
            // the whole row.
            buttons.Add(row.Object.Add(new Button { Feedback = Feedback.Tint }));
            items.Add(row.Object);
            icons.Add(icon);
            names.Add(name);
            scores.Add(score);
            scoreImages.Add(scoreImage);
            badges.Add(badge);
            badgeImages.Add(badgeImage);
        }

        var card = ChatKit.EventCard(Kit.Row(Kit.Icon("trophy", 16, Theme.Gold), ChatKit.EventLine("CHAT_EVENT_LEADERS")).Spaced(6).Centered(), rows);
        card.Stretch = true;
        return ChatKit.View("newLeaderMessage", new Insets(28, 8, 28, 8), card).Add(new NewLeaderMessage
        {
            UserButtons = buttons,
            UserItems = items,
            Icons = icons,
            Nicknames = names,
            ScoreTexts = scores,
            ScoreImages = scoreImages,
            UserBadgeContainers = badges,
            UserBadgeImages = badgeImages,
        });
    }

    /// <summary>Points the clan may spend; staff get the way to the clan's upgrades.</summary>
    public static SpendPerkMessage PerkPoints()
    {
        // The button is wrapped in a container of its own and the component gets both, so the
        // container can be shown or hidden together with the button in it.
        var button = Kit.Button(ButtonStyle.Quiet, "CHAT_PERK_POINTS_OPEN").Named("upgradesButton").Tall(36);
        var card = ChatKit.EventCard(
            Kit.Row(Kit.PackIcon(28, big: true).As(out var point), Kit.Text(Theme.Amount with { Color = Theme.Gold }).Named("points").Lines(1).As(out var count)).Spaced(8).Centered(),
            ChatKit.CountedEventLine().As(out var line),
            Kit.Center(button).Named("buttonContainer").As(out var container));
        return ChatKit.View("spendPerk", new Insets(36, 8, 36, 8), card)
            .Add(new SpendPerkMessage { PointsCountText = count, PointsLineText = line, PerkPointIcon = point, Button = button, ButtonContainer = container });
    }

    /// <summary>A badge the clan won, with its words.</summary>
    public static ClanGotBadgeMessage ClanBadge()
    {
        // Add returns the component it is given, so picture is the AddressableSpriteView here, and
        // picture.Object is the scene object that carries it.
        var picture = Kit.Picture().Named("badgeImage").Sized(56).Add(new AddressableSpriteView());
        var button = picture.Object.Add(new Button { Feedback = Feedback.Lift });
        var description = Kit.Text(Theme.Caption).Named("description").Centered().Lines(3);
        var emblem = Kit.Emblem("badge", Theme.Gold, 48);
        // The picture and the emblem share one centred place. The picture starts hidden and the
        // emblem visible, so an entry whose picture has not been shown still has a badge to look
        // at.
        return ChatKit.EventView("clanBadge", ChatKit.EventLine("CHAT_EVENT_CLAN_BADGE"), Kit.Center(picture.Object.Hidden(), emblem), description)
            .Add(new ClanGotBadgeMessage { BadgeImage = picture, BadgeAlertButton = button, BadgeDescriptionText = description, Emblem = emblem });
    }

    /// <summary>What a member of staff did: the line, then who did it and to whom.</summary>
    private static T Staff<T>(string name, string key, string icon, Func<StaffSlots, T> view) where T : StaffEventMessage
    {
        var moderator = ChatKit.Person("moderator", admin: true, out var moderatorIcon, out var moderatorName, out var moderatorBadge, out var moderatorBadgeImage);
        var user = ChatKit.Person("user", admin: false, out var userIcon, out var userName, out var userBadge, out var userBadgeImage);
        // The rank icon is attached to the user and not to the moderator, so it marks the person
        // acted upon. It goes last into the slots.
        var rank = ChatKit.RankIcon();
        user.Object.Holding(rank);
        // Two names as long as a nickname may be do not share a line.
        var people = Kit.Column(moderator, Kit.Row(Kit.Icon("chevron_right", 14, Theme.Muted), user).Spaced(6).Centered()).Named("people").Spaced(4);
        // StaffSlots takes the moderator's name, icon, badge and badge image, then the same four
        // for the user. The types repeat in both halves, so swapping the halves would still
        // compile and would show the wrong person as the one who acted.
        return ChatKit.EventView(name, Kit.Row(Kit.Icon(icon, 16, Theme.Gold), ChatKit.EventLine(key)).Spaced(6).Centered(), people)
            .Add(view(new StaffSlots(moderatorName, moderatorIcon, moderatorBadge, moderatorBadgeImage, userName, userIcon, userBadge, userBadgeImage, rank)));
    }

    private static T Membership<T>(
        string name, string key, string icon, Func<Label, PredefinedIconView, SceneObject, AddressableSpriteView, T> view)
        where T : MembershipEventMessage
    {
        // Person gives the avatar before the nickname, while the view callback takes the nickname
        // first; the call below puts them in that order.
        var person = ChatKit.Person("player", admin: false, out var avatar, out var nickname, out var badge, out var badgeImage);
        return ChatKit.EventView(name, Kit.Row(Kit.Icon(icon, 16, Theme.Gold), ChatKit.EventLine(key)).Spaced(6).Centered(), person)
            .Add(view(nickname, avatar, badge, badgeImage));
    }
}
