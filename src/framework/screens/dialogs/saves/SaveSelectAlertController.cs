using Vorlane.GameCore.Features.Localization;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Has the player choose between the save on the device and the one in the cloud, and then confirm. There is no other way out.</summary>
public sealed class SaveSelectAlertController : AlertController<SaveSelectAlert>
{
    private SaveItemView? selected;

    public required CanvasGroup MainCanvasGroup { get; init; }

    public required CanvasGroup TitleGroup { get; init; }

    public required CanvasGroup ButtonsGroup { get; init; }

    public required SaveItemView OnDevice { get; init; }

    public required SaveItemView InCloud { get; init; }

    /// <summary>Holds both saves, and moves up over the title when one is chosen.</summary>
    public required SceneObject ItemsRoot { get; init; }

    public required float ItemsRootStartPos { get; init; }

    public required float ItemsRootAfterPos { get; init; }

    public required Button ContinueButton { get; init; }

    public required Button CancelButton { get; init; }

    public override void UpdateView()
    {
        if (Alert is not null)
            (OnDevice.Time.Text, InCloud.Time.Text) = (TimeText(Alert.LocalSaveTime), TimeText(Alert.CloudSaveTime));
    }

    protected override void ProcessShow() => MainCanvasGroup.FadeOn(FadeSeconds);

    protected override void ProcessHide() => MainCanvasGroup.FadeOff(FadeSeconds).OnComplete(() =>
    {
        (selected == InCloud ? Alert?.CloudSelectedHandler : Alert?.LocalSelectedHandler).SafeInvoke();
        ReturnAlert();
        Object.Destroy();
    });

    protected override void OnCreate()
    {
        MainCanvasGroup.Alpha = ButtonsGroup.Alpha = 0;
        ButtonsGroup.Object.Active = false;
        ItemsRoot.AnchoredPosition = ItemsRoot.AnchoredPosition with { Y = ItemsRootStartPos };
        Select(null);

        OnDevice.Clicked += () => Choose(OnDevice);
        InCloud.Clicked += () => Choose(InCloud);
        CancelButton.Clicked += GoBack;
        ContinueButton.Clicked += Confirm;
    }

    private static string TimeText(long seconds) => VLGC.Features.Localization().Format(
        "VLGC_DHM_FORMAT",
        DateUtils.SecondsToFullDays(seconds),
        DateUtils.SecondsToFullHours(seconds) % 24,
        DateUtils.SecondsToFullMinutes(seconds) % 60);

    private void Choose(SaveItemView item)
    {
        if (selected is not null)
            return;
        Select(item);
        TitleGroup.FadeOff(FadeSeconds);

        // The buttons come up where the saves were, and a double click must not give the other save away.
        ButtonsGroup.Interactable = false;
        MoveItems(ItemsRootAfterPos).Eased(Ease.InOutSine)
            .OnComplete(() => ButtonsGroup.FadeOn(FadeSeconds).OnComplete(() => ButtonsGroup.Interactable = true));
    }

    // Not once the choice is confirmed: the answer is read after the fade.
    private void GoBack()
    {
        if (selected is null || !Showed)
            return;
        Select(null);
        TitleGroup.FadeOn(FadeSeconds);
        ButtonsGroup.FadeOff(FadeSeconds);
        MoveItems(ItemsRootStartPos);
    }

    private void Confirm()
    {
        if (selected is not null)
            Hide();
    }

    private void Select(SaveItemView? item)
    {
        selected = item;
        OnDevice.ShowChoice(item);
        InCloud.ShowChoice(item);
    }

    private Tween MoveItems(float y)
    {
        Tween.Kill(ItemsRoot);
        return ItemsRoot.MoveTo(Axis.Vertical, y, FadeSeconds);
    }
}
