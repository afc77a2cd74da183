/*
 * Drives the battle screen from a forced synchronisation. When that answers, the base ranks the
 * clans, which clears the old rows, builds new ones and fills in each clan as it loads; then the
 * members' top, the rewards and the status line are drawn afresh. A failed synchronisation stops
 * before all this and offers a retry. Places count from one throughout, while the row lists count
 * from zero, so a clan that arrives late finds its row by its place.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Events;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Events;

/// <summary>The parts of the battle screen that its template builds.</summary>
public sealed record ClanBattleParts(
    Label StatusTitle,
    Label StatusText,
    Button ClanRewardButton,
    Label ClanRewardText,
    Button TopRewardButton,
    Label TopRewardText,
    SceneObject ClansSection,
    SceneObject ClansList,
    SceneObject TopSection,
    SceneObject TopList,
    Func<BattleClanRow> ClanRow,
    Func<BattleUserRow> UserRow);

/// <summary>
/// The clan battle: how long until it starts or ends, the clans in it and their scores, the best members of the player's clan, and once
/// it is over the clan's reward and the player's own, each taken once.
/// </summary>
public sealed class ClanBattleFragment(SceneObject container, ScrollView scroll, ClanBattleParts parts) : BattleEventFragment(container, scroll)
{
    private readonly List<BattleClanRow> clanRows = [];
    private readonly List<BattleUserRow> userRows = [];

    public ClanBattleParts Parts => parts;

    public IReadOnlyList<BattleClanRow> ClanRows => clanRows;

    public IReadOnlyList<BattleUserRow> UserRows => userRows;

    public void TakeClanReward()
    {
        BattleEvent?.TakeBattleReward();
        // Judged again straight away, so the button goes as soon as the battle counts the reward
        // as taken.
        ShowRewards();
    }

    public void TakeTopReward()
    {
        BattleEvent?.TakeTopReward();
        ShowRewards();
    }

    protected override void OnStart()
    {
        // Must come before Synchronize, since the base is what registers OnEventSynchronized for
        // the answer.
        base.OnStart();
        parts.ClanRewardButton.Clicked += TakeClanReward;
        parts.TopRewardButton.Clicked += TakeTopReward;
        // Neither reward can be judged before the battle's data is in; ShowRewards brings the
        // buttons back.
        parts.ClanRewardButton.Object.Active = parts.TopRewardButton.Object.Active = false;
        ShowLoader("", LoaderColor);
        Synchronize();
        OnTick();
    }

    protected override void OnEventSynchronized()
    {
        if (Disposed || BattleEvent is not { } battleEvent)
            return;
        HideLoader();
        if (!battleEvent.IsSynchronizeSuccess)
        {
            // Rows already on the screen stay as they are behind the error, and the retry shows
            // the loader again.
            ShowError(Synchronize);
            return;
        }

        base.OnEventSynchronized();
        ShowTop(battleEvent);
        ShowRewards();
        OnTick();
    }

    protected override void OnStartLoadingRatingData()
    {
        foreach (var row in clanRows)
            row.Object.Destroy();
        // Emptied along with the objects, because OnClanLoaded finds a row by its index and must
        // not reach a destroyed one.
        clanRows.Clear();
        parts.ClansSection.Active = false;
    }

    protected override void SetupClansData(IList<BattleClanData> clans)
    {
        parts.ClansSection.Active = clans.Count > 0;
        for (var place = 1; place <= clans.Count; place++)
        {
            var row = parts.ClansList.Attach(parts.ClanRow());
            row.SetData(place, clans[place - 1].Score, ClanCore.State.IsUserClan(clans[place - 1].Id));
            row.OnClicked += OpenClanFragment;
            // Added in order of place, so the row of place 3 is clanRows[2]; OnClanLoaded counts
            // on this.
            clanRows.Add(row);
        }
    }

    protected override void OnClanLoaded(int position, Clan clan, BattleClanData data)
    {
        // A clan may load after the list was cleared or rebuilt shorter; a place with no row is
        // passed over.
        if (position >= 1 && position <= clanRows.Count)
            clanRows[position - 1].SetClan(clan, ClanIcons);
    }

    /// <summary>The countdown to the start or the end, or what has become of the battle.</summary>
    protected override void OnTick()
    {
        if (BattleEvent is not { } battleEvent)
            return;
        var texts = VLGC.Features.Localization();
        var now = ClanCore.ActualTime;
        // The order of the cases matters. A battle under way counts down to its end: with an end
        // at 1000 and the time at 940, 60 seconds are shown. One that has ended is reported as
        // over even if the next is already scheduled. A battle that is neither falls through to
        // the next start, if that still lies ahead.
        var (title, text) = battleEvent.Battle switch
        {
            { } battle when battle.IsOnProcess(now) => ("CLANS_BATTLE_ENDS_IN", DateUtils.SecondsToHHMMSS(battle.EndDate - now)),
            { } battle when now > battle.EndDate => ("CLANS_BATTLE_OVER", texts.Get("CLANS_BATTLE_OVER_TEXT")),
            _ when battleEvent.NextBattleTime > now => ("CLANS_BATTLE_STARTS_IN", DateUtils.SecondsToHHMMSS(battleEvent.NextBattleTime - now)),
            _ => ("CLANS_BATTLE_NONE", texts.Get("CLANS_BATTLE_NONE_TEXT")),
        };
        parts.StatusTitle.Text = texts.Get(title, Modificator.ToUpper);
        parts.StatusText.Text = text;
    }

    private void Synchronize()
    {
        ShowLoader("", LoaderColor);
        BattleEvent?.SynchronizeBattle(force: true);
    }

    /// <summary>The members' own names and avatars come when their profiles do, which the top then shows again.</summary>
    private void ShowTop(BattleEvent battleEvent, bool loadProfiles = true)
    {
        foreach (var row in userRows)
            row.Object.Destroy();
        userRows.Clear();
        var top = battleEvent.LeaderTop;
        parts.TopSection.Active = top.Count > 0;
        var profiles = ClanCore.State.ProfileCache;
        for (var place = 1; place <= top.Count; place++)
        {
            var user = top[place - 1];
            var row = parts.TopList.Attach(parts.UserRow());
            row.SetData(place, user, user.Id is { } id ? profiles?.GetCachedPlayer(id) : null, ProfileIcons, battleEvent.IsTopRewardPlace(place),
                ClanCore.State.IsCurrentUser(user));
            row.OnClicked += OpenPlayerFragment;
            userRows.Add(row);
        }

        if (loadProfiles && profiles is not null && top.Count > 0)
        {
            // Members without an id are left out of the request.
            profiles.LoadPlayersAsync(top.Select(user => user.Id).OfType<string>(), () =>
            {
                // The second pass asks for no profiles, or each answer would start another load
                // without end.
                if (!Disposed)
                    ShowTop(battleEvent, loadProfiles: false);
            }, null);
        }
    }

    /// <summary>Offered only once the battle is over and its final figures are in: the reward itself asks nothing of the time.</summary>
    private void ShowRewards()
    {
        var texts = VLGC.Features.Localization();
        var battleEvent = BattleEvent;
        var battle = battleEvent?.Battle;
        // Both are needed: the end has been reached, that moment included, and the final figures
        // have been loaded.
        var over = battle is { FinalBattleDataWasLoaded: true } && ClanCore.ActualTime >= battle.EndDate;
        // FindIndex gives -1 for a clan that is not in the battle, so adding one makes it 0, and
        // an index of 2 becomes place 3. Without a battle the sum is null and falls back to 0 as
        // well.
        var clanPlace = battle?.ClansData.ToList().FindIndex(clan => ClanCore.State.IsUserClan(clan.Id)) + 1 ?? 0;
        parts.ClanRewardButton.Object.Active = over && clanPlace > 0 && battleEvent?.IsBattleRewardTaken(battle!.Id) == false;
        parts.ClanRewardText.Text = texts.Get("CLANS_BATTLE_TAKE_CLAN", clanPlace.ToString(CultureInfo.InvariantCulture));
        var topPlace = battleEvent?.TakeRewardPosition() ?? -1;
        // Hidden also while a take is still in progress, so that a second click cannot ask again.
        parts.TopRewardButton.Object.Active = over && battleEvent?.CanTakeTopReward() == true && !battleEvent.IsTopRewardTakeOnProcess;
        parts.TopRewardText.Text = texts.Get("CLANS_BATTLE_TAKE_TOP", topPlace.ToString(CultureInfo.InvariantCulture));
    }
}
