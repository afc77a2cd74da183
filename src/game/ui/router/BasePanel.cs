using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Controllers;
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI;

/// <summary>The base of every screen of the game. The game's shared objects are there from <see cref="InitPanel"/> on.</summary>
public class BasePanel : Component
{
    private bool inited;

    /// <summary>Each screen wires its own.</summary>
    public PointerEvents? BackButton { get; init; }

    /// <summary>From 0 to 1; the loading screen shows it.</summary>
    public ObservableValue<float> LoadingPercent { get; set; } = new();

    /// <summary>The screen's own entry in the router, with its arguments.</summary>
    public Rout Rout { get; internal set; } = null!;

    /// <summary>Whether <see cref="InitPanel"/> has ended.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Set once the screen is on its way out, though it may still be seen.</summary>
    public virtual bool IsClosing => false;

    protected GameController GameController { get; private set; } = null!;

    protected GameManager GameManager { get; private set; } = null!;

    protected GameConfig GameConfig { get; private set; } = null!;

    protected ShopConfig ShopConfig { get; private set; } = null!;

    protected GameWorld World => GameManager.World;

    protected ShoppingManager ShoppingManager => World.ShoppingManager;

    protected OffersManager OffersManager => World.OffersManager;

    protected StoriesState StoriesState => World.StoryState;

    protected PersonsState PersonsState => World.PersonsState;

    protected TicketState TicketState => World.TicketState;

    protected StoryConfig StoryConfig => StoriesState.StoryConfig;

    /// <summary>While false, the taps given to <see cref="OnTap"/> are ignored.</summary>
    protected virtual bool TakesTaps => true;

    /// <summary>Called by the router, which makes the screen current afterwards.</summary>
    public async Task Init()
    {
        if (inited)
            return;

        GameController = CoreRoot.Require<GameController>();
        GameManager = CoreRoot.Require<GameManager>();
        GameConfig = CoreRoot.Require<GameConfig>();
        ShopConfig = CoreRoot.Require<ShopConfig>();
        LoadingPercent.Skip(1).Subscribe(ScreenFader.SetProgress).Until(this);
        inited = true;

        await InitPanel();
        IsReady = ScreenFader.IsResetNeeded = true;
    }

    protected virtual Task InitPanel() => Task.CompletedTask;

    /// <summary>
    /// The back key, once the screen is ready: it does what a tap on the visible back button would. False for a screen that has
    /// nothing to go back from, which leaves the key to the screens behind it.
    /// </summary>
    public virtual bool OnBackKey()
    {
        if (BackButton is not { Object.IsActiveInScene: true } button)
            return false;

        if (TakesTaps)
            button.OnTap(new PointerEvent());
        return true;
    }

    /// <summary>Closes this screen, once, whatever lies over it.</summary>
    public virtual void Close() => Router.Close(Rout);

    /// <summary>An argument that the screen cannot do without.</summary>
    protected T Argument<T>() where T : class =>
        Router.GetLastRoutData<T>() ?? throw new InvalidOperationException($"{GetType().Name} was opened without a {typeof(T).Name}.");

    /// <summary>Runs the action at each tap that the screen takes, for as long as it lives.</summary>
    protected void OnTap(PointerEvents? button, Action action) =>
        button?.OnClick.Where(_ => TakesTaps).Subscribe(_ => action()).Until(this);
}
