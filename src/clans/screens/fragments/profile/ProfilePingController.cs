/*
 * Shows either the button that pings a clan mate or the time left until the next ping. UpdateView
 * asks the PingManager which of the two applies, and starts the countdown that OnUpdate runs; when
 * that reaches zero, OnUpdate asks again. Inject supplies the manager and has to come before the
 * first UpdateView.
 */
using Vorlane.Clans.Model;
using Vorlane.Clans.Pings;
using Vorlane.GameCore;
using Vorlane.GameServer;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Profile;

/// <summary>Nudges a clan mate, or counts down to when he may be nudged again. Where no ping is possible the block goes away for good.</summary>
public sealed class ProfilePingController(SceneObject pingRoot, Label timerText, Button pingButton) : Component
{
    private PingManager? pingManager;
    private IPlayerProfile? profile;
    private Clan? clan;
    /// <summary>
    /// Seconds left, or null when nothing is counted down; OnUpdate returns at once on null.
    /// </summary>
    private float? timer;

    public required IReadOnlyList<SceneObject> PingAvailableObjects { get; init; }

    public required IReadOnlyList<SceneObject> PingUnavailableObjects { get; init; }

    public void Inject(PingManager? manager) => pingManager = manager;

    public void UpdateView(IPlayerProfile? shown, Clan? shownClan)
    {
        (profile, clan) = (shown, shownClan);
        UpdateView();
    }

    public void UpdateView()
    {
        // This is also the callback of PingPlayer, which may answer after the component is gone.
        if (IsDestroyed)
            return;

        var availability = pingManager?.CanPingPlayer(profile?.Id, clan) ?? PingAvailability.Unavailable;
        // Neither available nor timed means that waiting would not help, so the whole block is
        // hidden instead of showing a countdown.
        if (availability is { Available: false, TimeLeft: null })
        {
            pingRoot.Active = false;
            return;
        }

        foreach (var available in PingAvailableObjects)
            available.Active = availability.Available;
        foreach (var unavailable in PingUnavailableObjects)
            unavailable.Active = !availability.Available;
        if (availability.TimeLeft is { } left)
        {
            timer = left;
            timerText.Text = DateUtils.BuildHHMMSS(left);
        }
    }

    protected override void OnStart() => pingButton.Clicked += Ping;

    protected override void OnDestroy() => pingButton.Clicked -= Ping;

    protected override void OnUpdate()
    {
        // A null timer fails the comparison too, so this one test covers both no countdown and a
        // negative one.
        if (timer is not (>= 0 and var left))
            return;

        left -= Clock.DeltaTime;
        timerText.Text = DateUtils.BuildHHMMSS(left);
        timer = left;
        if (left > 0)
        {
            // The text shows whole seconds, which change as the next one begins.
            GameLoop.FrameAfter(left - Math.Floor(left));
            return;
        }

        // Cleared before asking again, so that a new time left set by UpdateView is not wiped out.
        timer = null;
        UpdateView();
    }

    private void Ping()
    {
        if (pingManager is null || profile is null || clan is null)
            return;
        pingManager.PingPlayer(profile, clan, UpdateView, (code, message) =>
            Logger.Log("Ping", FormattableString.Invariant($"Ping failed with code {code}: {message}")));
    }
}
