using System.Collections;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The component that shows an alert. A fresh one starts its show at the end of its first frame, once it has been laid out.</summary>
public abstract class AlertController : Component
{
    /// <summary>How long dialogs and their backgrounds take to fade.</summary>
    protected const float FadeSeconds = Theme.Transition;

    private bool initialized;

    /// <summary>True from the show until the hide begins. Buttons test it, so that a second tap during the fade does nothing.</summary>
    protected bool Showed { get; private set; }

    /// <summary>Fills the views from the alert; the feature calls it right after binding one of its own templates.</summary>
    public virtual void UpdateView() { }

    internal abstract void Bind(AlertsFeature alerts, Alert alert);

    internal void Show()
    {
        if (Showed)
            return;
        Showed = true;
        if (initialized)
            ProcessShow();
    }

    protected void Hide()
    {
        if (!Showed)
            return;
        Showed = false;
        ProcessHide();
    }

    /// <summary>Runs the player's answer and hides. Nothing happens once the hide has begun.</summary>
    protected void HideAfter(Block? answer)
    {
        if (!Showed)
            return;
        answer.SafeInvoke();
        Hide();
    }

    /// <summary>Runs the show animation.</summary>
    protected abstract void ProcessShow();

    /// <summary>Runs the hide animation and ends the controller's life.</summary>
    protected abstract void ProcessHide();

    protected override void OnStart()
    {
        initialized = true;
        if (Showed)
            StartRoutine(ShowAtEndOfFrame());
    }

    private IEnumerator ShowAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (Showed)
            ProcessShow();
    }
}

/// <summary>A controller bound to its alert. It must call <see cref="ReturnAlert"/> in the end, or the queue waits for ever.</summary>
public abstract class AlertController<T> : AlertController where T : Alert
{
    protected AlertsFeature? Alerts { get; private set; }

    /// <summary>Null once it has been released.</summary>
    protected T? Alert { get; private set; }

    public void Inject(AlertsFeature alerts, T alert) => (Alerts, Alert) = (alerts, alert);

    internal sealed override void Bind(AlertsFeature alerts, Alert alert) => Inject(alerts, (T)alert);

    /// <summary>Releases the alert, once. The next one may be on screen before this returns.</summary>
    protected void ReturnAlert()
    {
        if (Alerts is null || Alert is not { } released)
            return;

        // Cleared first: a factory may bind this very controller to the next alert.
        Alert = null;
        Alerts.HideAlert(released);
    }
}
