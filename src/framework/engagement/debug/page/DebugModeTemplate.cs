/*
 * Assembles the debug page from its tool cards and adds the DebugModeFragment that runs it. Each
 * card's method builds the widgets, takes out those that need handling and adds the component that
 * listens to them. The fragment receives the scroll view's content, where the game's panel is
 * attached, and the save exchange card, which it may hide.
 */
namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>The debug page: a card for each tool, and the game's own panel after them.</summary>
public static class DebugModeTemplate
{
    /// <summary>
    /// One width for both save buttons keeps them aligned whatever their labels, while the name
    /// fields take the remaining space.
    /// </summary>
    private const float ButtonWidth = 104;

    public static DebugModeFragment Build() =>
        Kit.Page("debugPage", "VLGC_DEBUG_TITLE", out var container,
            Kit.ScrollColumn(SaveExchange().As(out var saveExchange), Adverts()).Fill().As(out var scroll))
        .Add(new DebugModeFragment(container, scroll, scroll.Content, saveExchange));

    private static SaveExchangeDebugModePanel SaveExchange() =>
        Kit.Card(
            Heading("cloud", Theme.Ice, "VLGC_DEBUG_SAVE"),
            NamedAction("export", ButtonStyle.Main, "VLGC_DEBUG_EXPORT", "VLGC_DEBUG_EXPORT_HINT", out var exportName, out var export),
            Kit.Divider(),
            NamedAction("import", ButtonStyle.Quiet, "VLGC_DEBUG_IMPORT", "VLGC_DEBUG_IMPORT_HINT", out var importName, out var import))
        .Named("saveExchange").Add(new SaveExchangeDebugModePanel(exportName, export, importName, import));

    private static AdsDebugModeController Adverts() =>
        Kit.Card(
            Heading("video", Theme.Gold, "VLGC_DEBUG_ADS"),
            Kit.Term("VLGC_DEBUG_ADS_HINT", Theme.Caption),
            Kit.Button(ButtonStyle.Quiet, "VLGC_DEBUG_ADS_DEBUGGER").Named("adsDebuggerButton").As(out var debugger))
        .Named("adverts").Add(new AdsDebugModeController(debugger));

    private static StackLayout Heading(string icon, Color color, string key) =>
        Kit.Row(Kit.Emblem(icon, color, 36), Kit.Term(key, Theme.Heading).Lines(1).Grow()).Spaced(Theme.Gap);

    /// <summary>
    /// The name is a prefix: "export" gives the objects exportName and exportButton.
    /// </summary>
    private static StackLayout NamedAction(string name, ButtonStyle style, string key, string hintKey, out TextField field, out Button button) =>
        Kit.Column(
            Kit.Term(hintKey, Theme.Caption),
            Kit.Row(
                field = Kit.Field("VLGC_DEBUG_SAVE_NAME").Named($"{name}Name").Grow(),
                button = Kit.Button(style, key).Named($"{name}Button").Padded(Theme.SmallGap, 0).Wide(ButtonWidth)))
        .Spaced(Theme.SmallGap);
}
