namespace Vorlane.GameCore.Features.CoreDefaults;

/// <summary>Why the game refused to spend currency for the framework.</summary>
public enum GameErrorCodes : long
{
    NotEnoughMoney = -200,
    PurchaseCanceled = -199,
}
