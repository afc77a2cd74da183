namespace Vorlane.Game.Save.Shop;

/// <summary>What the game remembers about offers. The engine saves their activations itself.</summary>
public sealed class OffersState
{
    /// <summary>The menu has opened the beginner offer by itself, which it does only once.</summary>
    public bool BeginnerOfferShowing { get; private set; }

    public void SetBeginnerOfferShowing(bool shown) => BeginnerOfferShowing = shown;
}

/// <summary>The offers' state in the save.</summary>
public static class OffersLoader
{
    public static OffersState Load()
    {
        var state = new OffersState();
        state.SetBeginnerOfferShowing(Saves.Instance.GetBoolean(SaveKeys.FirstChapterPassed));
        return state;
    }

    public static void Save(OffersState state) => Saves.Instance.PutBoolean(SaveKeys.FirstChapterPassed, state.BeginnerOfferShowing);
}
