/*
 * Moves the local player between memory and one save entry: anything but a JSON object there loads
 * as null, and saving null keeps the stored entry.
 */
using Vorlane.Game.Save;

namespace Vorlane.Game.Managers.Data;

/// <summary>The local player in the save.</summary>
public static class PlayerManagerLoader
{
    public static LocalPlayerInfo? LoadPlayer() =>
        Saves.Instance.GetObject(SaveKeys.PlayerKey) is { IsObject: true } record ? new LocalPlayerInfo(record) : null;

    public static void SavePlayer(LocalPlayerInfo? player)
    {
        if (player is not null)
            Saves.Instance.PutObject(SaveKeys.PlayerKey, player.ToJson());
    }
}
