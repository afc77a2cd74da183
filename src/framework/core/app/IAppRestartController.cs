namespace Vorlane.GameCore;

/// <summary>Lets a feature restart the app.</summary>
public interface IAppRestartController
{
    /// <summary>Saves the game, then restarts.</summary>
    void TryToRestartGame();
}
