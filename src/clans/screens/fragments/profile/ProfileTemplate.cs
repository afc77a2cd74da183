/*
 * Lays out the player's profile page in code and wires its views into a ProfileFragment. Open is
 * the way in for the stacks: it calls Build for a new page, injects the services and the player,
 * and only then shows it. Build gets the ping block from Ping and the two figures from Stat, each
 * of which hands back, through out parameters, the parts that the fragment or the ping controller
 * will drive.
 */
using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Icons;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.Profile;

/// <summary>
/// Keeps no state: each Build makes a new tree with its own controllers, so two profiles in one
/// stack share no views.
/// </summary>
public static class ProfileTemplate
{
    private const float Portrait = 144;
    /// <summary>
    /// Shared by the score's icon and the clock, so that the two cards in the row line up.
    /// </summary>
    private const float StatIcon = 28;

    /// <summary>Builds a player's profile and pushes it onto the stack.</summary>
    public static void Open(FragmentsSystem stack, string playerId, ClanUser? user, Clan? clan, FragmentOptions? options)
    {
        // The core, the settings and the builder of the badges come from the clans layer; on a
        // stack without one, the call does nothing.
        if (stack.Clans is not IClansLayer layer)
            return;
        var features = VLGC.Features;
        var page = Build(layer.Fragments.ProfileBadges);
        // Has to come before Show, because the fragment uses the injected core as it starts and
        // loads.
        page.Inject(layer.Core, layer.Settings, features.Notifications(), stack, features.Alerts(), features.Localization(), playerId, user, clan);
        stack.Show(page, options);
    }

    /// <param name="badges">Builds the badges section, where the game has the player badges.</param>
    public static ProfileFragment Build(Func<IProfileBadges>? badges = null)
    {
        // The placeholder and the picture fill the same box of 40 at the portrait's lower right
        // corner, so CheckBadge can swap one for the other without moving anything.
        var badge = new SceneObject("badge",
                Kit.Box(Theme.Well, Box.Round).Named("badgePlaceholder").Outlined(Theme.Gold.WithAlpha(0.5f), 1.5f).Fill().Hidden()
                    .Holding(Kit.Icon("badge", 20, Theme.Gold.WithAlpha(0.6f)).At(Anchor.Center)).As(out var badgePlaceholder),
                Kit.Picture().Named("badgeIcon").Fill().Add(new AddressableSpriteView()).As(out var badgeImage))
            .Sized(40).At(Anchor.BottomRight, -2, 2);
        // Both halves of the badge start hidden, so nothing is shown there until a loaded profile
        // has decided between them.
        badgeImage.Object.Active = false;
        // Built ahead of the page because the fragment's constructor needs the controller, while
        // the block itself goes into the column below.
        var ping = Ping(out var pingController, out var pingRoot);
        // Null when no builder is given; the column then takes a hidden empty object in its place,
        // and the fragment skips its calls to the section.
        var badgesSection = badges?.Invoke();
        // Hidden at first, since only UpdatePushContainers can tell whether this is the player's
        // own profile in his own clan. The caption names the muted state, which is why the switch
        // is on when pushes are off.
        var push = Kit.Row(Kit.Emblem("chat", Theme.Ice, 40), Kit.Term("CLANS_PUSHES_OFF", Theme.Body).Lines(2).Grow(), Kit.Switch().As(out var pushToggle))
            .Named("pushRoot").Spaced(Theme.Gap).Padded(Theme.Gap, Theme.SmallGap).Backed(Theme.Card).Hidden().As(out var pushRoot);

        // The whole tree is built before Add runs, so the container, the scroll view and the bar,
        // along with the labels caught by As, are all assigned by the time the fragment is
        // constructed from them. A view moved out of this expression has to be created before it.
        // The submit bar is a sibling of the scroll view, not a row in it, so it does not scroll,
        // and the fragment leaves room for it at the bottom.
        return Kit.Page("profile", "CLANS_PROFILE_TITLE", out var container,
                Kit.ScrollColumn(
                    new SceneObject("portrait",
                        Kit.Light("glow").Sized(260).Tinted(Theme.Rose.WithAlpha(0.3f)),
                        IconEditTemplate.Framed(Portrait, out var avatar).Holding(badge)).Tall(176),
                    Kit.Text(Theme.Display).Named("nickname").Centered().Lines(1).As(out var nickname),
                    Kit.Center(ClanRowKit.Flag(18).As(out var flag), Kit.Text(Theme.Body).Named("countryName").Lines(1).Tinted(Theme.Muted).As(out var country))
                        .Named("country").Spaced(Theme.SmallGap).As(out var countryContainer),
                    Kit.Center(Kit.Box(Theme.Success, Box.Round).Named("onlineDot").Sized(8).As(out var onlineDot), Kit.Text(Theme.Small).Named("online").Lines(1)
                        .Tinted(Theme.Muted).As(out var online)).Named("onlineContainer").Spaced(6).Hidden().As(out var onlineContainer),
                    Kit.Row(
                        Stat(Kit.PackIcon(StatIcon).As(out var scoreIcon), "PLAYER_INFO_SCORE", out var score,
                            Kit.Text(Theme.SmallStrong).Named("weeklyScore").Lines(1).Tinted(Theme.Success).Hidden().As(out var weekly)),
                        Stat(Kit.Icon("clock", StatIcon, Theme.Ice), "PLAYER_INFO_IN_GAME", out var inGame))
                        .Named("stats").Spaced(Theme.Gap).Padded(new Insets(Top: Theme.SmallGap)),
                    ping,
                    push,
                    new SceneObject("league").Hidden().As(out var league),
                    badgesSection?.Object ?? new SceneObject("badgesSection").Hidden())
                .Fill().As(out var scroll),
                SubmitBarTemplate.Build("PLAYER_EDIT_TITLE").As(out var bar))
            .Add(new ProfileFragment(container, scroll, pingController, bar)
            {
                ScoreImages = [scoreIcon],
                PlayerIconView = [avatar.Add(new PredefinedIconView(useBigIcon: true))],
                NicknameText = nickname,
                ScoreText = score,
                WeeklyScoreText = weekly,
                CountryText = country,
                InGameText = inGame,
                OnlineText = online,
                CountryImage = flag,
                BadgePlaceholderContainer = badgePlaceholder,
                BadgeContainer = badgeImage.Object,
                BadgeImage = badgeImage,
                CountryContainer = countryContainer,
                OnlineContainer = onlineContainer,
                PushToggle = pushToggle,
                PushRoot = pushRoot,
                ClansObjects = [],
                LeagueContainer = league,
                BadgesSection = badgesSection,
                OnlineDot = onlineDot,
            });
    }

    /// <summary>The block is on in the layout; the controller takes it away where no nudge can ever be sent.</summary>
    private static StackLayout Ping(out ProfilePingController controller, out SceneObject root)
    {
        // Shown while a ping may be sent. The button is caught here for the controller, which
        // attaches the click itself.
        var available = Kit.Row(
                Kit.Emblem("hand", Theme.Rose, 40),
                Kit.Column(Kit.Term("CLANS_PING_TITLE", Theme.Strong).Lines(1), Kit.Term("CLANS_PING_HINT", Theme.Caption).Lines(2)).Spaced(2).Grow(),
                Kit.Button(ButtonStyle.Main, "CLANS_PING").Named("pingButton").As(out var button))
            .Named("pingAvailable").Spaced(Theme.Gap);
        // Takes the other row's place during the wait. It starts hidden, so the two are not seen
        // together before the first UpdateView.
        var waiting = Kit.Row(
                Kit.Emblem("clock", Theme.Muted, 40),
                Kit.Term("CLANS_PING_WAIT", Theme.Body).Lines(2).Grow(),
                Kit.Text(Theme.Heading).Named("pingTimer").Lines(1).Tinted(Theme.Gold).As(out var timer))
            .Named("pingWaiting").Spaced(Theme.Gap).Hidden();
        // Holds both rows, so the controller can remove the card with its background by hiding
        // this one object.
        var block = Kit.Column(available, waiting).Named("pingRoot").Padded(Theme.Gap, Theme.Gap).Backed(Theme.Card);
        root = block;
        // The controller sits on the very block it hides and gets one row in each list; UpdateView
        // sets the two lists to opposite states.
        controller = block.Add(new ProfilePingController(block, timer, button)
        {
            PingAvailableObjects = [available],
            PingUnavailableObjects = [waiting],
        });
        return block;
    }

    /// <summary>
    /// One card of the row: icon, caption and figure. The caller fills the figure later through
    /// value. An extra view, such as the week's score, stands to the right of the figure; without
    /// one, the spread adds nothing and the figure is centered alone.
    /// </summary>
    private static StackLayout Stat(SceneObject icon, string captionKey, out Label value, SceneObject? extra = null) =>
        Kit.Card(
                Kit.Center(icon),
                Kit.Term(captionKey, Theme.Caption).Centered().Lines(1),
                Kit.Center([Kit.Text(Theme.Title).Lines(1).As(out value), .. extra is null ? Array.Empty<SceneObject>() : [extra]]).Spaced(6))
            .Spaced(6).Grow();
}
