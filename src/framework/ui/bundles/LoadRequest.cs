using System.Collections;

namespace Vorlane.Bundler;

/// <summary>Work that runs once, as a routine of the given component, and never finishes if that is destroyed.</summary>
public abstract class LoadRequest(Component behaviour)
{
    private Wait? operation;

    public bool IsSuccess { get; protected set; }

    public bool IsFailed { get; protected set; }

    public bool IsFinished => IsSuccess || IsFailed;

    protected Component Behaviour { get; } = behaviour;

    /// <summary>Starts the work on the first call, and answers what to wait on.</summary>
    public virtual Wait? Load()
    {
        if (operation is null)
        {
            operation = Wait.Until(() => IsFinished);
            Behaviour.StartRoutine(Run());
        }

        return operation;
    }

    protected abstract IEnumerator Run();
}
