namespace Vorlane.Engine;

/// <summary>Tells the ways a disk can refuse from mistakes in the code.</summary>
public static class FileErrors
{
    public static bool Is(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>For work that the game can do without: a refusal is logged as "Cannot <paramref name="what"/>" and gives null.</summary>
    public static T? Tolerate<T>(string what, Func<T?> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (Is(exception))
        {
            Log.Warning($"Cannot {what}: {exception.Message}");
            return null;
        }
    }

    /// <inheritdoc cref="Tolerate{T}"/>
    public static void Tolerate(string what, Action work) => Tolerate<object>(what, () =>
    {
        work();
        return null;
    });
}
