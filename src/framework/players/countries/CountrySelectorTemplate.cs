/*
 * Builds the two country pickers around one shared strip. Strip lays out the title, the flags and
 * the search field and hands out the parts a selector needs; Build and BuildSearch then add their
 * own selector to that same object. Flag is given to the list as the factory of its items.
 */
using Vorlane.UI;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>A titled strip of flags, with the chosen one framed in the middle and named above.</summary>
public static class CountrySelectorTemplate
{
    /// <summary>
    /// The frame, the viewport, each flag item and the paginator's page share this width, so that
    /// one page is one flag and a resting flag fills the frame. Changing it for one of them alone
    /// would put them out of step.
    /// </summary>
    private const float Slot = 56;

    /// <summary>
    /// The selector has no countries until its Inject is called.
    /// </summary>
    public static CountrySelector Build(bool needAnyCountry = false) =>
        Strip(out var list, out var paginator, out var name, out var find)
            .Add(new CountrySelector(list, paginator, name) { NeedAnyCountry = needAnyCountry, FindField = find });

    public static SearchCountrySelector BuildSearch(bool needAnyCountry = true) =>
        Strip(out var list, out var paginator, out var name, out var find)
            .Add(new SearchCountrySelector(list, paginator, name) { NeedAnyCountry = needAnyCountry, FindField = find });

    // The list's viewport is the middle slot alone, so that either end can rest there; its flags reach out on both sides.
    private static StackLayout Strip(out HorizontalInfiniteController list, out ScrollPaginator paginator, out Label name, out TextField find) =>
        Kit.Column(
            Kit.Row(
                Kit.FieldTitle("PLAYER_COUNTRY"),
                Kit.Text(Theme.Strong).Named("countryName").Lines(1).Aligned(Anchor.Right).Grow().As(out name)).Tall(20),
            Kit.Box(Theme.Card, Theme.CardRadius).Named("flags").Tall(Slot + Theme.Gap).Clipped(Theme.CardRadius)
                .Holding(
                    Kit.Box(Theme.Raised, Theme.Gap).Named("frame").Sized(Slot)
                        .Outlined(Theme.Gold, 1.5f),
                    new SceneObject("viewport", Kit.Layer("content").Pivoted(Anchor.Left).As(out var content)).Sized(Slot),
                    Fade(Theme.Card, Theme.Card.WithAlpha(0)).DockLeft(Slot),
                    Fade(Theme.Card.WithAlpha(0), Theme.Card).Sized(Slot, Slot + Theme.Gap).At(Anchor.Right))
                .With(new ScrollView(content, Axis.Horizontal))
                .With(list = new HorizontalInfiniteController(Flag) { ReactSizeValue = 8 })
                .With(paginator = new ScrollPaginator { FullPageSize = false, PageSize = Slot, MaxTimeMoveToPos = Theme.Transition }),
            FindField(out find))
        .Named("countrySelector").Spaced(6);

    // Typing a few letters of a name is quicker than dragging through some 250 flags.
    private static SceneObject FindField(out TextField find)
    {
        var face = Kit.FieldFace(out var parts, "PLAYER_COUNTRY_FIND", Kit.Box(Theme.Well, Engine.Box.Round).Outlined(Theme.Hairline)).Named("findField");
        // The text field is added to the face itself, so that growing the face in the row below
        // widens the field too.
        find = face.Tall(FindHeight).Add(new TextField(parts));
        return Kit.Row(Kit.Icon("search", 16, Theme.Muted), face.Grow()).Named("findCountry").Spaced(Theme.SmallGap).Padded(4, 0);
    }

    private const float FindHeight = 36;

    /// <summary>
    /// Shades from left to right: the strip's left edge goes from card colour to clear and its
    /// right edge from clear to card colour, so flags fade out toward both ends.
    /// </summary>
    private static Box Fade(Color left, Color right) => Kit.Shade(left, right).Set(shade => shade.Shading = Axis.Horizontal);

    /// <summary>
    /// The order of the chain matters: the image, button and view must be assigned before the
    /// controller that takes them is made.
    /// </summary>
    private static SceneObject Flag() =>
        new SceneObject("flag", Kit.Picture().Sized(44).As(out var image)).Sized(Slot).At(Anchor.Left)
            .Add(new Button()).As(out var button)
            .Add(new FlagView(image)).As(out var view)
            .Add(new FlagController(view, button));
}
