/*
 * Runs a two-button question from its texts to its answer. UpdateView fills the labels and colours
 * from the current alert; a button or the back key then leads to Answer, which runs the chosen
 * handler, gives up the alert and hides. When the slide down ends, the controller goes back to
 * Alerts for reuse, or destroys its object if it has no Alerts.
 */
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>A question that slides up. It is the one dialog that is kept for the next time.</summary>
public sealed class YesNoAlertController : ClosableAlertController<YesNoAlert>
{
    private AtlasImage? okButtonPicture;

    public required SceneObject Content { get; init; }

    public required Graphic Background { get; init; }

    public required Label Header { get; init; }

    public required Label Message { get; init; }

    public required Button OkButton { get; init; }

    public required Image OkButtonImage { get; init; }

    public required Label OkButtonText { get; init; }

    public required Button CancelButton { get; init; }

    public required Label CancelButtonText { get; init; }

    public override void UpdateView()
    {
        if (Alert is null)
            return;

        var localization = VLGC.Features.Localization();
        Header.Text = localization.Get(Alert.Header, Modificator.ToUpper);
        Message.Text = Alert.MessageIsText ? Alert.Message : localization.Get(Alert.Message);
        OkButtonText.Text = localization.Get(Alert.ActionButtonText, Modificator.ToUpper);
        CancelButtonText.Text = localization.Get(Alert.CancelButtonText, Modificator.ToUpper);

        // A type without a style leaves the colours and the button picture as they are; the texts
        // are already in place by then.
        if (Alerts?.Config.AlertsParams.ViewDataByType(Alert.Type) is not { } style)
            return;
        (Header.Color, Message.Color, Background.Color) = (style.HeaderColor, style.TextColor, style.BackgroundColor);
        (OkButtonText.Color, CancelButtonText.Color) = (style.OkButtonTextColor, style.CancelButtonTextColor);
        okButtonPicture?.Show(style.ButtonSpriteName).Forget();
    }

    protected override void ProcessShow()
    {
        base.ProcessShow();
        // A reused controller comes back inactive from its last hide, so it has to be woken before
        // it slides.
        Object.Active = true;
        Content.SlideUp(FadeSeconds);
    }

    protected override void ProcessHide()
    {
        base.ProcessHide();
        // The return waits for the end of the slide, so the controller is not handed back while it
        // is still moving on screen.
        Content.SlideDown(FadeSeconds).OnComplete(() =>
        {
            Object.Active = false;
            if (Alerts is null)
                Object.Destroy();
            else
                Alerts.ReturnController(this);
        });
    }

    /// <summary>
    /// The back key counts as a cancel, so CancelHandler runs here too.
    /// </summary>
    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Answer(Alert?.CancelHandler);

    protected override void OnCreate()
    {
        base.OnCreate();
        okButtonPicture = AtlasImage.OfCore(OkButtonImage);
        // Alert is read at the click and not at creation, so this one subscription serves each
        // question that the controller is reused for.
        OkButton.Clicked += () => Answer(Alert?.ActionHandler);
        CancelButton.Clicked += ProcessClose;
    }

    // The handler runs before the release, so a question that it asks comes right after this one.
    private void Answer(Block? handler)
    {
        if (Alert is null)
            return;
        handler.SafeInvoke();
        ReturnAlert();
        Hide();
    }
}
