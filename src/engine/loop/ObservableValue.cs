using R3;

namespace Vorlane.Engine;

/// <summary>
/// A value that hands itself to each new subscriber and then reports every change, in subscription order.
/// Unlike R3's own property, a subscriber may subscribe, unsubscribe or set the value from inside its callback.
/// </summary>
public sealed class ObservableValue<T>(T initial = default!) : Observable<T>
{
    private Observer<T>[] observers = [];
    private T current = initial;

    public T Value
    {
        get => current;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(current, value))
                SetAndNotify(value);
        }
    }

    /// <summary>Notifies even when the value is the same.</summary>
    public void SetAndNotify(T value)
    {
        current = value;
        foreach (var observer in observers)
            observer.OnNext(value);
    }

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        observers = [.. observers, observer];
        observer.OnNext(current);
        return Disposable.Create(() => observers = Array.FindAll(observers, other => other != observer));
    }
}
