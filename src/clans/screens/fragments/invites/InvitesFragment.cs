/*
 * Runs the invites page: it loads what the page needs in a chain, draws the rows, and handles
 * sharing and reward taking. LoadAll fetches the link if it is missing, then the reward
 * information, then the installers' profiles, and only after that does UpdateView build the lists.
 * A failure at any of these steps goes to OnLoadFailed, which offers LoadAll again as the retry.
 * Inject must be called before the page starts, since OnStart already uses the module and the
 * core.
 */
using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Referals;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Referals;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Invites;

/// <summary>The three kinds of row of the invites, each a fresh tree.</summary>
public sealed record InviteCells(Func<InviteCellController> Available, Func<InviteCellController> Collected, Func<UncollectedInviteController> Uncollected);

/// <summary>
/// The player's link and what one install through it is worth; the installs that came through it, whose rewards the player takes one by
/// one, and the clicks that have not led to an install yet. The link and the clan's tag can be shared.
/// </summary>
public sealed class InvitesFragment(SceneObject container, ScrollView? scroll, InviteCells cells) : ClanFragment(container, scroll)
{
    /// <summary>
    /// Finds the cell of an untaken reward by its installation id, so that a server answer naming
    /// ids can be matched to rows. Filled by UpdateView and emptied with the rows, so it should not
    /// outlive them.
    /// </summary>
    private readonly Dictionary<string, RewardController> rewardButtons = new(StringComparer.Ordinal);

    private ClanCore core = null!;
    private ReferralsFeature? referrals;
    private PredefinedIconsContainer? playerIcons;
    private SpritePack? currencyIconPack;
    private NotificationsFeature notifications = null!;
    /// <summary>
    /// Null until the rewards have loaded once. It survives a later failure, which lets a retry go
    /// straight to the profiles.
    /// </summary>
    private RewardInformation? rewardInformation;

    public required string Title { get; init; }
    public required SceneObject ClanCodeContainer { get; init; }
    public required Label ClanCodeDescription { get; init; }
    public required Button ClanCodeButton { get; init; }
    public required Label LinkText { get; init; }
    public required Button LinkCodeButton { get; init; }
    public required Label RewardText { get; init; }
    public required SceneObject NoEventsCap { get; init; }
    public required SceneObject AvailableRoot { get; init; }
    public required SceneObject CollectedRoot { get; init; }
    public required SceneObject UncollectedRoot { get; init; }
    public required SpritePackView CurrencyImage { get; init; }

    public override ClanFragmentKind Kind => ClanFragmentKind.Invites;

    private IReferralsModule? Module => referrals?.Referrals;

    private string? LocalPlayerId => core.State.ProfileCache?.LocalPlayer.Id;

    private static LocalizationFeature Texts => VLGC.Features.Localization();

    /// <summary>
    /// Formatted from the current clan at each read, so the help text and the shared message follow
    /// a change of clan.
    /// </summary>
    private string ClanTag => ValidateHelper.FormatClanTag(core.State.Clan?.Tag);

    public void Inject(ClanCore clanCore, ReferralsFeature? referralsFeature, PredefinedIconsContainer? icons, SpritePack? currency,
        NotificationsFeature banners)
    {
        (core, referrals, playerIcons, currencyIconPack, notifications) = (clanCore, referralsFeature, icons, currency, banners);
        CurrencyImage.SetSpritePack(currency);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without a referrals module there is nothing to show, so the page asks to close before
        // any button is hooked up.
        if (Module is null)
        {
            CloseRequest();
            return;
        }

        ClanCodeButton.Clicked += ShareClanTag;
        LinkCodeButton.Clicked += ShareLink;
        LoadAll();
    }

    /// <summary>
    /// Also the retry action, so it resumes where the chain broke. If the link and rewards arrived
    /// but the profiles failed, a second run skips the first two requests and loads only profiles.
    /// </summary>
    private void LoadAll()
    {
        ShowLoader(Texts.Get(Title), Background);
        if (Module is not { } module)
            return;

        if (!module.HasConnectionLink)
        {
            module.LoadLink(LocalPlayerId, _ =>
            {
                // The answer may come after the page is gone; the success callbacks here check
                // this before touching it.
                if (!Disposed)
                    LoadRewards();
            }, (code, message) => OnLoadFailed("OnLinkLoadFailed: {0}; {1}", code, message));
        }
        else if (rewardInformation is not null)
        {
            LoadProfiles();
        }
        else
        {
            LoadRewards();
        }
    }

    private void LoadRewards() => Module?.LoadRewardInformation(LocalPlayerId, information =>
    {
        if (Disposed)
            return;
        rewardInformation = information;
        LoadProfiles();
    }, (code, message) => OnLoadFailed("OnInvitesLoadFailed: {0}; {1}", code, message));

    private void LoadProfiles()
    {
        // Items without an installer id are left out of the request but still get a row. Of three
        // items with one lacking an id, two profiles are requested and the third row shows the
        // default nickname.
        var installers = rewardInformation!.RewardedItems.Select(item => item.InstallerId).OfType<string>().ToList();
        if (core.State.ProfileCache is not { } cache)
        {
            // A missing cache is reported as an ordinary load failure, with -1 as its code, so the
            // player gets the same retry.
            OnLoadFailed("OnProfilesValidateFailed: {0}; {1}.", -1, "The game has not connected");
            return;
        }

        cache.LoadPlayersAsync(installers, () =>
        {
            if (Disposed)
                return;
            UpdateView();
            // The rows are drawn first, so the loader uncovers a finished page.
            AfterLoaderDelay(HideLoader);
        }, (code, message) => OnLoadFailed("OnProfilesValidateFailed: {0}; {1}.", code, message));
    }

    /// <summary>
    /// The format takes the code as {0} and the message as {1}. The loader is hidden before the
    /// error appears, and both wait for the loader's delay.
    /// </summary>
    private void OnLoadFailed(string format, long code, string? message)
    {
        Logger.Log(nameof(InvitesFragment), string.Format(CultureInfo.InvariantCulture, format, code, message));
        AfterLoaderDelay(() =>
        {
            HideLoader();
            ShowError(LoadAll);
        });
    }

    /// <summary>
    /// Needs the module, the reward information and the profile cache to be present; the load chain
    /// reaches this point only after using all three.
    /// </summary>
    private void UpdateView()
    {
        var module = Module!;
        LinkText.Text = module.ConnectionLink;
        RewardText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", module.InviteReward);
        ClanCodeContainer.Active = core.State.IsUserInClan;
        if (ClanCodeContainer.Active)
            ClanCodeDescription.Text = Texts.Format("CLANS_CLAN_SEARCH_HELP", ClanTag);

        // The lists are built once, from the first complete load.
        ClearRows();
        var cache = core.State.ProfileCache!;
        foreach (var item in rewardInformation!.RewardedItems)
        {
            // The item's state picks both the section and the kind of cell, so the two choices
            // must agree: only the available kind carries the RewardController looked up next.
            var cell = (item.RewardTaken ? CollectedRoot : AvailableRoot).Attach(item.RewardTaken ? cells.Collected() : cells.Available());
            if (!item.RewardTaken && cell.Object.Get<RewardController>() is { } reward)
            {
                reward.Inject(item, module.InviteReward);
                reward.OnClick += taken => TakeReward(taken, reward);
                // An item without an installation id is not indexed, so an answer cannot find its
                // cell by id.
                if (item.InstallationId is { } installation)
                    rewardButtons[installation] = reward;
            }

            cell.Inject(playerIcons, currencyIconPack);
            cell.SetData(item.InstallerId is { } installer ? cache.GetCachedPlayer(installer) : null);
        }

        foreach (var click in rewardInformation.ClickTimestamps)
            UncollectedRoot.Attach(cells.Uncollected()).SetTimestamp(click);

        var any = false;
        // The assignment runs first and its result is then or-ed in, without short-circuiting, so
        // each section is shown or hidden by its own rows. With 0 available, 2 collected and 0
        // clicks, only the collected section shows and the empty notice stays hidden.
        foreach (var root in (SceneObject[])[AvailableRoot, CollectedRoot, UncollectedRoot])
            any |= root.Active = Rows(root).Any();
        NoEventsCap.Active = !any;
    }

    private void ClearRows()
    {
        rewardButtons.Clear();
        foreach (var root in (SceneObject[])[AvailableRoot, CollectedRoot, UncollectedRoot])
        {
            // Copied to a list first, because destroying a row changes the children being walked.
            foreach (var row in Rows(root).ToList())
                row.Destroy();
        }
    }

    /// <summary>
    /// Rows are recognised by their controller. The section's title has neither kind, so it
    /// survives clearing and does not make an empty section count as filled.
    /// </summary>
    private static IEnumerable<SceneObject> Rows(SceneObject root) =>
        root.Children.Where(child => child.Get<InviteCellController>() is not null || child.Get<UncollectedInviteController>() is not null);

    /// <summary>A take that fails, or grants nothing, gives the pressed cell its button back.</summary>
    private void TakeReward(RewardedItem item, RewardController pressed) => core.TakeInviteReward(item, answer =>
    {
        if (Disposed)
            return;
        // One answer may grant several rewards, so each is matched to its own cell and not just to
        // the pressed one. Ids without an indexed cell are passed over. A granted row stays in its
        // section; nothing here moves it to the collected list.
        foreach (var reward in answer.Rewards)
        {
            if (reward.InstallationId is { } id && rewardButtons.TryGetValue(id, out var cell) && cell.Item is { } own)
            {
                own.Take();
                cell.RewardTaken();
            }
        }

        // Checked after the loop, which marks the granted items: an item still untaken here was
        // not among them.
        if (!item.RewardTaken)
            pressed.RewardNotTaken();
    }, (code, message) =>
    {
        // Logged before the disposal check, so a failure is recorded even when the player has left
        // the page.
        Logger.Log(nameof(InvitesFragment), FormattableString.Invariant($"OnRewardTakeFailed: {code}; {message}."));
        if (Disposed)
            return;
        HideLoader();
        notifications.ShowNotification(NotificationType.Warning, Texts.Get("CLANS_NOTIF_ERROR_TAKE_INVITE_REWARD"));
        pressed.RewardNotTaken();
    });

    private void ShareClanTag()
    {
        NativeUtils.ShareUrl(null, Texts.Format("CLANS_SHARE_CLAN_TAG_MESSAGE", ClanTag), Texts.Get("CLANS_SHARE_CLAN_TAG"));
        SayCopied("CLANS_NOTIF_TAG_COPIED");
    }

    private void ShareLink()
    {
        NativeUtils.ShareUrl(Module?.ConnectionLink, Texts.Get("CLANS_SHARE_CONNECTION_LINK"), Texts.Get("CLANS_INVITES_SHARE_LINK"));
        SayCopied("CLANS_NOTIF_LINK_COPIED");
    }

    // Where sharing only copies, nothing else would show that the tap did anything.
    private void SayCopied(string key)
    {
        if (NativeUtils.ShareCopiesText)
            notifications.ShowNotification(NotificationType.Positive, Texts.Get(key));
    }
}
