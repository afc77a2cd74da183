/*
 * Builds the question dialog and defines the looks it can take. Build lays out the sheet and
 * passes its parts to a YesNoAlertController, whose UpdateView fills in the texts and colours
 * later. Styles holds one entry of view data for each listed alert type, made by Style.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class YesNoAlertTemplate
{
    // A question's title is set in capitals, so it takes the sans of the kit's other capitals rather than the serif of the titles.
    private static readonly TextStyle Capitals = Theme.Overline with { Size = 16, Color = Theme.Text, LetterSpacing = 1.2f };

    public static YesNoAlertViewDataParams Styles { get; } = new(
    [
        Style(AlertType.Positive, "button_rose", Theme.Text),
        Style(AlertType.Negative, "button_rose", Theme.Text),
        Style(AlertType.Destructive, "button_coral", Theme.Danger),
        Style(AlertType.UserBuyBadge, "button_gold", Theme.Gold),
    ]);

    /// <summary>
    /// The OK button is put together by hand, so that okImage catches the picture that the
    /// controller swaps by type. Background is the box that directly holds the header: wrapping the
    /// header in another container would make the lookup fail or colour the wrong box.
    /// </summary>
    public static YesNoAlertController Build() =>
        Kit.Layer("questionDialog",
            Kit.Scrim().Fading(out var dim, 0),
            Kit.Sheet(out var sheet, art: null,
                Kit.Center(Kit.Picture("dialogs/flourish").Sized(132, 20)),
                Kit.Text(Capitals).Named("title").Centered().Lines(2).As(out var header),
                Kit.Message().As(out var message),
                Kit.Row(
                    Kit.Button(ButtonStyle.Quiet, out var cancelText).Named("cancelButton").Grow().As(out var cancel),
                    Kit.Center(Kit.ButtonLabel(ButtonStyle.Main).As(out var okText)).Named("okButton").Padded(Theme.Margin, 0)
                        .Tall(Theme.ButtonHeight).Grow()
                        .Add(new Image("atlas/button_rose") { Fit = ImageFit.Stretch, Slices = new Insets(Left: 72, Right: 72) }).As(out var okImage)
                        .Add(new Button()).As(out var ok))
                    .Spaced(Theme.Gap).Padded(new Insets(Top: Theme.SmallGap))))
        .Add(new YesNoAlertController
        {
            BgCanvas = dim,
            Content = sheet,
            Background = header.Object.Parent!.Require<Box>(),
            Header = header,
            Message = message,
            OkButton = ok,
            OkButtonImage = okImage,
            OkButtonText = okText,
            CancelButton = cancel,
            CancelButtonText = cancelText,
        });

    /// <summary>
    /// A type varies only in its header colour and button sprite; Destructive, for one, pairs
    /// Theme.Danger with "button_coral". The other colours are shared, so a change here reaches
    /// each entry in Styles.
    /// </summary>
    private static YesNoAlertViewData Style(AlertType type, string button, Color header) => new(type)
    {
        HeaderColor = header,
        TextColor = Theme.Muted,
        OkButtonTextColor = Kit.InkOn(ButtonStyle.Main),
        CancelButtonTextColor = Kit.InkOn(ButtonStyle.Quiet),
        BackgroundColor = Theme.Card,
        ButtonSpriteName = button,
    };
}
