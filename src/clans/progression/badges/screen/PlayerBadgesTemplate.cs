/*
 * Builds the player's badges screen in code: the scene objects, the controllers on them and the
 * links between the two. Open has Build make the tree, injects the services and only then shows
 * the page. Build makes the mark, the tabs and three containers, each with its page controller,
 * and hands tabs and containers to one TabSwitcher. The pages receive ActiveCell, InfoCell and
 * BuyCell as factories, not as finished cells, while Sectioned and Tile hold the layout that the
 * earning and buying sides share.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

public static class PlayerBadgesTemplate
{
    private const float MarkAvatar = 64;
    private const float MarkBadge = 28;
    /// <summary>
    /// Leaves 16 above and below the centred pin: (96 - 64) / 2.
    /// </summary>
    private const float ActiveCellHeight = 96;
    private const float SectionCellHeight = 148;
    /// <summary>
    /// A section cell with room for the price: the plate is 28 tall and the tile's column puts 6
    /// before it, so 148 + 34 = 182 fits in 184.
    /// </summary>
    private const float BuyCellHeight = 184;
    private const float CellPin = 64;

    /// <summary>Builds the player's badges and pushes them onto the stack; nothing without the player badges.</summary>
    public static void Open(FragmentsSystem stack, FragmentOptions? options)
    {
        if (stack.Clans is not IClansLayer layer || layer.State.PlayerBadges is not { } badges)
            return;
        var page = Build();
        // Before Show, because the fragment's OnStart reads the profile through the core that
        // Inject sets.
        page.Inject(layer.Core, layer.Settings, badges.BadgeDataContainer);
        stack.Show(page, options);
    }

    public static PlayerBadgesFragment Build()
    {
        var mark = Mark(out var markController);
        // The buy tab alone is built disabled. Its page is still built, injected and refilled on
        // every badges update like the other two.
        var group = Kit.Row(
                Tab("badgesTab", "CLANS_BADGES_TAB_WORN", out var badgesTab),
                Tab("getTab", "CLANS_BADGES_TAB_EARN", out var getTab),
                Tab("buyTab", "CLANS_BADGES_TAB_BUY", out var buyTab, disabled: true))
            .Named("tabs").Spaced(4).Padded(4, 4).Backed(Theme.Well, Box.Round);

        var activeGrid = Kit.Grid(4, ActiveCellHeight).Named("activeBadges").Set(grid => grid.Spacing = new(Theme.SmallGap));
        var activeEmpty = ClanKit.Empty("badge", "CLANS_BADGES_NONE_WORN").Hidden();
        var hint = Kit.Message("CLANS_BADGES_WEAR_HINT").Lines(2);
        var badgesContainer = Kit.Column(hint, activeGrid, activeEmpty).Named("badgesContainer").Spaced(Theme.Gap);
        // The grid goes in twice, as the scene object that takes the cells and as the layout
        // itself. The empty view starts hidden and is handed over with the hint, so the page has
        // both at hand.
        var active = badgesContainer.Add(new ActiveBadgePageController(ActiveCell, activeGrid.Object, activeGrid)
        {
            NotActiveListTopPadding = 4,
            Empty = activeEmpty,
            Hint = hint.Object,
        });

        // This container and the buy one start hidden, which leaves only the worn badges visible,
        // in agreement with the switcher's DefaultTab below. Change the default tab and the hidden
        // containers together.
        var getContainer = Sectioned("getContainer", "CLANS_BADGES_TO_EARN", "CLANS_BADGES_EARNED", SectionCellHeight, out var getRoot, out var getSections).Hidden();
        var get = getContainer.Add(new BadgeInfoPageController(InfoCell, getRoot, getSections));
        var buyContainer = Sectioned("buyContainer", "CLANS_BADGES_FOR_SALE", "CLANS_BADGES_BOUGHT", BuyCellHeight, out var buyRoot, out var buySections).Hidden();
        var buy = buyContainer.Add(new BadgeBuyPageController(BuyCell, buyRoot, buySections));

        var scroll = Kit.ScrollColumn(mark, group, badgesContainer, getContainer, buyContainer).Named("badgesScroll").Fill();
        scroll.Content.Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, 4, Theme.Margin, 24));
        // Given to the page beside the scroll and not inside its content, so it stays at the top
        // while the badges move. Its fade starts at 0 and is handed to the switcher.
        var shadow = Kit.Shade(Theme.Deep.WithAlpha(0.8f), Theme.Deep.WithAlpha(0)).Named("scrollShadow").DockTop(20).Fading(out var shadowFade, 0);
        // Made last, since it needs the finished tabs and containers. Tabs takes three buttons and
        // then three containers, both in the order worn, earn, buy; a swapped pair would still
        // compile and join a tab to the wrong container.
        var switcher = scroll.Add(new TabSwitcher(scroll, shadowFade, new TabSwitcher.Tabs(badgesTab, getTab, buyTab, badgesContainer.Object, getContainer, buyContainer))
        {
            UserMarkContainers = [mark],
            DefaultTab = TabSwitcher.TabType.Badges,
        });

        return Kit.Page("playerBadges", "CLANS_BADGES_SCREEN_TITLE", out var container, scroll.Object, shadow.Object)
            .Add(new PlayerBadgesFragment(container, scroll, new PlayerBadgesFragment.Pages(markController, active, get, buy, switcher)));
    }

    private static SceneObject Mark(out PlayerBadgeMarkController controller)
    {
        // The placeholder and the picture fill the same square, and the controller's UpdateView
        // turns on exactly one of them. The square keeps its size either way, so the row beside
        // the nickname does not shift when a badge is put on or taken off.
        var badge = new SceneObject("badge",
                Kit.Box(Theme.Well, Box.Round).Named("badgePlaceholder").Fill().Outlined(Theme.Hairline)
                    .Holding(Kit.Icon("badge", 16, Theme.Muted).At(Anchor.Center)).As(out var placeholder),
                Kit.Picture().Named("badgeIcon").Fill().Add(new AddressableSpriteView()).As(out var badgeImage))
            .Sized(MarkBadge);
        var card = Kit.Card(
                Kit.Row(
                    ClanKit.Avatar(MarkAvatar, out var avatar),
                    Kit.Column(
                        Kit.Term("CLANS_BADGES_MARK_CAPTION", Theme.Overline).Lines(1),
                        Kit.Row(Kit.Text(Theme.Title).Named("nickname").Lines(1).As(out var name), badge).Spaced(Theme.SmallGap))
                    .Spaced(2).Grow())
                .Spaced(Theme.Gap))
            .Named("playerMark");
        // The badge picture goes in as its sprite view and also as the object to switch on and
        // off. Require finds the view added to the picture above.
        controller = card.Add(new PlayerBadgeMarkController(name, avatar, badgeImage.Object.Require<AddressableSpriteView>(), badgeImage.Object, placeholder.Object));
        return card;
    }

    private static TabButton Tab(string name, string key, out TabButton tab, bool disabled = false)
    {
        var background = Kit.Box(Theme.Paper, Box.Round).Named("background").Fill().Untouchable();
        var label = Kit.Term(key, Theme.Strong).Centered().Lines(1);
        var face = new SceneObject(name, background, label.Fill(Insets.Symmetric(6, 0))).Tall(36).Grow()
            .With(new Box(Color.White.WithAlpha(0), Box.Round));
        var button = face.Add(new Button { Feedback = Feedback.Tint });
        // The same TabButton leaves by both ways: the returned one is laid in the row of tabs, and
        // the out one lets Build pass it to the switcher.
        return tab = face.Add(new TabButton(button, label, background)
        {
            NormalColor = Theme.Text,
            ActiveColor = Theme.Ink,
            DisabledColor = Theme.Muted.WithAlpha(0.5f),
            Disabled = disabled,
        });
    }

    /// <summary>
    /// Lays out two titled grids with a divider between them. The upper grid comes out apart from
    /// the sections because a page takes it as its own root. SectionedBadgePage shows each grid
    /// together with its title, and the divider only when both have cells: with 3 badges to get and
    /// none reached, just the upper title and grid remain.
    /// </summary>
    internal static SceneObject Sectioned(string name, string canGetKey, string alreadyHaveKey, float cellHeight, out SceneObject canGetRoot,
        out BadgeSections sections)
    {
        var canGetTitle = Kit.Term(canGetKey, Theme.Overline).Named("canGetTitle").Lines(1);
        var canGet = Kit.Grid(3, cellHeight).Named("canGet").Set(grid => grid.Spacing = new(Theme.SmallGap));
        var space = Kit.Divider().Named("space");
        var alreadyHaveTitle = Kit.Term(alreadyHaveKey, Theme.Overline).Named("alreadyHaveTitle").Lines(1);
        var alreadyHave = Kit.Grid(3, cellHeight).Named("alreadyHave").Set(grid => grid.Spacing = new(Theme.SmallGap));
        canGetRoot = canGet.Object;
        // Four scene objects by position: the lower grid, the upper title, the lower title, the
        // divider. The compiler would not notice a swap, but the page would then hide the wrong
        // ones.
        sections = new BadgeSections(alreadyHave.Object, canGetTitle.Object, alreadyHaveTitle.Object, space.Object);
        return Kit.Column(canGetTitle, canGet, space, alreadyHaveTitle, alreadyHave).Named(name).Spaced(Theme.Gap);
    }

    private static ActiveBadgeController ActiveCell()
    {
        // Hidden until the controller shows it. It covers the whole tile, so it is untouchable to
        // let presses reach the tile's button.
        var active = new SceneObject("activeMark",
                Kit.Box(Color.White.WithAlpha(0), Theme.CardRadius).Outlined(Theme.Rose, 2).Fill().Untouchable(),
                Kit.Box(Theme.Rose, Box.Round).Named("check").Sized(22).At(Anchor.TopRight, -4, -4)
                    .Holding(Kit.Icon("check", 14, Theme.Night).At(Anchor.Center)).Untouchable())
            .Fill().Untouchable().Hidden();
        var tile = new SceneObject("activeBadge",
                Kit.Picture().Named("pin").Sized(CellPin).At(Anchor.Center).Add(new AddressableSpriteView()).As(out var pin),
                active)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 });
        var button = tile.Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });
        return tile.Add(new ActiveBadgeController(pin.Object.Require<AddressableSpriteView>(), button, active));
    }

    private static InfoBadgeController InfoCell()
    {
        var tile = Tile("badge", out var pin, out var description);
        // The whole tile is the button, also for a locked cell; InfoBadgeController ignores the
        // press while the cell is locked and opens the about dialog only for a reached level.
        var button = tile.Add(new Button { Feedback = Feedback.Tint });
        return tile.Add(new InfoBadgeController(pin, description, button));
    }

    private static BuyBadgeController BuyCell()
    {
        var plate = Kit.Chip(Theme.Gold, Kit.PackIcon(16).Named("crystal").As(out var crystal),
                Kit.Text(Theme.SmallStrong).Named("price").Lines(1).Tinted(Theme.Night).As(out var price))
            .Named("price").Tall(28);
        var tile = Tile("buyBadge", out var pin, out var description);
        // Added after Tile has filled the column, so the price stands under the description.
        tile.Object.Holding(Kit.Center(plate));
        var button = tile.Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });
        return tile.Add(new BuyBadgeController(pin, button, plate.Object, price, crystal) { DescriptionText = description });
    }

    /// <summary>A pin over the text of its level, on a card.</summary>
    internal static StackLayout Tile(string name, out AddressableSpriteView pin, out Label description)
    {
        var image = Kit.Picture().Named("pin").Sized(CellPin);
        pin = image.Add(new AddressableSpriteView());
        // The style is copied with another colour, which leaves the shared Caption as it is. The
        // text is limited to three lines because the grids give their cells a fixed height.
        return Kit.Column(
                Kit.Center(image),
                Kit.Text(Theme.Caption with { Color = Theme.Soft }).Named("description").Centered().Lines(3).As(out description))
            .Named(name).Spaced(6).Padded(6, Theme.Gap)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 });
    }
}
