/*
 * Carries one flag, whether the beginner offer shows, between the save and OffersState;
 * OffersManager loads it when constructed and stores it on every save after PostInit.
 */
namespace Vorlane.Game.Save.Shop;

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
