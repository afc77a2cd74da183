using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Events;

/// <summary>
/// The screen of the clan battle: after each synchronisation of the battle it loads the competing clans, the player's own from the server,
/// and opens the clans and players it lists. A concrete screen gives its look and fills the hooks.
/// </summary>
public abstract class BattleEventFragment(SceneObject container, ScrollView? scroll = null) : ClanFragment(container, scroll)
{
    private readonly BattleWatch watch = new();

    public override ClanFragmentKind Kind => ClanFragmentKind.BattleEvent;

    public Color LoaderColor { get; init; } = Theme.Dusk;

    protected ClanCore ClanCore { get; private set; } = null!;

    protected ClanFullSettings Settings { get; private set; } = null!;

    protected FragmentsSystem? Fragments { get; private set; }

    protected PredefinedIconsContainer ProfileIcons => Settings.ProfileConfiguration.ProfileIcons;

    protected PredefinedIconsContainer ClanIcons => Settings.Configuration.ClanIcons;

    protected EventsCore? EventsCore => ClanCore.State.ClanEvents;

    protected BattleEvent? BattleEvent => EventsCore?.BattleEvent;

    public void Inject(ClanCore core, ClanFullSettings settings, FragmentsSystem? fragments)
    {
        (ClanCore, Settings, Fragments) = (core, settings, fragments);
        OnInjectFinished();
    }

    public void OpenClanFragment(Clan? clan)
    {
        if (clan is not null)
            Fragments?.ShowClanInfo(clan, InfoType.Info);
    }

    public void OpenPlayerFragment(ClanUser? user)
    {
        if (user?.Id is not { } playerId)
            return;
        ShowLoader("", LoaderColor);
        ClanCore.State.ClanCache?.LoadClanAsync(user.ClanId, false, clan =>
        {
            // A screen closed meanwhile opens nothing over whatever stands there now.
            if (Disposed)
                return;
            Fragments?.ShowPlayerInfo(playerId, user, clan);
            HideLoader();
        }, (code, message) =>
        {
            Logger.Log(GetType().Name, FormattableString.Invariant($"OpenPlayerFragment: {code}; {message}"));
            HideLoader();
        });
    }

    protected virtual void OnInjectFinished() { }

    /// <summary>Loads the ranking again, whatever the synchronisation's outcome.</summary>
    protected virtual void OnEventSynchronized()
    {
        if (Disposed)
            return;
        OnStartLoadingRatingData();
        BattleWatch.Rank(BattleEvent, SetupClansData, LoadClan);
    }

    protected virtual void OnTick() { }

    protected virtual void OnClanLoaded(int position, Clan clan, BattleClanData data) { }

    protected virtual void OnStartLoadingRatingData() { }

    protected virtual void SetupClansData(IList<BattleClanData> clans) { }

    protected override void OnStart()
    {
        base.OnStart();
        watch.Hear(BattleEvent, OnEventSynchronized);
    }

    protected override void OnUpdate() => watch.Update(Clock.DeltaTime, OnTick);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        watch.Stop(OnEventSynchronized);
    }

    /// <summary>The player's own clan comes fresh from the server; any other from the cache.</summary>
    private void LoadClan(int place, BattleClanData data)
    {
        if (ClanCore.State.IsUserClan(data.Id))
        {
            ClanCore.GetClan(ClanCore.State.Clan, clan =>
            {
                if (!Disposed)
                    OnClanLoaded(place, clan, data);
            }, Failed);
            return;
        }

        ClanCore.State.ClanCache?.LoadClanAsync(data.Id, false, clan =>
        {
            if (!Disposed)
                OnClanLoaded(place, clan, data);
        }, Failed);
    }

    private void Failed(long code, string? message) => Logger.Warning(GetType().Name, FormattableString.Invariant($"LoadClan: {code}; {message}"));
}
