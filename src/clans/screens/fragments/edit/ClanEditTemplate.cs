/*
 * Builds the clan editor's page as a tree of controls and pushes it onto the fragment stack. Open
 * is the way in: it has Build make the page, injects the clan layer's core and settings with the
 * two callbacks, and only then shows it. Build creates the input controls first, wraps them in
 * cards, and hands the same objects to both the scrolling column and the ClanEditFragment that
 * drives them. Stepper and SubmitBar each make one composite piece and attach its controller to
 * it, so Build receives the controller along with the visuals.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.Edit;

public static class ClanEditTemplate
{
    private const float Coin = 20;
    /// <summary>
    /// One button with a margin above and below it. The bar docks at this height and the scroll
    /// area keeps the same inset at its bottom, so the two must change together or the last section
    /// ends up behind the bar.
    /// </summary>
    private const float BarHeight = Theme.ButtonHeight + (2 * Theme.Margin);

    /// <summary>
    /// Does nothing when the stack carries no clan layer; neither callback is kept or called then.
    /// Injection comes before Show so that the page already has its core and settings when the
    /// stack receives it.
    /// </summary>
    public static void Open(FragmentsSystem stack, Block? onCreateOrUpdate, Block? onClanDelete)
    {
        if (stack.Clans is not IClansLayer layer)
            return;
        var page = Build();
        page.Inject(layer.Core, layer.Settings, onCreateOrUpdate, onClanDelete);
        stack.Show(page);
    }

    public static ClanEditFragment Build()
    {
        var name = Kit.TitledField("CLANS_EDIT_NAME", "CLANS_EDIT_NAME_HINT").Named("nameField");
        var description = Kit.TitledField("CLANS_EDIT_DESC", "CLANS_EDIT_DESC_HINT").Named("descField");
        var crest = IconEditTemplate.Build(size: 112);
        var country = CountrySelectorTemplate.Build();
        var stepper = Stepper(out var scoreIcon);
        // Both privacy choices join this one group, which is what ties them together as
        // alternatives; the fragment still gets each toggle separately.
        var privacyGroup = new ToggleGroup();
        var open = Kit.Choice(Kit.Term("CLANS_EDIT_PUBLIC", Theme.SmallStrong), privacyGroup).Named("publicToggle").Grow();
        var closed = Kit.Choice(Kit.Term("CLANS_EDIT_PRIVATE", Theme.SmallStrong), privacyGroup).Named("privateToggle").Grow();
        var disband = Kit.Button(ButtonStyle.Plain, out var disbandLabel, "CLANS_EDIT_DISBAND").Named("disbandButton");
        disbandLabel.Color = Theme.Danger;

        // Naming the cards here lets each be used twice below: once for its place in the column,
        // once as a part the fragment can reach. The order in the column is the order the player
        // sees.
        var sections = new
        {
            Name = Kit.Card(name).Named("nameSection"),
            Desc = Kit.Card(description).Named("descSection"),
            Icon = Kit.Card(Kit.FieldTitle("CLANS_EDIT_ICON"), crest).Named("iconSection").Spaced(6),
            Country = Kit.Card(country).Named("countrySection"),
            Entry = Kit.Card(Kit.FieldTitle("CLANS_EDIT_REQUIREMENT").Lines(2), stepper.Object).Named("entrySection").Spaced(6),
            Privacy = Kit.Card(Kit.FieldTitle("CLANS_EDIT_PRIVACY"), Kit.Row(open, closed).Spaced(Theme.SmallGap)).Named("privacySection")
                .Spaced(Theme.SmallGap),
            Disband = Kit.Center(disband).Named("disbandSection"),
        };

        var scroll = Kit.ScrollColumn(sections.Name, sections.Desc, sections.Icon, sections.Country, sections.Entry, sections.Privacy, sections.Disband)
            .Named("editScroll").Fill(new Insets(Bottom: BarHeight));
        var bar = SubmitBar(out var balanceIcon, out var idleIcon, out var payIcon, out var submitTitles, out var control);
        var page = Kit.Page("clanEdit", null, out var container, scroll, bar);
        // The page is made with a null title, and its title label is then found by object name for
        // the fragment to use. First throws when no label is called "title", so that name must
        // stay in step with the one Kit.Page gives.
        var title = container.GetInChildren<Label>().First(label => label.Object.Name == "title");
        // No scroll-to-top button: it would stand over the price bar.
        return page.Add(new ClanEditFragment(container, null, new ClanEditParts(
                sections.Name, sections.Desc, sections.Icon, sections.Country, sections.Entry, sections.Privacy, sections.Disband,
                title, submitTitles, name, description, crest, country, open, closed, control, disband, stepper.Controller, scroll.Content)
        {
            ScoreImages = [scoreIcon],
            CurrencyImages = [balanceIcon, idleIcon, payIcon],
        })
        {
            FullSettingsOffset = 120,

            // The form is opened from the rankings, over them, and from the landing, alone.
            AlwaysClosable = true,
        });
    }

    private static (StackLayout Object, ScoreRequirementEditController Controller) Stepper(out SpritePackView scoreIcon)
    {
        var previous = Kit.IconButton("minus").Named("prevScoreButton");
        var next = Kit.IconButton("plus").Named("nextScoreButton");
        var row = Kit.Row(
                previous,
                Kit.Row(Kit.PackIcon(22).As(out scoreIcon), Kit.Text(Theme.Amount).Named("selectedScore").Lines(1).As(out var value)).Spaced(6)
                    .Centered().Grow(),
                next)
            .Named("stepper").Spaced(Theme.Gap);
        // The images are gathered from inside the finished buttons, so that the controller can
        // fade the icons along with the buttons' state. An image added to a button after this
        // point would not be in the lists and would keep its colour.
        var controller = row.Add(new ScoreRequirementEditController(
            previous, next, value, [.. previous.Object.GetInChildren<Image>()], [.. next.Object.GetInChildren<Image>()]));
        return (row, controller);
    }

    /// <summary>
    /// Lays two faces side by side in the bar, a quiet one and a paying one, of which
    /// ClanEditSubmitControl.ButtonActive shows exactly one at a time. Currency icons and titles
    /// are handed out for both faces, since whoever fills them must fill both or a switch would
    /// reveal stale content.
    /// </summary>
    private static SceneObject SubmitBar(
        out SpritePackView balanceIcon, out SpritePackView idleIcon, out SpritePackView payIcon, out IReadOnlyList<Label> titles,
        out ClanEditSubmitControl control)
    {
        // This face gets no Button here, as it only stands in for the real one. It starts hidden
        // while the paying face starts visible, the same state as ButtonActive being true.
        var idle = Kit.ButtonFace(ButtonStyle.Quiet,
                Kit.ButtonLabel(ButtonStyle.Quiet).As(out var idleTitle), Kit.PackIcon(Coin).As(out idleIcon),
                Kit.ButtonLabel(ButtonStyle.Quiet).Named("price").As(out var idlePrice))
            .Named("inactiveButton").Grow().Fading(out _, 0.5f).Hidden();
        var pay = Kit.ButtonFace(ButtonStyle.Paid,
                Kit.ButtonLabel(ButtonStyle.Paid).As(out var payTitle), Kit.PackIcon(Coin).As(out payIcon),
                Kit.ButtonLabel(ButtonStyle.Paid).Named("price").As(out var payPrice))
            .Named("submitButton").Grow().Add(new Button());
        // The order is quiet title, then paying title; both are meant to carry the same text.
        titles = [idleTitle, payTitle];
        var bar = Kit.Row(
                Kit.Column(
                    Kit.Term("CLANS_EDIT_BALANCE", Theme.Caption).Lines(1),
                    Kit.Row(Kit.PackIcon(Coin).As(out balanceIcon), Kit.Text(Theme.Heading).Named("balance").Lines(1).As(out var balance)).Spaced(4))
                    .Spaced(0).AtLeast(width: 88),
                idle, pay.Object)
            .Named("submitBar").Spaced(Theme.Margin).Padded(Theme.Margin, Theme.Margin).DockBottom(BarHeight).Backed(Theme.Bar, 0);
        // Both price labels go to the control, whose Refresh writes one price into the two of
        // them.
        control = bar.Add(new ClanEditSubmitControl(balance, [idlePrice, payPrice], pay, idle));
        return bar;
    }
}
