namespace Vorlane.GameCore.Features.Notifications;

/// <summary>The banner's view. Its object also carries a <see cref="NotificationStyler"/> and a <see cref="NotificationAnimator"/>.</summary>
public sealed class NotificationController(Label text, SceneObject background) : Component
{
    /// <summary>A banner has finished, and the next can be shown.</summary>
    public event Block? OnFree;

    public NotificationStyler Styler => field ??= Object.Require<NotificationStyler>();

    public NotificationAnimator Animator => field ??= Object.Require<NotificationAnimator>();

    public bool IsBusy => Animator.Animating;

    /// <summary>Ignored while another banner shows.</summary>
    public void ShowNotification(Notification notification)
    {
        if (IsBusy)
            return;
        background.Active = true;
        Styler.Type = notification.Type;
        text.Text = notification.Message;
        Animator.Animate(notification.ShownSeconds);
    }

    public void ForceFinishNotification() => Animator.FinishAnimateForced();

    protected override void OnStart() => Animator.OnHide += () => OnFree.SafeInvoke();
}
