using Vorlane.Game.UI.StoryUI;
using R3;
using Vorlane.Game.Shop;
using Vorlane.Game.States;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Utils;

namespace Vorlane.Game.UI;

/// <summary>
/// Opens, stacks and closes the game's screens under its own object. When the game's mode changes, it replaces them all
/// behind the loading screen. It answers the back key for all of them, from the screen in front.
/// </summary>
public sealed class Router(RouterParams routerParams, Observable<GameState.State> mode) : SceneSingleton<Router>, IBackPressListener
{
    private const int AlwaysSortOrder = 10;

    /// <summary>How often a screen under the clans looks whether they cover it wholly, until they do.</summary>
    private const double CoverLookSeconds = 0.5;

    private readonly ObservableValue<Rout?> currentRout = new();
    private readonly List<Rout> historyRouts = [];
    private readonly List<Rout> alwaysRouts = [];
    private RouterType? nextMode;
    private RouterType? shownMode;
    private bool isChangingMode;
    private ShoppingManager? shop;
    private double coverLookedAt = double.NegativeInfinity;
    private ICoreScreensSystem? screens;

    /// <summary>The screen that was opened or uncovered last.</summary>
    public static ObservableValue<Rout?> CurrentRout => Instance.currentRout;

    private RouterParams Params => routerParams;

    public static void GoTo(RouterLink link, params object?[] data) => GoToAsync(link, data).Forget();

    /// <inheritdoc cref="GoToAsync(RouterItem, Block, object[])"/>
    public static Task<Rout?> GoToAsync(RouterLink link, params object?[] data) => GoToAsync(Instance.Params.GetLink(link), null, data);

    /// <inheritdoc cref="GoToAsync(RouterItem, Block, object[])"/>
    public static Task<Rout?> GoToAsync(RouterLink link, Block onLoad, params object?[] data) =>
        GoToAsync(Instance.Params.GetLink(link), onLoad, data);

    /// <summary>
    /// Completes when the screen has set itself up and is current. Null for a link that has no row or is already last in the history,
    /// and for a screen that was closed before it was ready.
    /// </summary>
    public static Task<Rout?> GoToAsync(RouterItem? item, Block? onLoad, params object?[] data) => Instance.Open(item, onLoad, data);

    /// <summary>
    /// As <see cref="GoToAsync(RouterLink, object[])"/>, for a screen that something on the framework's screens (the clans, their pages)
    /// asked for: while they are up, it is drawn over them and under the framework's dialogs, and takes the back key before them.
    /// </summary>
    public static Task<Rout?> GoOverFrameworkAsync(RouterLink link, params object?[] data) =>
        Instance.Open(Instance.Params.GetLink(link), null, data, overFramework: true);

    /// <summary>Closes whatever is last in the history. A screen closes itself with <see cref="Close"/>.</summary>
    public static void GoBack()
    {
        if (Instance.historyRouts is [.., var last])
            Close(last);
        else
            Log.Error("historyRouts is empty");
    }

    /// <summary>Goes back from this screen, wherever it is in the history. Does nothing once it has left the history.</summary>
    public static void Close(Rout rout)
    {
        var router = Instance;
        if (!router.historyRouts.Remove(rout))
            return;

        router.currentRout.Value = router.historyRouts.LastOrDefault();
        rout.Back();
    }

    /// <summary>Whether a screen drawn over this draw order is up, and not on its way out.</summary>
    public static bool IsCoveredAbove(int sortOrder)
    {
        if (!InstanceExists)
            return false;

        // Asked every frame by the bars: a plain loop, with no closure to allocate.
        foreach (var rout in Instance.historyRouts)
        {
            if (rout.SortOrder > sortOrder && rout.Screen?.Get<BasePanel>() is not { IsClosing: true })
                return true;
        }

        return false;
    }

    /// <summary>Whether the history holds this screen, loaded yet or not.</summary>
    public static bool IsOpen(RouterLink link) => Instance.historyRouts.Exists(rout => rout.Item.Link == link && !rout.IsUnloaded);

    /// <summary>The newest argument of exactly this type in the history, or the type's default.</summary>
    public static T? GetLastRoutData<T>() =>
        Instance.historyRouts.FindLast(rout => rout.CheckData<T>()) is { } holder ? holder.GetData<T>() : default;

    /// <summary>Releases the screen as going back does, but leaves it in its list.</summary>
    public static void BackRout(Rout rout) => rout.Back();

    /// <summary>Releases the screen, but leaves it in its list.</summary>
    public static void UnloadRout(Rout rout) => rout.Unload();

    /// <summary>Takes the newest screen with this link out of the history, without going back.</summary>
    public static void UnloadLastLink(RouterLink link)
    {
        if (Instance.historyRouts.FindLast(rout => rout.Item.Link == link) is not { } last)
            return;

        Instance.historyRouts.Remove(last);
        last.Unload();
    }

    /// <summary>Oldest first, so that an opener is gone before it could hear of its popup closing.</summary>
    public static void UnloadRouts(List<Rout> routs)
    {
        Rout[] leaving = [.. routs];
        routs.Clear();
        Array.ForEach(leaving, UnloadRout);
    }

    /// <summary>
    /// Goes one step back on the screen in front, as its back button would. False, so that the player is asked whether to leave,
    /// only when no screen has anything left to close.
    /// </summary>
    public bool OnBackPress()
    {
        // The framework's dialogs and pages lie over every screen, and a dialog that takes no back key keeps it from them too.
        if (VLGC.Features?.Alerts() is { IsHasAnyAlert: true } || VLGC.Features?.Screens()?.CoreScreensSystem.HasOpenedPanels == true)
            return false;

        // A screen on its way in or out, or behind the loading screen, is not the player's to close yet.
        if (ScreenFader.IsCovering)
            return true;

        var inFront = historyRouts.Select((rout, index) => (rout, index)).OrderByDescending(entry => entry.rout.SortOrder)
            .ThenByDescending(entry => entry.index).Select(entry => entry.rout).Concat(alwaysRouts);
        foreach (var rout in inFront)
        {
            if (rout.Screen?.Get<BasePanel>() is not { } panel)
                continue;
            if (!panel.IsReady || panel.OnBackKey())
                return true;
        }

        return false;
    }

    protected override void OnStart()
    {
        VLGC.Features?.BackPress()?.AddListener(this);
        shop = CoreRoot.Require<IGameManager>().World.ShoppingManager;
        shop.ShortageOffer = NotEnoughCurrencyPanel.Offer;
        mode.Subscribe(state =>
        {
            nextMode = (RouterType)state;
            if (!isChangingMode)
                ChangeMode().Forget();
        }).Until(this);
    }

    /// <summary>
    /// Nothing of the game's screens is seen under the clans, and their countdowns and checks would only cost the still chat its frames:
    /// they rest while the clans cover them and nothing else moves. The frame in which anything else moves, such as the clans closing,
    /// wakes them before their updates, so that they are current when they show again.
    /// </summary>
    protected override void OnUpdate()
    {
        // The features come up after the router; once found, the screens stay for the whole run.
        screens ??= VLGC.Features?.Screens()?.CoreScreensSystem;
        if (screens is not { IsClansShowed: true } || HasScreenOverFramework() || FrameRunner.IsAnythingMovingBesides(Object))
        {
            Object.ChildrenRest = false;
        }
        else if (!Object.ChildrenRest)
        {
            if (Clock.RealTime >= coverLookedAt + CoverLookSeconds)
            {
                coverLookedAt = Clock.RealTime;
                Object.ChildrenRest = Renderer.IsHidden(Object);
            }

            if (!Object.ChildrenRest)
                GameLoop.FrameAfterRealSeconds(coverLookedAt + CoverLookSeconds - Clock.RealTime);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VLGC.Features?.BackPress()?.RemoveListener(this);
        shop?.ShortageOffer = null;
    }

    private async Task<Rout?> Open(RouterItem? item, Block? onLoad, object?[] data, bool atOnce = false, bool overFramework = false)
    {
        if (item is null || historyRouts.LastOrDefault()?.Item.Link == item.Link)
            return null;

        // What a screen over the framework's opens in its turn, such as the award of an advert in the shortage, lies over them too.
        var lifted = !atOnce && (overFramework ? FrameworkCoversGame() : historyRouts.LastOrDefault() is { IsUnloaded: false } front && IsLifted(front));

        // Listed before anything is awaited, so that a second tap finds it there.
        var rout = new Rout(item, data);
        if (item.AlwaysView)
            alwaysRouts.Add(rout);
        else
            historyRouts.Insert(item.IsDefault ? 0 : historyRouts.Count, rout);

        var sortOrder = item.SortOrder ?? (item.AlwaysView ? AlwaysSortOrder : historyRouts.Count);
        await rout.Load(Object, lifted ? CoreCanvasTemplate.SortOrder + sortOrder : sortOrder, atOnce);
        if (lifted && !rout.IsUnloaded)
            TakeBackKeyFirst(rout);
        if (rout.Screen?.Get<BasePanel>() is { } panel)
            await panel.Init();

        if (rout.IsUnloaded)
            return null;

        currentRout.Value = rout;
        onLoad.SafeInvoke();
        return rout;
    }

    // Otherwise the player would find the screen only once the framework's screens had closed.
    private static bool FrameworkCoversGame() => VLGC.Features?.Screens()?.CoreScreensSystem.HasOpenedPanels == true;

    private static bool IsLifted(Rout rout) => rout.SortOrder > CoreCanvasTemplate.SortOrder;

    // Asked every frame while the clans are up: a plain loop, with no closure to allocate.
    private bool HasScreenOverFramework()
    {
        foreach (var rout in historyRouts)
        {
            if (IsLifted(rout) && !rout.IsUnloaded)
                return true;
        }

        return false;
    }

    // The framework's screens heard of the back key after this router, so a screen over them takes it before they do.
    private static void TakeBackKeyFirst(Rout rout)
    {
        if (VLGC.Features?.BackPress() is not { } backPress)
            return;
        var listener = new InFront(rout);
        backPress.AddListener(listener);
        rout.OnUnloaded.Take(1).Subscribe(_ => backPress.RemoveListener(listener));
    }

    // The mode may change again meanwhile, as when a story cannot be loaded. The cover then stays up for the next mode's screens.
    private async Task ChangeMode()
    {
        isChangingMode = true;
        try
        {
            while (nextMode is { } type)
            {
                nextMode = null;
                await GoToDefaultRouts(type);
                if (nextMode is null)
                    await (type == RouterType.Story ? ScreenFader.AnimationIn(null) : ScreenFader.FadeSceneIn());
            }
        }
        finally
        {
            isChangingMode = false;
        }
    }

    private sealed class InFront(Rout rout) : IBackPressListener
    {
        public bool OnBackPress() => rout.Screen?.Get<BasePanel>() is { } panel && (!panel.IsReady || panel.OnBackKey());
    }

    private async Task GoToDefaultRouts(RouterType type)
    {
        // Decoding a story's pictures takes longer than the cover takes to come up, so it starts first.
        using var ahead = type == RouterType.Story ? StoryPanel.LoadPicturesAhead() : null;
        await ScreenFader.FadeSceneOut(FadeType.Default);
        UnloadRouts(historyRouts);
        UnloadRouts(alwaysRouts);

        // A story left behind leaves its reader's objects in the heap's oldest generation, and the runtime would hold their memory
        // for many stories more; the cover hides the pause of handing it back.
        if (shownMode == RouterType.Story && type != RouterType.Story)
            ManagedMemory.HandBack();

        shownMode = type;
        foreach (var item in routerParams.GetLinksByType(type, isDefault: true).TakeWhile(_ => nextMode is null))
            await Open(item, null, [], atOnce: true);
    }
}
