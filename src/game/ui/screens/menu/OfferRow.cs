/*
 * Keeps one button for each running offer. Init first creates buttons for the offers already
 * active and then follows OfferChanged, adding or removing buttons as offers come and go.
 */
using R3;
using Vorlane.Game.Managers.Data.Offers;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;
using Vorlane.Offers;

namespace Vorlane.Game.UI.Menu;

/// <summary>The menu's buttons for the running offers. After the first chapter it opens one of them unasked, once in a player's life.</summary>
public sealed class OfferRow(Func<OfferButton> buttonTemplate) : Component
{
    private readonly List<OfferButton> offerButtons = [];

    public void Init(OffersManager offers, StoriesState stories)
    {
        CreateOfferPages(offers, stories);
        offers.OfferChanged.Subscribe(Follow).Until(this);
    }

    private void CreateOfferPages(OffersManager offers, StoriesState stories)
    {
        var activations = offers.GetActivations(true).ToList();
        Log.Info($"CreateOffer{activations.Count}");
        foreach (var activation in activations)
        {
            CreateOffer(activation);
            // Exactly one passed chapter is required; with 0 or 2 nothing opens. The flag is set
            // inside the loop, so a second offer in the same pass stays closed, and it is saved
            // right away to hold after a restart.
            if (stories.ChaptersPassed.Value == 1 && !offers.State.BeginnerOfferShowing)
            {
                Router.GoTo(RouterLink.BeginnerOffer, activation);
                offers.State.SetBeginnerOfferShowing(true);
                Saves.Save();
            }
        }
    }

    private void Follow(OfferChange change)
    {
        // Every change other than an activation takes the button away.
        if (change.ChangeType == OfferChangeType.Activated)
            CreateOffer(change.Activation);
        else
            RemoveOffer(change.Activation);
    }

    private void CreateOffer(OfferActivation activation)
    {
        Log.Info("CreateOffer");
        var button = Object.Attach(buttonTemplate());
        button.Init(activation);
        offerButtons.Add(button);
    }

    private void RemoveOffer(OfferActivation activation)
    {
        Log.Info("RemoveOffer");
        // Matched by Id, so the change may carry a different activation object. An offer without a
        // button is passed over.
        if (offerButtons.Find(button => button.OfferActivation?.Id == activation.Id) is { } ended)
        {
            offerButtons.Remove(ended);
            ended.Object.Destroy();
        }
    }
}
