namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Asks for the player's consent to the privacy terms, and stays until the sign-up has succeeded.</summary>
public class GDPRAlert(Block<Block, FailBlock> signInPostback) : Alert
{
    /// <summary>The raiser's sign-up, which is given a success and a failure callback.</summary>
    public Block<Block, FailBlock> SignInPostback { get; } = signInPostback;
}
