namespace Vorlane.Engine;

/// <summary>Tells the ways a disk can refuse from mistakes in the code, for exception filters.</summary>
public static class FileErrors
{
    public static bool Is(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
