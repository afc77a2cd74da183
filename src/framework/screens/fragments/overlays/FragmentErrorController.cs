using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>Covers a page that failed to load, until the player tries again. Its template builds it switched off and clear.</summary>
public sealed class FragmentErrorController(CanvasGroup canvasGroup, Label titleText, Label messageText, Button repeatButton) : Component
{
    private Block? repeatBlock;

    /// <summary>Takes the keys of the two texts. An error that comes while another waits for its repeat is dropped.</summary>
    public void Show(Block? repeat, string title, string message)
    {
        if (repeat is null || repeatBlock is not null)
            return;

        repeatBlock = repeat;
        var localization = VLGC.Features.Localization();
        (titleText.Text, messageText.Text) = (localization.Get(title), localization.Get(message));
        Object.MoveToFront();
        canvasGroup.FadeOn(Theme.Transition);
    }

    protected override void OnCreate() => repeatButton.Clicked += Repeat;

    private void Repeat()
    {
        if (repeatBlock is not { } repeat)
            return;
        repeatBlock = null;
        canvasGroup.FadeOff(Theme.Transition);
        repeat();
    }
}
