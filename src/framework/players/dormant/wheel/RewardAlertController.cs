/*
 * Hides the prize alert by a single path: ProcessClose and outside callers both go through Close.
 */
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.LuckyWheel;

public sealed class RewardAlertController(CanvasGroup canvasGroup) : FadingAlertController<RewardAlert>(canvasGroup)
{
    public void Close() => Hide();

    protected override void ProcessClose() => Close();
}
