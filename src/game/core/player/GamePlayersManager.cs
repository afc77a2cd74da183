using R3;
using Vorlane.Chronometer;
using Vorlane.Game.Managers.Data;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameServer;

namespace Vorlane.Game.Managers;

/// <summary>Registers the player on the game server and keeps their score, the chapters passed, up to date. Reading never waits for it.</summary>
public sealed class GamePlayersManager : PlayersManager, IDisposable
{
    private const string UnregisteredId = "1";
    private const string LogTag = "[Game Players Manager]";

    private readonly Subject<Unit> onPlayerUpdated = new();
    private readonly GameWorld world;
    private readonly GameServerFeature gameServer = VLGC.Features.Require<GameServerFeature>();
    private readonly CompositeDisposable disposables;
    private bool updateAtEndOfFrame;

    public GamePlayersManager(GameWorld world)
    {
        this.world = world;
        Player = PlayerManagerLoader.LoadPlayer();
        disposables = [Saves.Instance.OnSave.Subscribe(_ => PlayerManagerLoader.SavePlayer(Player))];
    }

    /// <summary>The nickname, icon or country has changed.</summary>
    public Observable<Unit> OnPlayerUpdated => onPlayerUpdated;

    /// <summary>Always there after <see cref="ValidatePlayer"/> has succeeded, though perhaps without an id.</summary>
    public LocalPlayerInfo? Player { get; private set; }

    /// <summary>The server knows this player. Until it does, nothing is sent.</summary>
    public bool IsPlayerValidated { get; private set; }

    public string PlayerId => Player?.Id is { Length: > 0 } id ? id : UnregisteredId;

    public override ServerPlayer CreateInstance() => new ServerPlayerInfo();

    /// <summary>Creates a new player on the server. Failing that the game goes on unregistered until the next start.</summary>
    public void ValidatePlayer(Block? onSuccess, FailBlock? onFail)
    {
        Log.Info($"{LogTag} - Start Validate Player -");
        if (!TimeModule.IsValid && !TimeModule.IsOffline)
        {
            onFail.SafeInvoke();
            Log.Error($"{LogTag} - Time Module Check Fail -");
            return;
        }

        var known = Player is { Id.Length: > 0 } ? Player : null;
        Log.Info($"{LogTag} - Player Id: {Player?.Id} | Is New Player: {known is null}-");
        Player = Refreshed(known ?? new LocalPlayerInfo());
        IsPlayerValidated = known is not null;
        if (IsPlayerValidated)
        {
            onSuccess.SafeInvoke();
        }
        else if (VLGC.Features.KUVO().NoInternetConnection)
        {
            onSuccess.SafeInvoke();
            Log.Info($"{LogTag} - NoInternetConection -");
        }
        else
        {
            CreatePlayer(onSuccess);
        }
    }

    /// <summary>From now on every step, and every move between the menu and a story, sends an update.</summary>
    public void PostInit()
    {
        world.GameState.CurrentState.Subscribe(_ => UpdatePlayer(null, null)).AddTo(disposables);
        world.StoryState.CurrentStep.Subscribe(_ => UpdatePlayer(null, null)).AddTo(disposables);
    }

    /// <summary>Sends the score and the crystal balance.</summary>
    public void UpdatePlayer(Block? onSuccess, FailBlock? onFail)
    {
        if (IsPlayerValidated && TimeModule.IsValid && Player is { } player)
            gameServer.Connection.UpdatePlayer(Refreshed(player), player.Id, player.Id, _ => onSuccess.SafeInvoke(), onFail);
        else
            onFail.SafeInvoke();
    }

    /// <summary>
    /// Sends the player once the frame ends, however many changes it held: what other readers see of her, such as the badge she wears,
    /// reaches the server as one record and not as halves that may arrive in either order.
    /// </summary>
    public void UpdatePlayerAtEndOfFrame()
    {
        if (updateAtEndOfFrame)
            return;
        updateAtEndOfFrame = true;
        Send().Forget();

        async Task Send()
        {
            await Wait.EndOfFrame;
            updateAtEndOfFrame = false;
            UpdatePlayer(null, null);
        }
    }

    /// <summary>Changes the profile at once, and changes it back if the server does not take it.</summary>
    public void UpdatePlayer(string nickname, string icon, string country, Block? onSuccess, FailBlock? onFail)
    {
        if (!IsPlayerValidated || Player is not { } player)
        {
            onFail.SafeInvoke();
            return;
        }

        var before = (player.Nick, player.Icon, player.Country);
        SetProfile(nickname, icon, country);
        UpdatePlayer(onSuccess, (code, message) =>
        {
            SetProfile(before.Nick, before.Icon, before.Country);
            onFail.SafeInvoke(code, message);
        });

        void SetProfile(string? newNick, string? newIcon, string? newCountry)
        {
            player.UpdateNick(newNick);
            player.UpdateIcon(newIcon);
            player.UpdateCountry(newCountry);
            onPlayerUpdated.OnNext(Unit.Default);
        }
    }

    public void UpdateClanJoinToken(string token) => Player?.UpdateClanJoinToken(token);

    public void Dispose() => disposables.Dispose();

    private LocalPlayerInfo Refreshed(LocalPlayerInfo player)
    {
        player.UpdateScore(world.StoryState.ChaptersPassed.Value);
        player.UpdateWeeklyScore(TimeModule.ActualTime);
        player.UpdateHardCurrency(world.ShoppingManager.GetCurrency(CurrencyType.Crystal));
        return player;
    }

    private void CreatePlayer(Block? onSuccess)
    {
        Log.Info($"{LogTag} - Start Create Player -");
        gameServer.Connection.CreatePlayer(Player, OnCreated, (code, message) =>
        {
            onSuccess.SafeInvoke();
            Log.Error(FormattableString.Invariant($"{LogTag} - Create Player: {code} : {message} -"));
        });

        void OnCreated(LocalPlayer created)
        {
            Log.Info($"{LogTag} - Create Player: {created.Id}S -");
            IsPlayerValidated = created.Id.Length > 0;
            onSuccess.SafeInvoke();
        }
    }
}
