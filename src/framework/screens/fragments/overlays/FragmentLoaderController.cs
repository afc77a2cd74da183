/*
 * Keeps the set of those who wait: the first request fades the cover in, and it fades out when the
 * last one is withdrawn.
 */
namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>Covers a page for as long as anyone waits. Its template builds it switched off and clear.</summary>
public sealed class FragmentLoaderController(CanvasGroup canvasGroup, Graphic background, Label titleText) : Component
{
    private readonly HashSet<object> requesters = [];

    public Color TextColor => titleText.Color;

    public void ShowRequest(object? requester, string? title, Color backgroundColor, Color textColor)
    {
        // A requester counts once, however often it asks. A further requester's title and colours
        // replace those on display.
        if (requester is null || !requesters.Add(requester))
            return;

        (titleText.Text, titleText.Color, background.Color) = (title ?? "", textColor, backgroundColor);
        Object.MoveToFront();
        canvasGroup.FadeOn(Theme.Transition);
    }

    public void HideRequest(object requester)
    {
        // With A and B waiting, hiding A leaves one and keeps the cover; hiding B then fades it.
        // An unknown requester changes nothing.
        if (requesters.Remove(requester) && requesters.Count == 0)
            canvasGroup.FadeOff(Theme.Transition);
    }
}
