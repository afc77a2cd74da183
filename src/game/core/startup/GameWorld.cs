using Vorlane.Game.Ads;
using Vorlane.Game.Configs.Editor;
using Vorlane.Game.Managers;
using Vorlane.Game.Shop;
using Vorlane.Game.States;

namespace Vorlane.Game;

/// <summary>The game's state objects. <see cref="GameManager"/> fills it one by one, so each may use those made before it.</summary>
public sealed class GameWorld
{
    public GameState GameState { get; } = new();
    public StoriesState StoryState { get; internal set; } = null!;
    public PersonsState PersonsState { get; internal set; } = null!;
    public TicketState TicketState { get; internal set; } = null!;
    public ShoppingManager ShoppingManager { get; internal set; } = null!;
    public OffersManager OffersManager { get; internal set; } = null!;
    public NotificationsManager NotificationsManager { get; internal set; } = null!;
    public GamePlayersManager GamePlayersManager { get; internal set; } = null!;
    public AdsManager AdsManager { get; internal set; } = null!;
    public AdsState AdsState { get; internal set; } = null!;
    public required ShopConfigParams ShopConfigParams { get; init; }

    /// <summary>Null outside debug mode.</summary>
    public DebugState? DebugState { get; internal set; }
}
