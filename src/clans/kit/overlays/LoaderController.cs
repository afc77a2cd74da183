namespace Vorlane.Clans.Controller.Panels;

/// <summary>The landing's loader, shown while any of its requesters (the landing, its chat, a chat command) wants it.</summary>
public sealed class LoaderController(CanvasGroup canvasGroup) : LandingBaseController(canvasGroup)
{
    private readonly HashSet<object> requesters = new(ReferenceEqualityComparer.Instance);
    private bool awaitingDelay;

    public bool IsShown => requesters.Count > 0;

    public void Show(object? requester)
    {
        if (requester is null || !requesters.Add(requester))
            return;
        awaitingDelay = false;
        if (requesters.Count == 1)
            RunShowTransition();
    }

    public void Hide(object? requester)
    {
        awaitingDelay = false;
        if (requester is not null && requesters.Remove(requester) && requesters.Count == 0)
            RunHideTransition();
    }

    /// <summary>Shows at once beside another requester; alone, only if no hide comes within the delay.</summary>
    public void ShowAfterDelay(object? requester, float delay)
    {
        if (requesters.Count > 0)
        {
            Show(requester);
        }
        else if (requester is not null)
        {
            awaitingDelay = true;
            Tween.Delayed(delay, () =>
            {
                if (awaitingDelay)
                    Show(requester);
            }).InRealTime().On(this);
        }
    }
}
