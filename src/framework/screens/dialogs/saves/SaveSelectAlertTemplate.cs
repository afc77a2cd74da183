/*
 * Builds the dialog for choosing between two saves and gives its parts to the
 * SaveSelectAlertController. The title docks to the top of a fixed stage and the buttons to its
 * bottom, while the row of saves slides between two positions and leaves room for one or the
 * other. Item makes each save card, with a face for each state that SaveItemView can show.
 */
namespace Vorlane.GameCore.Features.Alerts;

public static class SaveSelectAlertTemplate
{
    // The question and the buttons take turns in a band of this height, above and below the saves.
    private const float Band = 116;
    /// <summary>
    /// The stage is Band + ItemHeight = 116 + 156 = 272 high, so the row of saves leaves exactly
    /// one band free at either end of its move.
    /// </summary>
    private const float ItemHeight = 156;

    /// <summary>
    /// The row is docked to the top, so a start position of -116 puts it at 116 to 272, below the
    /// title. Once a save is chosen it moves to 0 and covers 0 to 156, which frees 156 to 272 for
    /// the buttons. Both positions come from Band, so changing it keeps them in step with the
    /// stage.
    /// </summary>
    public static SaveSelectAlertController Build() =>
        Kit.Dialog("saveSelectDialog", out var fade,
            Kit.ArtCard("choice",
                new SceneObject("stage",
                    Kit.Column(Kit.Title("VLGC_SAVE_SELECT_TITLE").Lines(1), Kit.Message("VLGC_SAVE_SELECT_MESSAGE").Lines(3))
                        .DockTop().Fading(out var title),
                    Kit.Actions(
                        Kit.Button(ButtonStyle.Main, "VLGC_SAVE_SELECT_CONTINUE").Named("continueButton").As(out var confirm),
                        Kit.Button(ButtonStyle.Plain, "VLGC_SAVE_SELECT_BACK").Named("cancelButton").As(out var cancel))
                        .DockBottom().Fading(out var buttons),
                    Kit.Row(
                        Item("phone", "VLGC_SAVE_ON_DEVICE").Named("deviceButton").As(out var device),
                        Item("cloud", "VLGC_SAVE_IN_CLOUD").Named("cloudButton").As(out var cloud))
                        .Spaced(Theme.Gap).DockTop(ItemHeight).As(out var items))
                .Tall(Band + ItemHeight)))
        .Add(new SaveSelectAlertController
        {
            MainCanvasGroup = fade,
            TitleGroup = title,
            ButtonsGroup = buttons,
            OnDevice = device,
            InCloud = cloud,
            ItemsRoot = items,
            ItemsRootStartPos = -Band,
            ItemsRootAfterPos = 0,
            ContinueButton = confirm,
            CancelButton = cancel,
        });

    /// <summary>
    /// The faces come before the column, so that the icon and texts lie over them.
    /// SaveItemView.ShowChoice turns on one of idle, chosen and passedOver: with the device save
    /// chosen, its card shows the rose border and check, while the cloud card shows the passedOver
    /// face, loses its shadow and takes the muted colours.
    /// </summary>
    private static SaveItemView Item(string icon, string titleKey) =>
        new SceneObject("save",
            Face(Theme.Raised, Color.Clear).Set(box => box.Shadow = Theme.CardShadow).As(out var shadow),
            Face(Theme.Raised, Theme.Hairline).As(out var idle),
            Face(Theme.Raised, Theme.Rose, 2)
                .Holding(Kit.Box(Theme.Rose, Box.Round).Sized(24).At(Anchor.TopRight, -8, -8).Holding(Kit.Icon("check", 16, Theme.Night)))
                .As(out var chosen),
            Face(Theme.Well, Theme.Hairline).As(out var passedOver),
            Kit.Column(
                Kit.Center(Kit.Icon(icon, 40).As(out var picture)),
                Kit.Term(titleKey, Theme.Strong).Centered().Lines(1).As(out var title),
                Kit.Divider(),
                Kit.Column(
                    Kit.Term("VLGC_SAVE_TIME_PLAYED", Theme.Caption).Centered().Lines(1).As(out var timeTitle),
                    Kit.Text(Theme.Strong).Named("time").Centered().Lines(1).As(out var time)).Spaced(0))
                .Spaced(Theme.SmallGap).DockMiddle(margin: Insets.Symmetric(Theme.SmallGap, 0)))
        .Tall(ItemHeight).Grow()
        .Add(new SaveItemView
        {
            Icon = picture,
            Title = title,
            TimeTitle = timeTitle,
            Time = time,
            Shadow = shadow,
            IdleState = idle,
            SelectState = chosen,
            UnselectState = passedOver,
            DefaultColors = new(Theme.Ice, Theme.Text, Theme.Text),
            UnselectedColors = new(Theme.Muted.WithAlpha(0.5f), Theme.Muted, Theme.Muted),
        });

    /// <summary>
    /// Each face fills the card with the same corner radius, so a change of state alters the
    /// colours and border but not the outline's shape.
    /// </summary>
    private static Box Face(Color color, Color border, float borderWidth = 1) =>
        Kit.Box(color, Theme.CardRadius).Fill().Outlined(border, borderWidth);
}
