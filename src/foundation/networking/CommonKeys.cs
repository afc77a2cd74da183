namespace Vorlane.GameCore;

/// <summary>Values that every client of our servers sends.</summary>
public static class CommonKeys
{
    /// <summary>The operating system, as the servers know this app's.</summary>
    public const string OsName = "and";
}
