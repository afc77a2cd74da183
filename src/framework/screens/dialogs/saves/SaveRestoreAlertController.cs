/*
 * Moves between two stages, the offer and the confirmation, each with its own CanvasGroup. The
 * flag onConfirmState decides which one Stage returns, and showing, hiding and switching all fade
 * through Stage. The restore and start-over buttons hide the dialog with their handler, while the
 * other two only switch stages.
 */
namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Offers to restore a save, and asks a second time before starting over. There is no other way out.</summary>
public sealed class SaveRestoreAlertController(CanvasGroup startGroup, CanvasGroup confirmGroup) : AlertController<SaveRestoreAlert>
{
    private bool onConfirmState;

    public required Button RestoreButton { get; init; }

    public required Button NoThanksButton { get; init; }

    public required Button StartOverButton { get; init; }

    public required Button CancelButton { get; init; }

    private CanvasGroup Stage => onConfirmState ? confirmGroup : startGroup;

    protected override void ProcessShow() => Stage.FadeOn(FadeSeconds);

    protected override void ProcessHide() => Stage.FadeOff(FadeSeconds).OnComplete(Object.Destroy);

    protected override void OnCreate()
    {
        startGroup.Alpha = confirmGroup.Alpha = 0;
        confirmGroup.Object.Active = false;
        RestoreButton.Clicked += () => HideAfter(Alert?.AcceptHandler);
        StartOverButton.Clicked += () => HideAfter(Alert?.CancelHandler);
        NoThanksButton.Clicked += () => SwitchStage(toConfirm: true);
        CancelButton.Clicked += () => SwitchStage(toConfirm: false);
    }

    /// <summary>
    /// ProcessHide destroys the object after its fade, and that is when the alert is given back
    /// here.
    /// </summary>
    protected override void OnDestroy() => ReturnAlert();

    private void SwitchStage(bool toConfirm)
    {
        if (!Showed || onConfirmState == toConfirm)
            return;

        // Stage follows the flag, so the calls before the assignment reach the old stage and those
        // after it the new one. The old stage stops taking hits at once, not when its fade ends.
        Stage.BlocksHits = false;
        Stage.FadeOff(FadeSeconds);
        onConfirmState = toConfirm;
        Stage.BlocksHits = true;
        Stage.FadeOn(FadeSeconds);
    }
}
