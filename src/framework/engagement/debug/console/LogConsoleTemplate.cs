/*
 * Builds the console's widgets and adds one LogConsole to the root. Build nests the tab and the
 * sheet in a safe-area layer, collects the widgets through out variables on the way, and hands
 * them to the component at the end. Row goes along as a delegate, which the console calls for each
 * line that needs a row. The sheet and the tab's count start hidden, and the console shows them
 * when needed.
 */
namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>The log console, on a canvas of its own above the framework's. Its sheet leaves the top of the game in reach.</summary>
public static class LogConsoleTemplate
{
    private const float SheetHeight = 380;
    /// <summary>
    /// The list begins this far below the sheet's top, while the title and filters are docked above
    /// it, so a taller header needs a larger value here.
    /// </summary>
    private const float HeaderHeight = 104;
    private const float TabTop = 84;
    private const int MostCharacters = 600;

    /// <summary>
    /// The sheet is made taller than SheetHeight by its corner radius and pushed down by as much,
    /// which puts its lower rounded corners past the edge. The list's bottom inset keeps the lines
    /// out of that strip.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Canvas("logConsole", CanvasOrders.Overlays + 1, Kit.Layer("safeArea",
            Tab(out var problemCount).As(out var tab),
            Kit.Box(Theme.Night, Theme.SheetRadius).Named("consoleSheet")
                .DockBottom(SheetHeight + Theme.SheetRadius, new Insets(Bottom: -Theme.SheetRadius))
                .Outlined(Theme.Raised).Set(box => box.Shadow = Theme.CardShadow)
                .Holding(
                    Kit.Column(
                        Kit.Row(
                            Kit.Term("VLGC_CONSOLE_TITLE", Theme.Heading).Lines(1).Grow(),
                            Kit.IconButton("copy").Named("consoleCopyButton").As(out var copy),
                            Kit.IconButton("trash").Named("consoleClearButton").As(out var clear),
                            Kit.IconButton("chevron_down").Named("consoleCloseButton").As(out var close)).Spaced(0),
                        Filters(out var onlyProblems))
                    .Spaced(4).DockTop(margin: new Insets(Theme.Margin, Theme.SmallGap, Theme.SmallGap, 0)),
                    Kit.Layer("lines",
                        Kit.ScrollColumn().Fill().As(out var list)
                            .Set(view => view.Content.Spaced(4).Padded(new Insets(Theme.Margin, 0, Theme.Margin, Theme.Margin))),
                        Kit.Column(Kit.Center(Kit.Emblem("check", Theme.Success)), Kit.Message("VLGC_CONSOLE_EMPTY")).DockMiddle().As(out var empty))
                    .Fill(new Insets(Top: HeaderHeight, Bottom: Theme.SheetRadius)))
                .Fading(out var sheet, 0).Hidden()).InSafeArea())
        .Add(new LogConsole(new(tab, problemCount, sheet, list, empty, onlyProblems, copy, clear, close), Row));

    // One end of it lies beyond the edge, so that it covers little more than a screen's margin.
    private static Button Tab(out Label problemCount) =>
        Kit.Column(Kit.Icon("bug", 16, Theme.Success), problemCount = Kit.Text(Theme.Overline).Named("problemCount").Tinted(Theme.Gold).Hidden())
            .Named("consoleTab").Spaced(0).Centered().Padded(new Insets(Right: Theme.CardRadius))
            .Sized(Theme.TapTarget - 4, Theme.TapTarget).At(Anchor.TopRight, Theme.CardRadius, -TabTop)
            .With(new Box(Theme.Night.WithAlpha(0.85f), Theme.CardRadius) { BorderColor = Theme.Raised, BorderWidth = 1 }).Add(new Button());

    /// <summary>
    /// Only the second choice is handed out, because the console's filter depends on that toggle
    /// alone. The first is set on at the start, so the list begins unfiltered.
    /// </summary>
    private static StackLayout Filters(out Toggle onlyProblems)
    {
        var group = new ToggleGroup();
        return Kit.Row(
            Kit.Choice(Kit.Term("VLGC_CONSOLE_ALL", Theme.Strong), group).Set(all => all.SetSilently(true)),
            onlyProblems = Kit.Choice(Kit.Term("VLGC_CONSOLE_PROBLEMS", Theme.Strong), group));
    }

    // A long text is cut here; copying gives all of it.
    private static SceneObject Row(string time, LogEntry entry)
    {
        // A severity other than info or warning falls to the danger colour, so a newly added one
        // would stand out too.
        var color = entry.Severity switch
        {
            LogSeverity.Info => Theme.Text,
            LogSeverity.Warning => Theme.Gold,
            _ => Theme.Danger,
        };
        // The smaller length keeps the range valid: 40 characters stay 40, and 900 become 600.
        var text = entry.ToString();
        return Kit.Row(
                Kit.Text(Theme.Caption, time).Named("time").Wide(54),
                Kit.Text(Theme.Caption, text[..Math.Min(text.Length, MostCharacters)]).Tinted(color).Set(label => label.MaxLines = 6).Grow())
            .Named("line").Aligned(Anchor.TopLeft).Padded(Theme.SmallGap, 6).Backed(Theme.Well, Theme.SmallGap);
    }
}
