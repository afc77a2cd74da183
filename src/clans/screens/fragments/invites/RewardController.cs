/*
 * Shows one reward with its amount and carries a take from the click to its outcome. A click locks
 * the button, starts the spinner and raises OnClick; the outcome comes back through RewardTaken or
 * RewardNotTaken, which stop the spinner. Inject has to come before a click, for OnClick carries
 * the Item it stores.
 */
using System.Globalization;
using Vorlane.Referals;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.Invites;

/// <summary>The take button of a pending reward, which spins while the take goes, and then shows the reward as taken.</summary>
public sealed class RewardController(Label rewardText, Button button, ButtonLoaderAnimator buttonAnimator, CanvasGroup awardGroup, CanvasGroup takenGroup)
    : Component
{
    private const float TakenPause = 0.5f;

    public event Block<RewardedItem>? OnClick;

    public RewardedItem? Item { get; private set; }

    public void Inject(RewardedItem item, double reward)
    {
        Item = item;
        rewardText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", reward);
    }

    /// <summary>
    /// The button stays locked, so a taken reward cannot be clicked again; the fades wait
    /// TakenPause once more after the loader's callback.
    /// </summary>
    public void RewardTaken() => buttonAnimator.StopLoadingAnimation(TakenPause, success: true, hideButtonOnSuccess: false, () =>
        Tween.Delayed(TakenPause, () =>
        {
            awardGroup.FadeTo(0, Theme.Transition);
            takenGroup.FadeTo(1, Theme.Transition);
        }).On(this));

    public void RewardNotTaken()
    {
        button.Interactable = true;
        buttonAnimator.StopLoadingAnimation(0, success: false, hideButtonOnSuccess: false, null);
    }

    protected override void OnStart()
    {
        (awardGroup.Alpha, takenGroup.Alpha) = (1, 0);
        button.Clicked += () =>
        {
            button.Interactable = false;
            // Starts before OnClick, so that a handler that answers at once finds a spinner to
            // stop.
            buttonAnimator.StartLoadingAnimation(null);
            if (Item is not null)
                OnClick?.Invoke(Item);
        };
    }

    protected override void OnDestroy()
    {
        Tween.Kill(this);
        Tween.Kill(awardGroup);
        Tween.Kill(takenGroup);
    }
}
