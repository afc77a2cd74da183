namespace Vorlane.GameCore.Features.KUVOFiles;

/// <summary>A configuration file that came in the server's pack cannot be used: the server's operator, not the player, can mend it.</summary>
public sealed class UnusablePackException(string message, Exception inner) : Exception(message, inner)
{
    /// <summary>The code of a start that failed so, as the start-up's error dialog shows it.</summary>
    public const long Code = -300;
}
