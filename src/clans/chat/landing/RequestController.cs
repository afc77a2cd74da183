/*
 * Shows one of three states in the current layout: donations to take, a request to make, or a
 * countdown. UpdateView picks the layout, then the state, at start and whenever the warehouse or
 * the provider raises its event. In between, OnUpdate counts down to Tick, which refreshes the
 * countdown text or rechecks the donations, and returns to UpdateView once the shown state has run
 * out. Inject must come before OnStart, which reads the enabled flag and subscribes.
 */
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>The parts of one layout of the request bar.</summary>
public sealed record RequestBarLayout(SceneObject Container, Button RequestButton, Button TakeButton, SceneObject RequestLocked, Label? TimerText = null);

/// <summary>
/// Under the clan chat, while the resource share is on: a button to ask the clan for a resource, or the countdown until the next
/// request, or a button to take what clan mates have given. It turns compact beside a game's own buttons.
/// </summary>
public sealed class RequestController(RequestBarLayout fullSize, RequestBarLayout compact) : Component
{
    private const float UpdatePeriod = 1;

    private float updateTimer;
    private bool inCompactMode;
    private bool requestsEnabled;
    private IResourceRequests? warehouse;
    private ChronometerFeature? chronometer;
    private ChatCommandHandler<ClanChatFeedItemType>? commandHandler;
    private IFeedCustomActionProvider? provider;

    public bool InCompactMode => inCompactMode;

    public Button RequestButton => Current.RequestButton;

    public Button TakeButton => Current.TakeButton;

    public SceneObject RequestLocked => Current.RequestLocked;

    /// <summary>
    /// Chosen anew at each read, so a button kept from the public properties may belong to the
    /// hidden layout after a switch.
    /// </summary>
    private RequestBarLayout Current => inCompactMode ? compact : fullSize;

    public void Inject(IResourceRequests? requests, ChronometerFeature? clock, ChatCommandHandler<ClanChatFeedItemType>? handler, IFeedCustomActionProvider? actions, bool enabled) =>
        (warehouse, chronometer, commandHandler, provider, requestsEnabled) = (requests, clock, handler, actions, enabled);

    public void UpdateView()
    {
        // Set before anything reads Current, so that the lines below write to the right layout. A
        // missing provider compares as false and gives the full size; a count of 1 already gives
        // the compact one.
        inCompactMode = provider?.ButtonsCount > 0;
        fullSize.Container.Active = !inCompactMode;
        compact.Container.Active = inCompactMode;
        if (warehouse?.HasIncomingDonations == true)
        {
            TakeButton.Object.Active = true;
            RequestButton.Object.Active = false;
            RequestLocked.Active = false;
            return;
        }

        // Without a warehouse a request counts as available, so no countdown starts.
        var available = warehouse?.IsRequestAvailableByTime ?? true;
        TakeButton.Object.Active = false;
        RequestButton.Object.Active = available;
        RequestLocked.Active = !available;
        // Fills in the countdown now instead of at the next periodic tick.
        if (!available)
            Tick();
    }

    protected override void OnStart()
    {
        if (!requestsEnabled)
        {
            fullSize.Container.Active = compact.Container.Active = false;
            Object.Active = false;
            return;
        }

        // Both layouts are wired, because either may become the current one later.
        foreach (var layout in (RequestBarLayout[])[fullSize, compact])
        {
            layout.RequestButton.Clicked += () => commandHandler?.OpenRequests();
            layout.TakeButton.Clicked += () => commandHandler?.OpenStorage();
        }

        UpdateView();
        warehouse?.Changed += UpdateView;
        provider?.ButtonsUpdated += OnButtonsUpdated;
    }

    protected override void OnUpdate()
    {
        if (!requestsEnabled)
            return;
        updateTimer -= Clock.DeltaTime;
        if (updateTimer <= 0)
            Tick();
        else
            GameLoop.FrameAfter(updateTimer);
    }

    protected override void OnDestroy()
    {
        warehouse?.Changed -= UpdateView;
        provider?.ButtonsUpdated -= OnButtonsUpdated;
    }

    private void OnButtonsUpdated(object? sender, FeedCustomActionButtonsUpdatedEventArgs args) => UpdateView();

    private void Tick()
    {
        updateTimer = UpdatePeriod;
        if (RequestLocked.Active)
        {
            // With a blocking time of 1000 and an actual time of 940, 60 seconds are left. Zero is
            // still shown; only below it does UpdateView choose the state anew.
            var left = (warehouse?.RequestBlockingTime ?? 0) - (chronometer?.ActualTime ?? 0);
            if (left >= 0)
            {
                Current.TimerText?.Text = DateUtils.SecondsToHHMMSS(left);
                return;
            }

            UpdateView();
        }
        else if (TakeButton.Object.Active)
        {
            // Validation may leave nothing to take; UpdateView then swaps the take button for the
            // request button or the countdown.
            warehouse?.ValidateIncomingDonations();
            if (warehouse?.HasIncomingDonations != true)
                UpdateView();
        }
    }
}
