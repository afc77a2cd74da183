namespace Vorlane.Utils;

/// <summary>A plain object that exists once per process, from its first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => GameLoop.Resetting += () => instance = null;

    public static T Instance => instance ??= new T();
}
