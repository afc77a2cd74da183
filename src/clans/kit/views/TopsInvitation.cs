namespace Vorlane.Clans.Controller.Views;

/// <summary>
/// The "1" that invites a player without a clan to look at the tops, on their tab and their card. It is gone once he has opened them,
/// so that it counts something he can find and clear, and it stays gone on this device.
/// </summary>
public static class TopsInvitation
{
    private const string SeenKey = "clans_tops_seen";

    /// <summary>The player has opened the tops for the first time.</summary>
    public static event Block? Cleared;

    public static int Count(IState state) => state.IsUserInClan || StoredSettings.GetInt(SeenKey) == 1 ? 0 : 1;

    public static void Seen()
    {
        if (StoredSettings.GetInt(SeenKey) == 1)
            return;
        StoredSettings.SetInt(SeenKey, 1);
        Cleared.SafeInvoke();
    }
}
