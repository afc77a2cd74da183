using Vorlane.Utils;

namespace Vorlane.Game.UI;

/// <summary>The busy overlay. It is up from the first request until the last one is released, and never times out.</summary>
public sealed class OperationLoader(CanvasGroup canvasGroup) : SceneSingleton<OperationLoader>
{
    private const float FadeSeconds = 0.3f;

    private readonly HashSet<object> requesters = new(ReferenceEqualityComparer.Instance);

    public void Show(object? requester)
    {
        if (requester is null || !requesters.Add(requester))
            return;

        CancelDelayedShows();
        if (requesters.Count == 1)
        {
            Object.Active = true;
            FadeTo(1);
        }
    }

    /// <summary>Spares a short operation the overlay: any <see cref="Hide"/> within the delay calls the request off.</summary>
    public void ShowAfterDelay(object? requester, float delay)
    {
        if (requesters.Count > 0)
            Show(requester);
        else if (requester is not null)
            Tween.Delayed(delay, () => Show(requester)).InRealTime().On(this);
    }

    public void Hide(object? requester)
    {
        CancelDelayedShows();
        if (requester is not null && requesters.Remove(requester) && requesters.Count == 0)
            FadeTo(0).OnComplete(() => Object.Active = false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.Active = false;
    }

    private void CancelDelayedShows() => Tween.Kill(this);

    private Tween FadeTo(float alpha)
    {
        Tween.Kill(canvasGroup);
        return canvasGroup.FadeTo(alpha, FadeSeconds);
    }
}
