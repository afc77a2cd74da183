/*
 * Builds the menu's tab bar and hands its tabs to a MenuNavigationPanel, which opens the screens.
 * Each tab pairs a RouterLink with a MenuNavigationButton made by Tab, and the order of the list
 * is the order on screen. The clans tab and its hint are joined here, as the panel treats that tab
 * apart from the others.
 */
using Vorlane.Game.Configs;
using Vorlane.GameCore;
using Vorlane.GameCore.Features;

namespace Vorlane.Game.UI.MenuNavigation;

internal static class MenuNavigationTemplate
{
    public static MenuNavigationPanel Build() =>
        Build(withClans: VLGC.Features.AllFeatures.Any(feature => feature.FeatureDependencyType == FeatureDependencyType.Clans));

    public static MenuNavigationPanel Build(bool withClans)
    {
        // Held by the whole bar rather than by its tab, so that it can float above the row. The
        // clans button shows it on a tap while locked and hides it after two seconds.
        var hint = Kit.Chip(Theme.Paper, Kit.Term("TAB_CLANS_LOCKED", Theme.SmallStrong).Tinted(Theme.Ink)).Named("hint")
            .Padded(14, 0).Tall(36).Hugging(height: false).At(Anchor.BottomRight, -Theme.SmallGap, GameKit.TabBarHeight + Theme.SmallGap)
            .With(new Entrance(rise: 8)).Hidden();
        List<MenuNavParams> tabs =
        [
            new(RouterLink.Menu, Tab("storiesTab", "book", "TAB_STORIES")),
            new(RouterLink.Categories, Tab("categoriesTab", "grid", "TAB_CATEGORIES")),
            new(RouterLink.Shop, Tab("shopTab", "bag", "TAB_SHOP")),
        ];
        // Back is no destination here: the panel recognises the clans tab by it and opens the
        // clans instead of routing.
        if (withClans)
            tabs.Add(new MenuNavParams(RouterLink.Back, Tab("clansTab", "shield", "TAB_CLANS", hint)));

        return GameKit.Screen("tabBar",
            Kit.Layer("safe",
                // The ground runs on below the safe area, under the system's own bar.
                Kit.Box(Theme.Bar).DockBottom(2 * GameKit.TabBarHeight, new Insets(Bottom: -GameKit.TabBarHeight))
                    .Holding(Kit.Divider().DockTop(1)),
                Kit.Row(tabs.Select(tab => tab.Button.Object)).Named("tabs").Spaced(0).Padded(Theme.SmallGap, 0)
                    .DockBottom(GameKit.TabBarHeight),
                hint).InSafeArea())
            .Add(new MenuNavigationPanel(tabs));
    }

    /// <summary>
    /// Starts in the unselected look, with highlight, padlock and count hidden, until the panel
    /// selects or locks it. The icon name gives both pictures: "book" needs icons/book and
    /// icons/book_filled. Grow lets the tabs share the width, whether there are three or four.
    /// </summary>
    private static MenuNavigationButton Tab(string name, string icon, string key, SceneObject? hint = null) =>
        new SceneObject(name,
            Kit.Box(Theme.Rose.WithAlpha(0.18f), Box.Round).Named("highlight").Sized(56, 30).At(Anchor.Top, 0, -7)
                .With(new Entrance()).Hidden()
                .As(out var highlight),
            Kit.Icon(icon, Theme.IconSize, Theme.Muted).At(Anchor.Top, 0, -11).As(out var picture),
            Kit.Box(Theme.Bar, Box.Round).Named("lock").Sized(18).At(Anchor.Top, 13, -18).Holding(Kit.Icon("lock", 12, Theme.Gold)).Hidden()
                .As(out var padlock),
            Kit.Box(Theme.Rose, Box.Round).Named("count").Sized(20).At(Anchor.Top, 15, -4)
                .Holding(Kit.Text(Theme.SmallStrong with { Size = 11 }).Named("countText").Centered().Lines(1).Tinted(Theme.Night).Fill().As(out var count))
                .Hidden().As(out var countMark),
            Kit.Term(key, Theme.Overline with { LetterSpacing = 0.2f }).Centered().Lines(1).DockBottom(16, new Insets(Bottom: 5))
                .As(out var label))
            .Tall(GameKit.TabBarHeight).Grow().Tappable(Feedback.Lift).As(out var button)
            .Add(new MenuNavigationButton(button, picture, label, padlock)
            {
                EnableIcon = $"icons/{icon}_filled",
                DisableIcon = $"icons/{icon}",
                EnableColor = Color.Lerp(Theme.Rose, Color.White, 0.2f),
                DisableColor = Theme.Muted,
                LockedColor = Theme.Muted.WithAlpha(0.68f),
                AudioType = AudioType.TabBarClick,
                HintObject = hint,
                Highlight = highlight,
                CountMark = countMark,
                CountText = count,
            });
}
