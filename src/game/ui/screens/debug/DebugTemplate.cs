/*
 * Builds the popup for DebugPanel. Each control is caught in an out variable while the rows are
 * laid out, and the panel is created afterwards, because its required properties need those
 * controls. The small helpers give the labels, number fields and buttons one look.
 */
namespace Vorlane.Game.UI.DebugCanvas;

internal static class DebugTemplate
{
    public static DebugPanel Build()
    {
        // The story and chapter dropdowns start without options here; the panel fills them when it
        // is set up.
        var screen = GameKit.Popup("debug", out var fader, out var cross,
            Kit.Title("DEBUG_PANEL_TITLE"),
            Kit.Column(Line("currentStory").As(out var story), Line("currentChapter").As(out var chapter),
                Line("currentStep").As(out var step)).Spaced(0),
            Kit.Dropdown().Named("storyDropdown").As(out var stories),
            Kit.Dropdown().Named("chapterDropdown").As(out var chapters),
            Kit.Row(
                Number("stepInput", "DEBUG_PANEL_STEP").As(out var stepInput),
                Action(ButtonStyle.Main, "DEBUG_PANEL_JUMP").As(out var jump),
                Action(ButtonStyle.Quiet, "DEBUG_PANEL_RESET").As(out var reset)),
            Kit.Divider(),
            Kit.Row(Kit.Dropdown().Named("currencyDropdown").Grow().As(out var currencies),
                Number("currencyInput", "DEBUG_PANEL_AMOUNT").As(out var amount)),
            Kit.Row(Action(ButtonStyle.Quiet, "DEBUG_PANEL_ADD").As(out var add),
                Action(ButtonStyle.Quiet, "DEBUG_PANEL_TAKE").As(out var take)),
            Kit.Divider(),
            Kit.Row(Kit.Term("DEBUG_PANEL_AUTOPLAY", Theme.Strong).Grow(), Kit.Switch().Named("autoclicker").As(out var autoclicker)));
        // The close button gets its CloseRout here, before the panel receives it as BackButton.
        return screen.Add(new DebugPanel
        {
            Fader = fader,
            BackButton = cross.With(new CloseRout()),
            CurrentStory = story,
            CurrentChapter = chapter,
            CurrentStep = step,
            StoryDropdown = stories,
            ChapterDropdown = chapters,
            StepInput = stepInput,
            AcceptStoryButton = jump,
            ResetStoryButton = reset,
            CurrencyDropdown = currencies,
            CurrencyInput = amount,
            AddCurrencyButton = add,
            TakeCurrencyButton = take,
            Autoclicker = autoclicker,
        });
    }

    private static Label Line(string name) => Kit.Text(Theme.Caption).Named(name).Lines(1);

    /// <summary>
    /// Growing lets the field share its row's width with its neighbours, and the key names a
    /// localized text. The field itself accepts anything, and the panel checks the number.
    /// </summary>
    private static TextField Number(string name, string key) => Kit.Field(key).Named(name).Tall(Theme.TapTarget).Grow();

    private static PointerEvents Action(ButtonStyle style, string key) => GameKit.Button(style, key).Padded(8, 0).Tall(Theme.TapTarget).Grow();
}
