namespace Vorlane.Game.Save.Shop;

/// <summary>What the game remembers about offers. The engine saves their activations itself.</summary>
public sealed class OffersState
{
    /// <summary>The menu has opened the beginner offer by itself, which it does only once.</summary>
    public bool BeginnerOfferShowing { get; private set; }

    public void SetBeginnerOfferShowing(bool shown) => BeginnerOfferShowing = shown;
}
