/*
 * Builds one scrolling screen from the kit's pieces, works its controls by taps and typing, then
 * checks the values they end with and that nothing overflows. The controls needed later are caught
 * with As(out ...) while the tree is being built, so the tree has to be attached before the
 * dropdown gets its options or a tap is made. Choice, Price and Button are small builders for
 * pieces that occur several times.
 */
using Vorlane.Look;

namespace Vorlane.Framework.Tests.Ui;

public sealed class KitGalleryTests : Stage
{
    [Fact]
    public void Every_piece_of_the_kit_fits_on_one_screen_and_works()
    {
        // Choice captures this group, so it has to exist before the tree below is built.
        var genres = new ToggleGroup();
        Root.Attach(Kit.Ground(Kit.ScrollColumn(
            Kit.Row(Kit.IconButton("back"), Kit.Text(Theme.Display, "The kit").Grow(), Price("crystal", "120"), Price("ticket", "3")),
            Kit.Picture("stories/lighthouse/locations/harbour", ImageFit.Cover, Theme.CardRadius).Tall(104).Holding(
                Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.85f), Theme.CardRadius).DockBottom(70),
                Kit.Text(Theme.Heading, "Письма с маяка 🌊").DockBottom(margin: Theme.Gap),
                Kit.Chip(Theme.Rose, Kit.Text(Theme.Overline, "NEW").Tinted(Theme.Night)).At(Anchor.TopRight, -8, -8).Hugging(height: false)),
            Kit.Row(Choice("Romance").Set(first => first.IsOn = true), Choice("Détective"), Choice("Мистика")),
            Kit.Card(
                Kit.Row(Kit.Icon("music"), Kit.Text(Theme.Strong, "Music").Grow(), Kit.Switch().As(out var music), Kit.Switch()),
                Kit.Row(Kit.Field().Grow().As(out var field), Kit.Dropdown().Grow().As(out var dropdown)),
                Kit.Row(Kit.Slider().Grow().As(out var slider), Kit.ProgressBar(Theme.Ice).Grow().Set(bar => bar.Value = 0.7f))).Spaced(4).Padded(16, 4),
            Kit.Column(Kit.Text(Theme.Speech, "“The newest letter is dated last week.”")).Padded(Theme.Margin, Theme.Gap).Backed(Theme.Paper),
            Kit.Row(Button(ButtonStyle.Quiet, "Later"), Button(ButtonStyle.Main, "Continue")),
            Kit.Row(Button(ButtonStyle.Paid, "Unlock"), Button(ButtonStyle.Main, "Save").Set(save => save.Interactable = false), Button(ButtonStyle.Plain, "Skip")))
            .Fill()));
        // Value is an index into this list: tapping "Français" later must give 2.
        dropdown.Options = ["English", "Русский", "Français"];
        Run(0.2);

        Tap(music);
        Tap(slider);
        // Opens the list, since "Français" can be tapped by its text only while the options are
        // showing.
        Tap(dropdown);
        Run(0.3);
        Shot("kit_dropdown");
        Tap("Français");
        Tap(field);
        Type("Anna");
        Run(0.3);
        Shot("kit");

        Assert.Equal((true, 2, "Anna"), (music.IsOn, dropdown.Value, field.Text));
        Assert.Equal(0.5f, slider.Value, 0.01f);
        // The survey sees the screen as it stands now, with the dropdown's choice made and the
        // field filled, not the earlier steps.
        Assert.DoesNotContain(ScreenSurvey.Take(), seen => seen.Overflows);

        Toggle Choice(string text) => Kit.Choice(Kit.Text(Theme.Strong, text), genres);
    }

    private static SceneObject Price(string currency, string amount) =>
        Kit.Chip(Theme.Card, Kit.Picture($"currency/{currency}").Sized(18), Kit.Text(Theme.Strong, amount));

    /// <summary>
    /// The label comes back through the out variable before Set runs, so the callback can fill it
    /// and ignore its own argument.
    /// </summary>
    private static Button Button(ButtonStyle style, string text) => Kit.Button(style, out var label).Grow().Set(_ => label.Text = text);
}
