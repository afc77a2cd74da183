namespace Vorlane.Engine;

/// <summary>
/// Stages a slow disk or network in game time. A host that owns the clock waits for all outside work,
/// so without this nothing could ever happen while a load or a request is under way.
/// </summary>
public static class Lag
{
    static Lag() => GameLoop.Resetting += () => (Loads, Network) = (0, null);

    /// <summary>The seconds by which the outcome of all outside work is held back.</summary>
    public static double Loads { get; set; }

    /// <summary>
    /// The further seconds by which the answer from an address is held back; the server has acted even if the call then times out.
    /// While this is set no call times out in real time, however busy the machine is.
    /// </summary>
    public static Func<string, double>? Network { get; set; }
}
