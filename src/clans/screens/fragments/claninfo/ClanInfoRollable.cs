/*
 * Puts the clan card on a block that rolls up or down and ties a toggle to the clan's push
 * notifications. Inject has to run before SetClan, which fills the card, sets the toggle and
 * starts the roll. A tap on the toggle goes through OnPushSwitched to the server. Both paths use
 * the toggle's Interactable as a lock: while it is false, a change of IsOn is not sent.
 */
using System.Collections;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>
/// The clan's card on a block that collapses for the player's own clan and expands for another, with a switch for the clan's
/// notifications that is on while they are off.
/// </summary>
public sealed class ClanInfoRollable(RollableParts rollable, ClanInfoControllerLandscape card, SceneObject pushNotificationContainer, Toggle pushToggle)
    : RollableItem(rollable)
{
    /// <summary>
    /// How long, in real time, the toggle stays locked after the server's answer.
    /// </summary>
    private const float SettleSeconds = 1;

    private ClanCore? core;

    public ClanInfoControllerLandscape Card => card;

    public Toggle PushToggle => pushToggle;

    public void Inject(ClanCore clanCore, CountriesContainer? countries, PredefinedIconsContainer? icons)
    {
        core = clanCore;
        card.Inject(clanCore, countries, icons);
    }

    /// <summary>Lays the card out for the clan, then the switch and the roll.</summary>
    public void SetClan(Clan? clan)
    {
        card.Clan = clan;
        if (core is null || card.Clan is not { } shown)
            return;
        pushNotificationContainer.Active = false;
        var member = core.State.IsUserInClan && core.State.IsUserClan(shown) && core.State.User?.Role > ClanRole.None;
        // Locked while IsOn is set, so that OnPushSwitched ignores the change. The toggle is
        // inverted: a member whose PushesEnabled is false gets it on, and so does anyone who is
        // not a member.
        pushToggle.Interactable = false;
        pushToggle.IsOn = !member || core.State.User?.PushesEnabled == false;
        pushToggle.Interactable = true;
        if (IsRunning)
            StartRoutine(RollAtEndOfFrame(core.State.IsUserClan(shown)));
    }

    public void OnPushSwitched(bool isOn)
    {
        if (!pushToggle.Interactable || core is null)
            return;
        Log.Info(FormattableString.Invariant($"TOGGLE: {!isOn}"));
        pushToggle.Interactable = false;
        core.SwitchPushes(!isOn, () => Tween.Delayed(SettleSeconds, () => pushToggle.Interactable = true).InRealTime().On(this), (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"OnPushSwitchFailed: {code}; {message}."));
            // The toggle flips back while still locked, so the flip itself sends no request, and
            // is unlocked after that.
            Tween.Delayed(SettleSeconds, () =>
            {
                pushToggle.IsOn = !pushToggle.IsOn;
                pushToggle.Interactable = true;
            }).InRealTime().On(this);
        });
    }

    protected override void OnStart() => pushToggle.Changed += OnPushSwitched;

    protected override void OnDestroy()
    {
        // The delayed steps run on this object and would otherwise touch the toggle after it is
        // destroyed.
        Tween.Kill(Object);
        Tween.Kill(this);
    }

    private IEnumerator RollAtEndOfFrame(bool ownClan)
    {
        yield return Wait.EndOfFrame;
        if (ownClan)
            RollUp();
        else
            RollDown();
    }
}
