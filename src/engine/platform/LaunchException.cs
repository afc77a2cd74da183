namespace Vorlane.Engine;

/// <summary>The app cannot start, for a reason the player can mend. The message is the one line they are shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
