/*
 * Asks the referrals module about the local player's rewards and puts the number not yet taken on
 * the card's mark. It asks at start and each time CheckForUpdates is called, as the carousel does
 * in UpdateCards; a failed request sets the counter to 0.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Referals;
using Vorlane.Referals;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>Opens the invites; its counter is the number of rewards that wait to be taken.</summary>
public sealed class FriendsCard(Button button) : BaseCard(button)
{
    private IReferralsModule? referrals;

    public override void CheckForUpdates()
    {
        // Without the module or a cached profile nothing is asked, and the counter keeps its
        // value.
        if (referrals is null || Core?.State.ProfileCache is not { } cache)
            return;
        referrals.LoadRewardInformation(cache.LocalPlayer.Id, information =>
        {
            // The answer can come after the card is destroyed.
            if (!Disposed)
                Mark?.EventsCount = information.NotTakenCount;
        }, (_, _) =>
        {
            if (!Disposed)
                Mark?.EventsCount = 0;
        });
    }

    protected override void OnCreate() => referrals = VLGC.Features.GetFeature<ReferralsFeature>()?.Referrals;

    protected override void OnClick() => FragmentsSystem?.ShowInvites();

    protected override void OnStart()
    {
        base.OnStart();
        CheckForUpdates();
    }
}
