/*
 * Lists the clan's applicants in two steps: LoadPlayers asks the core for the users, then has the
 * profile cache load their profiles, and Fill builds a numbered cell for each. Inject has to come
 * before the start, which begins the loading. Accepting and declining are left to the cells.
 */
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.JoinRequests;

/// <summary>The players who have applied to the player's clan, each to accept or decline. It loads once, as it opens.</summary>
public sealed class ClanJoinRequestsFragment(SceneObject container, ScrollView? scroll, SceneObject cellsRoot, Func<JoinRequestCell> cellPrefab, Label title)
    : ClanFragment(container, scroll)
{
    private ClanCore core = null!;
    private FragmentsSystem? fragments;
    private NotificationsFeature? notifications;
    private PredefinedIconsContainer? profileIcons;
    private SpritePack? scorePack;

    /// <summary>Says why the list is empty.</summary>
    public SceneObject? EmptyView { get; init; }

    public override ClanFragmentKind Kind => ClanFragmentKind.ClanJoinRequests;

    /// <summary>
    /// Empty until the first request answers; may hold null entries, which are skipped wherever the
    /// list is read.
    /// </summary>
    public IReadOnlyList<ClanUser> Users { get; private set; } = [];

    public void Inject(ClanCore clanCore, FragmentsSystem? stack, PredefinedIconsContainer? icons, SpritePack? score, NotificationsFeature? banners) =>
        (core, fragments, profileIcons, scorePack, notifications) = (clanCore, stack, icons, score, banners);

    protected override void OnStart()
    {
        base.OnStart();
        LoadPlayers();
    }

    private void LoadPlayers()
    {
        ShowLoader(title.Text, Background);
        // Hidden while loading, as an unanswered request does not yet mean that nobody applied.
        EmptyView?.Active = false;
        core.GetIncomingPlayers(applicants =>
        {
            if (Disposed)
                return;
            // Kept before the profiles are requested, because Fill takes no argument and reads the
            // applicants from here.
            Users = applicants;
            core.State.ProfileCache?.LoadPlayersAsync(applicants.Select(user => user?.Id).OfType<string>(), Fill, (code, message) =>
            {
                Log.Info(FormattableString.Invariant($"OnProfilesLoadFailed: {code}; {message}"));
                AfterLoaderDelay(HideLoader);
            });
        }, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"OnClanUsersLoadingFailed: {code}; {message}"));
            AfterLoaderDelay(() =>
            {
                HideLoader();
                // Hands over this same method, so another try starts from the first request.
                ShowError(LoadPlayers);
            });
        });
    }

    private void Fill()
    {
        if (Disposed)
            return;
        AfterLoaderDelay(HideLoader);
        var number = 0;
        foreach (var applicant in Users.OfType<ClanUser>())
        {
            var cell = cellsRoot.Attach(cellPrefab());
            cell.Object.MoveToFront();
            // Numbers start at 1, as the increment comes first. The profile may be null here, and
            // the cell then hides itself as it starts.
            cell.Inject(fragments, core, notifications, applicant, core.State.ProfileCache?.GetCachedPlayer(applicant.Id ?? ""), ++number, profileIcons, scorePack);
        }

        // After three applicants number is 3 and the view stays hidden; with none it is still 0.
        EmptyView?.Active = number == 0;
    }
}
