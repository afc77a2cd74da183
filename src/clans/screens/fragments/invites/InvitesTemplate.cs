/*
 * Builds the invites page and the three kinds of row its lists are filled with. Open creates the
 * page, injects the clan core, referrals, icons and notifications, and shows it; Build lays out
 * the cards and sections and passes the controls to InvitesFragment. The row builders are handed
 * over as functions, not called here, because the number of rows is known only after the fragment
 * has loaded its data. Sections, clan card and empty notice start hidden and wait for the
 * fragment's first UpdateView.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Referals;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Fragments.Invites;

public static class InvitesTemplate
{
    private const float CellHeight = 60;
    private const float Crystal = 20;

    /// <summary>Builds the invites and pushes them onto the stack.</summary>
    public static void Open(FragmentsSystem stack, FragmentOptions? options)
    {
        // Without a clan layer there is no core or settings to inject, so the request is dropped
        // silently.
        if (stack.Clans is not IClansLayer layer)
            return;
        var page = Build();
        // Comes before Show, since the fragment reads these as soon as it starts. The referrals
        // feature may be null; the fragment then asks to close itself.
        page.Inject(layer.Core, VLGC.Features.GetFeature<ReferralsFeature>(), layer.Settings.ProfileConfiguration.ProfileIcons,
            layer.Settings.HardCurPack, VLGC.Features.Notifications());
        stack.Show(page, options);
    }

    /// <summary>
    /// The title key is given twice: Kit.Page uses it for the page, and the fragment's Title
    /// supplies the loader's text. Change both together.
    /// </summary>
    public static InvitesFragment Build() =>
        Kit.Page("invites", "CLANS_INVITES_TITLE", out var container,
            Kit.ScrollColumn(
                Kit.Card(
                    Kit.Center(Kit.Emblem("gift", Theme.Gold, 64)),
                    Kit.Term("CLANS_INVITES_HEADLINE", Theme.Headline).Centered().Lines(2),
                    Kit.Message("CLANS_INVITES_MESSAGE").Lines(3),
                    Kit.Center(Kit.Text(Theme.Amount).Named("reward").Lines(1).Tinted(Theme.Ice).As(out var reward), Kit.PackIcon(28).As(out var currency))
                        .Spaced(6)).Spaced(Theme.SmallGap),
                Kit.Card(
                    Kit.Term("CLANS_INVITES_LINK", Theme.Overline).Lines(1),
                    Kit.Row(Kit.Icon("link", 18, Theme.Ice), Kit.Text(Theme.Strong).Named("link").Lines(2).Grow().As(out var link)).Spaced(Theme.SmallGap),
                    Kit.Button(ButtonStyle.Main, "CLANS_INVITES_SHARE_LINK").Named("linkCodeButton").As(out var shareLink)).Spaced(Theme.Gap),
                Kit.Card(
                    Kit.Row(Kit.Emblem("clan", Theme.Rose, 40), Kit.Text(Theme.Body).Named("clanCode").Lines(3).Grow().As(out var clanCode)).Spaced(Theme.Gap),
                    Kit.Button(ButtonStyle.Quiet, "CLANS_SHARE_CLAN_TAG").Named("clanCodeButton").As(out var shareTag))
                    .Named("clanCodeContainer").Spaced(Theme.Gap).Hidden().As(out var clanCodeContainer),
                Section("availableRoot", "CLANS_INVITES_READY", out var available),
                Section("collectedRoot", "CLANS_INVITES_COLLECTED", out var collected),
                Section("uncollectedRoot", "CLANS_INVITES_CLICKS", out var uncollected),
                Kit.Column(Kit.Center(Kit.Emblem("users", Theme.Muted, 48)), Kit.Message("CLANS_INVITES_EMPTY").Lines(4))
                    .Named("noEvents").Spaced(Theme.SmallGap).Padded(Theme.Margin, Theme.Gap).Hidden().As(out var noEvents))
            .Fill().As(out var scroll))
        .Add(new InvitesFragment(container, scroll, new InviteCells(AvailableCell, CollectedCell, ClickCell))
        {
            Title = "CLANS_INVITES_TITLE",
            ClanCodeContainer = clanCodeContainer,
            ClanCodeDescription = clanCode,
            ClanCodeButton = shareTag,
            LinkText = link,
            LinkCodeButton = shareLink,
            RewardText = reward,
            NoEventsCap = noEvents,
            AvailableRoot = available,
            CollectedRoot = collected,
            UncollectedRoot = uncollected,
            CurrencyImage = currency,
        });

    /// <summary>A titled list; its rows go after the title.</summary>
    private static StackLayout Section(string name, string titleKey, out SceneObject root)
    {
        // Hidden from the start so that a title never stands over an empty list. The title sits
        // inside the root, so switching the root hides title and rows as one.
        var section = Kit.Column(Kit.Term(titleKey, Theme.Overline).Lines(1)).Named(name).Spaced(Theme.SmallGap).Padded(new Insets(Top: Theme.SmallGap))
            .Hidden();
        root = section;
        return section;
    }

    /// <summary>
    /// A row whose reward can still be taken. It holds two states at once, the award with its
    /// button and the "taken" mark, and gives the fade group of each to RewardController to switch
    /// between.
    /// </summary>
    private static InviteCellController AvailableCell()
    {
        var label = Kit.ButtonLabel(ButtonStyle.Paid, "CLANS_INVITES_COLLECT");
        var button = Kit.LoadingButton(ButtonStyle.Paid, label, out var loader).Named("takeButton").Wide(112);
        var award = Kit.Row(
                Kit.Row(Kit.Text(Theme.Strong).Named("reward").Lines(1).Tinted(Theme.Ice).As(out var reward), Kit.PackIcon(Crystal).As(out var currency))
                    .Spaced(4),
                button)
            .Named("award").Spaced(Theme.SmallGap).Fading(out var awardGroup);
        // Floats at the right edge, over the place of the award, and starts at opacity 0, so only
        // the award is visible at first.
        var taken = Kit.Row(Kit.Icon("check", 20, Theme.Success), Kit.Term("CLANS_INVITES_TAKEN", Theme.SmallStrong).Lines(1).Tinted(Theme.Success))
            .Named("taken").Spaced(4).Floating().At(Anchor.Right, -Theme.Gap).Hugging().Fading(out var takenGroup, 0);
        var cell = Row("availableCell", out var avatar, out var nickname, award);
        // Attached to the cell itself, not to the award, so fading the award does not fade the
        // mark.
        cell.Object.Holding(taken);
        // Has to sit on the cell's own object, because the fragment looks for it there to inject
        // the item and listen for presses.
        cell.Add(new RewardController(reward, button, loader, awardGroup, takenGroup));
        return cell.Add(new InviteCellController(avatar, nickname) { CurrencyIconView = currency });
    }

    /// <summary>
    /// The mark is ordinary row content here, as this state does not change. There is no
    /// RewardController and no currency icon, so the pack the fragment injects has nowhere to go.
    /// </summary>
    private static InviteCellController CollectedCell()
    {
        var cell = Row("collectedCell", out var avatar, out var nickname,
            Kit.Row(Kit.Icon("check", 20, Theme.Success), Kit.Term("CLANS_INVITES_TAKEN", Theme.SmallStrong).Lines(1).Tinted(Theme.Success)).Spaced(4));
        return cell.Add(new InviteCellController(avatar, nickname));
    }

    /// <summary>
    /// A click has no known player, so the row shows only a time, which the fragment sets through
    /// SetTimestamp. Its controller is also what marks it as a row when lists are cleared or
    /// counted.
    /// </summary>
    private static UncollectedInviteController ClickCell() =>
        Kit.Row(Kit.Icon("clock", 18, Theme.Muted), Kit.Text(Theme.Small).Named("time").Lines(1).Tinted(Theme.Muted).Grow().As(out var time))
            .Named("clickCell").Spaced(Theme.SmallGap).Padded(Theme.Gap, 0).Tall(36).Backed(Theme.Card)
            .Add(new UncollectedInviteController(time));

    /// <summary>
    /// Shared frame of the available and collected rows. The nickname grows to take the free width,
    /// which pushes the given end piece to the right edge.
    /// </summary>
    private static StackLayout Row(string name, out GameServer.Views.Icons.PredefinedIconView avatar, out Label nickname, SceneObject end) =>
        Kit.Row(ClanRowKit.Avatar(40, out avatar), Kit.Text(Theme.Strong).Named("nickname").Lines(1).Grow().As(out nickname), end)
            .Named(name).Spaced(Theme.Gap).Padded(Theme.Gap, 0).Tall(CellHeight).Backed(Theme.Card);
}
