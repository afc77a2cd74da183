namespace Vorlane.Clans.Model.Events;

/// <summary>A timed event of the clans, which the landing shows while it is under way.</summary>
public abstract class ClanEvent
{
    public event Block<ClanEvent>? OnEventStateChanged;

    /// <summary>The event needs the whole clans state again.</summary>
    public event Block<ClanEvent>? OnInvalidate;

    public bool IsExecuted { get; protected set; }

    public abstract EventType EventType { get; }

    /// <summary>Worth showing now.</summary>
    public abstract bool EventInProccess { get; }

    public virtual void StopEvent()
    {
        IsExecuted = false;
        InvokeEventStateChanged();
    }

    public abstract void ExecuteEvent();

    public void InvokeEventStateChanged() => OnEventStateChanged?.Invoke(this);

    public void Invalidate() => OnInvalidate?.Invoke(this);

    /// <summary>Follows the in-progress rule, and runs the event when it has just come under way.</summary>
    public void CheckEventStatus()
    {
        var inProcess = EventInProccess;
        if (inProcess == IsExecuted)
            return;
        IsExecuted = inProcess;
        if (inProcess)
            ExecuteEvent();
    }
}
