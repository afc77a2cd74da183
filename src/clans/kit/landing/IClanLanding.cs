namespace Vorlane.Clans.Controller.Panels;

/// <summary>The landing as the chat in its place sees it.</summary>
public interface IClanLanding
{
    /// <summary>Checks the player's place with the server behind the loader, unless the state is validated already.</summary>
    void CheckStateForValidity();
}
