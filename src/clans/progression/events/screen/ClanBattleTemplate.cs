/*
 * Lays out the battle screen and wires it to its fragment. Build makes the status card and two
 * hidden sections, gathers the controls that the fragment will change into ClanBattleParts, and
 * passes the two row builders along, which the fragment calls once for each place it lists. Open
 * adds what Build leaves out: it injects the core and settings, then shows the page.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Events;

public static class ClanBattleTemplate
{
    private const float RowHeight = 60;

    /// <summary>Builds the battle screen and pushes it onto the stack; nothing without the clan events.</summary>
    public static void Open(FragmentsSystem stack, FragmentOptions? options)
    {
        // The pattern also fails on a missing layer, so one check covers both that and absent clan
        // events.
        if (stack.Clans is not IClansLayer { State.EventsCore: not null } layer)
            return;
        var page = Build();
        // Before Show, because the fragment reads the core and settings as soon as it starts, and
        // they are null until injected.
        page.Inject(layer.Core, layer.Settings, stack);
        stack.Show(page, options);
    }

    /// <summary>
    /// The fragment returned is not ready to show: Inject has to be called on it first.
    /// </summary>
    public static ClanBattleFragment Build()
    {
        var status = Kit.Card(
                new SceneObject("trophy",
                    Kit.Light("glow").Sized(200).Tinted(Theme.Gold.WithAlpha(0.35f)).At(Anchor.Center),
                    Kit.Box(Theme.Gold.WithAlpha(0.18f), Box.Round).Sized(72).At(Anchor.Center).Holding(Kit.Icon("trophy", 40, Theme.Gold).At(Anchor.Center)))
                    .Tall(88),
                Kit.Text(Theme.Overline with { Size = 13, Color = Theme.Gold, LetterSpacing = 1 }).Named("statusTitle").Centered().Lines(2).As(out var title),
                Kit.Text(Theme.Headline).Named("statusText").Centered().Lines(3).As(out var text),
                Kit.Message("CLANS_BATTLE_HINT").Lines(4),
                Kit.Button(ButtonStyle.Paid, out var clanReward).Named("clanRewardButton").As(out var clanRewardButton),
                Kit.Button(ButtonStyle.Main, out var topReward).Named("topRewardButton").As(out var topRewardButton))
            .Named("status").Spaced(Theme.SmallGap);
        var clans = Kit.Column().Named("clans").Spaced(Theme.SmallGap);
        // The section wraps a heading and the list. The fragment switches the whole section, so
        // the heading never stands over an empty list, and attaches rows to the inner column
        // alone.
        var clansSection = Kit.Column(Kit.Term("CLANS_BATTLE_CLANS", Theme.Overline).Lines(1), clans).Named("clansSection").Spaced(Theme.SmallGap).Hidden();
        var top = Kit.Column().Named("top").Spaced(Theme.SmallGap);
        var topSection = Kit.Column(Kit.Term("CLANS_BATTLE_TOP", Theme.Overline).Lines(1), top).Named("topSection").Spaced(Theme.SmallGap).Hidden();
        var scroll = Kit.ScrollColumn(status, clansSection, topSection).Named("battleScroll").Fill();
        scroll.Content.Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, 24));
        // The parts go in by position. Several neighbours share a type, such as the two status
        // labels or the sections and lists, so the compiler would not notice if they were swapped;
        // keep them in the record's order.
        return Kit.Page("clanBattle", "CLANS_BATTLE_TITLE", out var container, scroll)
            .Add(new ClanBattleFragment(container, scroll, new ClanBattleParts(
                title, text, clanRewardButton, clanReward, topRewardButton, topReward, clansSection.Object, clans.Object, topSection.Object, top.Object,
                ClanRow, UserRow)));
    }

    /// <summary>
    /// Makes a new row at each call, still without data; the fragment attaches it and then fills
    /// it.
    /// </summary>
    private static BattleClanRow ClanRow()
    {
        var ring = ClanRowKit.OwnRing().Hidden();
        var row = ClanRowKit.Row("battleClan", RowHeight,
                Kit.Text(Theme.Heading with { Color = Theme.Muted }).Named("place").Centered().Lines(1).Wide(36).As(out var place),
                ClanRowKit.Avatar(40, out var crest),
                Kit.Text(Theme.Strong).Named("clanName").Lines(1).Grow().As(out var name),
                Kit.Row(Kit.Icon("star", 14, Theme.Gold), Kit.Text(Theme.Heading).Named("score").Lines(1).As(out var score)).Spaced(4))
            .Set(button => button.Object.Holding(ring));
        // The row's own button is passed as the click source, so a click anywhere on it opens the
        // clan.
        return row.Add(new BattleClanRow(place, crest, name, score, ring.Object, row));
    }

    private static BattleUserRow UserRow()
    {
        var ring = ClanRowKit.OwnRing().Hidden();
        // Starts hidden like the ring; SetData turns each on or off for the member shown.
        var prize = Kit.Box(Theme.Gold, Box.Round).Named("prize").Sized(22).Holding(Kit.Icon("gift", 14, Theme.Night).At(Anchor.Center)).Hidden();
        var row = ClanRowKit.Row("battleUser", RowHeight,
                Kit.Text(Theme.Heading with { Color = Theme.Muted }).Named("place").Centered().Lines(1).Wide(36).As(out var place),
                ClanRowKit.Avatar(40, out var avatar),
                Kit.Text(Theme.Strong).Named("nickname").Lines(1).Grow().As(out var name),
                prize,
                Kit.Text(Theme.Heading).Named("score").Lines(1).As(out var score))
            .Set(button => button.Object.Holding(ring));
        return row.Add(new BattleUserRow(place, avatar, name, score, prize.Object, ring.Object, row));
    }
}
