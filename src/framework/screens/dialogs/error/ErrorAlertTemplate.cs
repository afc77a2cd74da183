/*
 * Builds the error dialog and attaches its ErrorAlertController, which receives the labels and the
 * button captured from the tree and fills them from the alert.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class ErrorAlertTemplate
{
    public static ErrorAlertController Build() =>
        Kit.Dialog("errorDialog", out var fade,
            Kit.ArtCard("error",
                Kit.Title().As(out var title),
                Kit.Message().As(out var message),
                Kit.Actions(Kit.Button(ButtonStyle.Main, out var acceptText).Named("acceptButton").As(out var accept))))
        .Add(new ErrorAlertController(fade, title, message, accept, acceptText));
}
