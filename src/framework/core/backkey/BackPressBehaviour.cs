using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.GameCore.Features.BackPress;

/// <summary>Watches for the back key, which the engine reports as Escape, and hands it out.</summary>
public sealed class BackPressBehaviour : Component
{
    private readonly LinkedList<IBackPressListener> listeners = [];

    /// <summary>The player confirmed leaving; the app quits right after.</summary>
    public event Block? OnExit;

    /// <summary>The player chose to stay.</summary>
    public event Block? OnCancel;

    /// <summary>False, and the listener keeps its place, when it is listed already.</summary>
    public bool AddListener(IBackPressListener? listener)
    {
        if (listener is null || listeners.Contains(listener))
            return false;
        listeners.AddFirst(listener);
        return true;
    }

    public bool RemoveListener(IBackPressListener? listener) => listener is not null && listeners.Remove(listener);

    public void ProcessBackPress()
    {
        // Over a copy, since a listener may remove itself or others as it answers.
        foreach (var listener in listeners.ToArray().Where(listeners.Contains))
        {
            if (listener is Component { IsDestroyed: true })
                listeners.Remove(listener);
            else if (listener.OnBackPress())
                return;
        }

        // A dialog that takes no back key stays as it is: the question to leave would only open over it.
        var alerts = VLGC.Features.Alerts();
        if (!alerts.IsHasAnyAlert)
            alerts.AddExitAlert(AcceptClose, Cancel);
    }

    public void AcceptClose()
    {
        OnExit.SafeInvoke();
        VLGC.Quit();
    }

    public void Cancel() => OnCancel.SafeInvoke();

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape))
            ProcessBackPress();
    }
}
