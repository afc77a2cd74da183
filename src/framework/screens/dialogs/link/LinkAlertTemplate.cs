/*
 * Builds the tree of the link dialog, a scrim and a sheet with a title, a message, an address
 * label and two buttons, and attaches its controller. The out variables catch the parts while the
 * tree is being put together, so the final Add can hand them over.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class LinkAlertTemplate
{
    public static LinkAlertController Build() =>
        Kit.Layer("linkDialog",
            Kit.Scrim().Fading(out var dim, 0),
            Kit.Sheet(out var sheet, art: null,
                Kit.CloseCross().As(out var close),
                Kit.Center(Kit.Emblem("link", Theme.Ice)),
                Kit.Title("VLGC_LINK_TITLE"),
                Kit.Message("VLGC_LINK_MESSAGE"),
                Kit.Text(Theme.Strong).Named("address").Tinted(Theme.Ice).Centered().Lines(3).As(out var address),
                Kit.Actions(
                    Kit.Button(ButtonStyle.Main, out var copyLabel, "VLGC_LINK_COPY").Named("copyButton").As(out var copy),
                    Kit.Button(ButtonStyle.Plain, "VLGC_LINK_CLOSE").Named("cancelButton").As(out var cancel))))
        .Add(new LinkAlertController(sheet, address, copy, cancel) { BgCanvas = dim, CloseButton = close, CopyLabel = copyLabel });
}
