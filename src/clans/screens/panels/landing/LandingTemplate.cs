/*
 * Builds the whole scene tree of the clan landing in code and hands its live pieces to the
 * controllers that run it. Build makes the header, the body with its alternative views, the tab
 * bar and the overlay layers, gathering references through out variables as each piece appears.
 * Tabs, Tab and HomeView make the parts that only this landing needs, while the other templates
 * supply the rest. At the end the references travel in PanelParts and LandingParts to a
 * LandingClanPanel attached to the root. The class keeps no state, so each Build call yields a
 * separate tree.
 */
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Fragments.Cards;
using Vorlane.Clans.Controller.Views;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Panels;

public static class LandingTemplate
{
    /// <summary>
    /// Read twice in Build: as the height of the docked header and as the top inset of the body, so
    /// the body starts exactly where the header ends.
    /// </summary>
    private const float HeaderHeight = 64;
    private const float PlayerAvatar = 40;

    public static LandingClanPanel Build()
    {
        // The profile button grows, so it takes the spare width and pushes the event cards and the
        // close buttons to the far end. The badge button is nested inside it and starts hidden, as
        // does the button that closes the chat.
        var header = Kit.Row(
                Kit.Row(
                    ClanKit.Avatar(PlayerAvatar, out var avatar),
                    Kit.Column(
                        Kit.Term("CLANS_LANDING_TITLE", Theme.Overline).Lines(1),
                        Kit.Text(Theme.Heading).Named("nickname").Lines(1).As(out var nickname)).Spaced(0),
                    new SceneObject("badgesButton",
                        Kit.Box(Theme.Well, Box.Round).Named("badgePlaceholder").Sized(28).At(Anchor.Center).Outlined(Theme.Hairline)
                            .Holding(Kit.Icon("badge", 16, Theme.Muted).At(Anchor.Center)).As(out var badgePlaceholder),
                        Kit.Picture().Named("badgeIcon").Sized(28).At(Anchor.Center).Add(new AddressableSpriteView()).As(out var badgeImage))
                        .Sized(Theme.TapTarget).Hidden().Add(new Button { Feedback = Feedback.Tint | Feedback.Lift }).As(out var badge),
                    Kit.Spacer())
                    .Named("profileButton").Spaced(Theme.Gap).Grow().Backed(Color.White.WithAlpha(0), Box.Round).Add(new Button { Feedback = Feedback.Tint })
                    .As(out var profileButton),
                new SceneObject("eventCards").Hugging().Add(new StackLayout(Axis.Horizontal)).As(out var eventCards),
                Kit.IconButton("close").Named("closeButton").As(out var close),
                Kit.IconButton("chevron_down").Named("closeChatButton").Hidden().As(out var closeChat))
            .Named("header").Spaced(Theme.SmallGap).Padded(Theme.Margin, 10).DockTop(HeaderHeight);

        // This view and the home view both come out hidden and faded to 0, so neither shows until
        // its controller brings it in.
        var noClan = NoClanTemplate.Build();
        var home = HomeView();
        var loader = LandingOverlaysTemplate.Loader();
        var error = LandingOverlaysTemplate.Error();

        // The first five out variables are plain buttons for LandingParts, and tabBar is the
        // controller that sits on the returned holder.
        var tabs = Tabs(out var clanTab, out var topsTab, out var chatTab, out var gamesTab, out var supportTab, out var tabBar);

        // Where a game hides the bar, as a landscape one does for the clan plate, a soft edge closes the ground instead.
        var tabsShadow = Kit.Box(Theme.Hairline).Named("tabBarShadow").DockBottom(1).Untouchable().Hidden();
        tabsShadow.Shadow = Theme.CardShadow;
        // The controller lives on the bar, but the strip it is given is the bar's sibling in the
        // safe area, not its child. That lets the strip show while the bar itself is inactive.
        tabs.Add(new TabBarShadowController(tabsShadow.Object));
        var context = ContextTemplate.Build();
        var stack = FragmentStackTemplate.Build();
        var feedRoot = Kit.Layer("feed");
        // Has no content of its own: it covers the strip of the tab bar and goes to the panel as
        // one of its parts.
        var keyboardOffset = new SceneObject("keyboardOffset").DockBottom(ClanKit.TabBarHeight);
        // The same height goes to the panel as GameSectionHeight below, so the room reserved for
        // the section and its real size cannot drift apart.
        var gameSection = new SceneObject("gameSection").DockBottom(CardsSectionTemplate.Height);
        // The insets keep the views clear of the header and the tab bar. The section follows
        // noClan in the list because it lies over the foot of that view, and the loader and error
        // views follow both.
        var body = Kit.Layer("body", feedRoot, home, noClan, gameSection, loader, error).Fill(new Insets(Top: HeaderHeight, Bottom: ClanKit.TabBarHeight));

        // The fragment stack and the context stand beside the safe area, not inside the body, so
        // the insets for header and tab bar do not bound them. The background has a fade of its
        // own, apart from the one over the content.
        var panel = Kit.Layer("landing",
            Kit.Layer("background").Fading(out var background),
            Kit.Layer("content",
                Kit.Ground(Kit.Layer("safeArea", header, body, tabs, tabsShadow, keyboardOffset).InSafeArea()).As(out var ground),
                stack,
                context).Fading(out var group).As(out var content));

        // Arguments are evaluated before the call, so the introduction, player info and header
        // controllers are already on the root when LandingClanPanel is added to it.
        return panel.Add(new LandingClanPanel(
            new PanelParts(background, group, content) { FragmentsController = stack },
            new LandingParts(
                ground, context, panel.Add(new ClansIntroductionController()),
                panel.Add(new PlayerInfoController(nickname, avatar, badgePlaceholder, badgeImage.Object, badgeImage) { BadgeRoot = badge }),
                noClan, feedRoot, error, loader, keyboardOffset, tabBar, panel.Add(new HeaderController(close, closeChat)))
            {
                // The buttons are handed over without click handlers, as this template subscribes
                // to none. CloseButtons holds just the header's close button, while the one that
                // closes the chat goes to HeaderController alone.
                ProfileButton = profileButton,
                ClanButton = clanTab,
                ClansButton = topsTab,
                GlobalChatButton = chatTab,
                OurGamesButton = gamesTab,
                SupportButton = supportTab,
                CloseButtons = [close],
                BadgeButtons = [badge],
                Home = home,
                GameSectionRoot = gameSection,
                GameSectionHeight = CardsSectionTemplate.Height,
                EventCardsRoot = eventCards.Object,
            }));
    }

    /// <summary>
    /// Returns the holder for the tree and gives the caller five of the six buttons. The leagues
    /// button stays local, since only its LeaguesTabButton receives it.
    /// </summary>
    private static SceneObject Tabs(
        out Button clan, out Button tops, out Button chat, out Button games, out Button support, out TabBarController bar)
    {
        var clanTab = Tab("clanTab", "CLANS_TAB_CLAN", ClanKit.Avatar(26, out var crest).Named("crest"), out clan, ClanKit.Counter(12, 4));
        // Sits on the crest's own object and goes to ClanTabButton below, so the clan tab shows
        // the player's clan crest where the others show a fixed icon.
        var crestIcon = crest.Object.Add(new PlayerClanIconController());
        var topsTab = Tab("topsTab", "CLANS_TAB_TOPS", Kit.Icon("trophy", Theme.IconSize, Theme.Muted), out tops, ClanKit.Counter(12, 4));
        var chatTab = Tab("globalChatTab", "CLANS_TAB_WORLD", Kit.Icon("globe", Theme.IconSize, Theme.Muted), out chat);
        var gamesTab = Tab("gamesTab", "CLANS_TAB_GAMES", Kit.Icon("gamepad", Theme.IconSize, Theme.Muted), out games);
        var supportTab = Tab("supportTab", "CLANS_TAB_SUPPORT", Kit.Icon("help", Theme.IconSize, Theme.Muted), out support);
        var leaguesTab = Tab("leaguesTab", "CLANS_TAB_TOPS", Kit.Icon("star", Theme.IconSize, Theme.Muted), out var leagues);
        var row = Kit.Row(clanTab.Object, topsTab.Object, chatTab.Object, gamesTab.Object, supportTab.Object, leaguesTab.Object)
            .Named("tabs").Spaced(0).Padded(Theme.SmallGap, 0).Fill();
        var holder = Kit.Box(Theme.Bar).Named("tabBar").DockBottom(ClanKit.TabBarHeight).Holding(Kit.Divider().DockTop(1), row);
        // Each entry is attached to its own tab object while the list is built, and the list
        // follows the order of the row. A new tab therefore needs a place in both.
        bar = holder.Add(new TabBarController(row,
        [
            clanTab.Object.Add(new ClanTabButton(clan, clanTab.Mark, crestIcon)),
            topsTab.Object.Add(new ClanTopTabButton(tops, topsTab.Mark)),
            chatTab.Object.Add(new GlobalChatTabButton(chat)),
            gamesTab.Object.Add(new GamesTabButton(games)),
            supportTab.Object.Add(new PlainTabButton(support)),
            leaguesTab.Object.Add(new LeaguesTabButton(leagues)),
        ])
        { FullSpacing = 0 });
        return holder;
    }

    /// <summary>
    /// Hands the mark back beside the tab, so that the caller can pass both to the tab's
    /// controller. It is null for a tab that has no counter.
    /// </summary>
    private static (SceneObject Object, TabButtonMark? Mark) Tab(string name, string key, SceneObject picture, out Button button, TabButtonMark? mark = null)
    {
        var icon = new SceneObject("picture", picture.At(Anchor.Center)).Sized(32).At(Anchor.Top, 0, -8);
        // The counter hangs on the picture, not on the tab, so it keeps its place relative to the
        // icon whatever width the tab grows to.
        if (mark is not null)
            icon.Holding(mark);
        var tab = new SceneObject(name,
                icon,
                Kit.Term(key, Theme.Overline with { LetterSpacing = 0.2f }).Centered().Lines(1).DockBottom(16, new Insets(Bottom: 6)))
            .Tall(ClanKit.TabBarHeight).Grow();
        // The button is on the whole tab, which makes the label and the space around the picture
        // part of the tap area.
        button = tab.Add(new Button { Feedback = Feedback.Lift });
        return (tab, mark);
    }

    /// <summary>
    /// Returns the controller rather than the object, because Build uses it both as a child of the
    /// body and as the Home part. The title, tag, member count and description have no text here
    /// and are passed to the controller to fill.
    /// </summary>
    private static ClanHomeController HomeView() =>
        Kit.Layer("home",
            Kit.ScrollColumn(
                Kit.Card(
                    Kit.Center(ClanKit.Avatar(112, out var crest, big: true)),
                    Kit.Text(Theme.Headline).Named("clanTitle").Centered().Lines(2).As(out var title),
                    Kit.Center(
                        ClanKit.TagChip(out var tag),
                        Kit.Chip(Theme.Raised, Kit.Icon("users", 14, Theme.Muted), Kit.Text(Theme.SmallStrong).Named("members").Lines(1).As(out var members))),
                    Kit.Message().Named("description").Lines(4).As(out var description),
                    Kit.Message("CLANS_HOME_MESSAGE").Lines(3),
                    Kit.Button(ButtonStyle.Main, "CLANS_HOME_OPEN").Named("openClanButton").As(out var open))
                .Spaced(Theme.Gap)).Fill())
        .Fading(out var fade, 0).Hidden()
        .Add(new ClanHomeController(fade, crest, title, tag, members, description, open));
}
