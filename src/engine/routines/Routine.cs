using System.Collections;

namespace Vorlane.Engine;

/// <summary>
/// A resumable piece of work, started by <see cref="Component.StartRoutine"/>. It may yield null (the next frame), a <see cref="Wait"/>,
/// a task, what plays by itself such as an animation (<see cref="IPlaying"/>), another routine, or an iterator, which then runs in its place.
/// </summary>
public sealed class Routine : Waiter
{
    private readonly Stack<IEnumerator> steps = new();
    private bool running = true;

    internal Routine(IEnumerator body) => steps.Push(body);

    public override bool IsRunning => running;

    /// <summary>Ends the routine silently. Called from inside it, this takes effect at its next yield.</summary>
    public void Stop() => running = false;

    internal override void Resume()
    {
        while (running && steps.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                steps.Pop();
            }
            else if (step.Current is IEnumerator nested)
            {
                steps.Push(nested);
            }
            else if (WaitFor(step.Current) is var wait && !(wait.CanSkip && wait.IsOver))
            {
                Await(wait);
                return;
            }
        }

        running = false;
    }

    internal override void Fail(Exception exception)
    {
        running = false;
        Log.Unhandled(exception);
    }

    private static Wait WaitFor(object? yielded) => yielded switch
    {
        null => Wait.NextFrame,
        Wait wait => wait,
        Task task => Wait.ForTask(task),
        IPlaying playing => Wait.UntilInFrames(() => !playing.IsPlaying),
        Routine routine => Wait.UntilInFrames(() => !routine.IsRunning),
        _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
    };
}
