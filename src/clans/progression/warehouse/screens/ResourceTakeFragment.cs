/*
 * Runs the take screen from the server check to the closing slide. Inject must come first; OnStart
 * then covers the page with a loader and asks the warehouse to check the gifts, and success and
 * failure both lead to OnValidateFinished, which makes a new adapter, loads the donors' profiles
 * and fills the list. The button passes control to the adapter, which calls Closing when its
 * animation is done. Meanwhile OnUpdate ticks the rows' timers about once a second.
 */
using System.Collections;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>The parts of the take screen that its template builds.</summary>
public sealed record ResourceTakeParts(VerticalInfiniteController InfiniteController, Button TakeActiveButton, SceneObject TakeInactiveButton,
    SceneObject TakeContainer, CanvasGroup ScrollCanvasGroup);

/// <summary>
/// The gifts clan mates gave the player: checked with the server as the screen opens, listed with their donors, and handed all at once to
/// the game with one button, after which the screen closes itself.
/// </summary>
public sealed class ResourceTakeFragment(SceneObject container, ResourceTakeParts parts) : ClanFragment(container, parts.InfiniteController.Scroll)
{
    private const float TickSeconds = 1;
    private const float CloseSeconds = 0.2f;
    /// <summary>
    /// Longer than CloseSeconds: the slide ends after 0.2 s and the page closes 0.2 s later.
    /// </summary>
    private const float CloseDelay = 0.4f;

    private Warehouse? warehouse;
    /// <summary>
    /// Keeps Inject's arguments, so that OnValidateFinished can build a second adapter from them.
    /// </summary>
    private Func<ResourceTakeInfiniteAdapter>? adapters;
    private float tickTimer;

    public override ClanFragmentKind Kind => ClanFragmentKind.ResourceTake;

    public Color LoaderColor { get; init; } = Theme.Dusk;

    public Color LoaderTextColor { get; init; } = Theme.Text;

    public ResourceTakeParts Parts => parts;

    public ResourceTakeInfiniteAdapter? Adapter { get; private set; }

    public void Inject(Warehouse resources, PlayerProfileCache? profileCache, PredefinedIconsContainer? playerIcons, IGameAdapter? game, ChronometerFeature? chronometer)
    {
        warehouse = resources;
        adapters = () => new ResourceTakeInfiniteAdapter(resources, profileCache, playerIcons, game, chronometer, parts.ScrollCanvasGroup);
        Adapter = adapters();
    }

    public void TakeResources()
    {
        parts.TakeInactiveButton.Active = true;
        parts.TakeActiveButton.Object.Active = false;
        // Keeps a second click from starting another take; nothing in this class turns it back on.
        parts.TakeActiveButton.Interactable = false;
        Adapter?.TakeResources(Closing);
    }

    public void Closing()
    {
        var takeContainer = parts.TakeContainer;
        takeContainer.MoveTo(Axis.Vertical, -takeContainer.Size.Y, CloseSeconds).Eased(Ease.InQuad).On(takeContainer);
        // Both tweens hang on the container, so the Kill in OnDestroy stops the pending close as
        // well as the slide.
        Tween.Delayed(CloseDelay, CloseRequest).On(takeContainer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowLoader(VLGC.Features.Localization().Get("CLANS_RESOURCES_TAKE_TITLE", Modificator.ToUpper), LoaderColor, LoaderTextColor);
        warehouse?.ValidateWithServer(OnValidateFinished, OnValidateFailed);
        parts.TakeActiveButton.Clicked += TakeResources;
        parts.TakeInactiveButton.Active = false;
    }

    protected override void OnUpdate()
    {
        tickTimer += Clock.DeltaTime;
        if (tickTimer < TickSeconds)
        {
            // Asks for a frame when the rest of the second is over: with 0.25 s gathered, in 0.75
            // s.
            GameLoop.FrameAfter(TickSeconds - tickTimer);
            return;
        }

        Adapter?.Tick();
        tickTimer = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tween.Kill(parts.TakeContainer);
        Adapter?.Dispose();
    }

    private void OnValidateFailed(long code, string? message)
    {
        Logger.Log(nameof(ResourceTakeFragment), FormattableString.Invariant($"OnValidateFailed: {code}; {message}"));
        // A failed check is only logged; the gifts the warehouse already holds are listed all the
        // same.
        OnValidateFinished();
    }

    private void OnValidateFinished()
    {
        // The answer may come after the player has left, and the list of a closed page must not be
        // filled.
        if (Disposed)
            return;

        // Made again, so that the gifts that this very check took are listed too.
        Adapter = adapters?.Invoke();
        Adapter?.Validate(() =>
        {
            // Loading the profiles is a second wait, so the page may have gone since the check
            // above.
            if (Disposed)
                return;
            HideLoader();
            StartRoutine(Fill());
        });
    }

    private IEnumerator Fill()
    {
        yield return Wait.NextFrame;
        parts.InfiniteController.Adapter = Adapter;
        parts.InfiniteController.Initiate(0);
    }
}
