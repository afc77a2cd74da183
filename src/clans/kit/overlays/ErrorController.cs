namespace Vorlane.Clans.Controller.Panels;

/// <summary>The landing's error: a text, a button that repeats what failed, and one that closes the clans.</summary>
public sealed class ErrorController(CanvasGroup canvasGroup, Label errorDescription, Button repeatButton, Button closeButton)
    : LandingBaseController(canvasGroup)
{
    private Block? repeatBlock;

    public Button CloseButton => closeButton;

    public void Show(string message, Block? repeat)
    {
        errorDescription.Text = message;
        repeatBlock = repeat;
        RunShowTransition();
    }

    public void Hide() => RunHideTransition();

    /// <summary>Both buttons wait for the next error, so a second tap repeats nothing twice.</summary>
    public void Repeat()
    {
        repeatButton.Interactable = closeButton.Interactable = false;
        repeatBlock.SafeInvoke();
    }

    protected override void OnCreate()
    {
        CanvasGroup.Alpha = 0;
        repeatButton.Clicked += Repeat;
    }

    protected override void RunShowTransition()
    {
        if (Disposed)
            return;
        repeatButton.Object.Active = repeatBlock is not null;
        repeatButton.Interactable = closeButton.Interactable = true;
        base.RunShowTransition();
    }

    protected override void RunHideTransition()
    {
        if (Disposed)
            return;
        repeatBlock = null;
        base.RunHideTransition();
    }

    protected override void OnDestroy()
    {
        repeatBlock = null;
        base.OnDestroy();
    }
}
