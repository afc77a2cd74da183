/*
 * Fills a leaderboard whose row slots are parallel lists matched by index, with UserItems setting
 * how many rows are drawn. UpdateViews writes the score and a temporary nickname made from the
 * player id, then asks for the profile. OnRowProfileLoaded later replaces the nickname and adds
 * the avatar and badge. Taps are wired once in OnCreate and look the player up again when they
 * happen.
 */
using System.Globalization;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>The clan's leading readers: one row each, as many as the template has, each opening its player's profile.</summary>
public sealed class NewLeaderMessage : ClanChatMessage
{
    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.NewLeader;

    public IReadOnlyList<Button> UserButtons { get; init; } = [];

    public IReadOnlyList<SceneObject> UserItems { get; init; } = [];

    public IReadOnlyList<PredefinedIconView> Icons { get; init; } = [];

    public IReadOnlyList<Label> Nicknames { get; init; } = [];

    public IReadOnlyList<Label> ScoreTexts { get; init; } = [];

    public IReadOnlyList<SpritePackView> ScoreImages { get; init; } = [];

    public IReadOnlyList<SceneObject> UserBadgeContainers { get; init; } = [];

    public IReadOnlyList<AddressableSpriteView> UserBadgeImages { get; init; } = [];

    public override void Inject(ChatCommandHandler<ClanChatFeedItemType>? commandHandler, GameServer.PlayerProfileCache? profileCache, Settings.ClanFullSettings? settings, ClanCore? core)
    {
        base.Inject(commandHandler, profileCache, settings, core);
        // The pack comes from the settings and not from an entry, so it is set here once and
        // UpdateViews leaves it alone.
        foreach (var image in ScoreImages)
            image.SetSpritePack(settings?.ScoreIconPack);
    }

    /// <summary>The template's paddings stay: a top list heads no group.</summary>
    public override void UpdateViews()
    {
        if (FeedItem is not { } item)
            return;
        var scores = item.Info.PlayerScores ?? [];
        for (var row = 0; row < UserItems.Count; row++)
        {
            // With 3 row objects and 2 scores, rows 0 and 1 show and row 2 is hidden; scores past
            // the last row object are not drawn.
            UserItems[row].Active = row < scores.Count;
            if (row >= scores.Count)
                continue;
            var (id, score) = scores[row];
            ScoreTexts.ElementAtOrDefault(row)?.Text = score.ToString(CultureInfo.InvariantCulture);
            Icons.ElementAtOrDefault(row)?.ClearIcon();
            if (Nicknames.ElementAtOrDefault(row) is { } nickname)
            {
                nickname.Text = PlayerValidationHelper.PlayerIdToTempNick(id);
                // A for loop has one shared variable, so a late answer capturing row itself would
                // see its final value; the copy keeps this row's index.
                var position = row;
                GetProfile(id, profile => OnRowProfileLoaded(position, profile));
            }
        }
    }

    public override void Clear()
    {
        foreach (var image in UserBadgeImages)
            image.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var row = 0; row < UserButtons.Count; row++)
        {
            var position = row;
            UserButtons[row].Clicked += () => OpenProfile(FeedItem?.Info.PlayerScores?.ElementAtOrDefault(position).Id);
        }
    }

    private void OnRowProfileLoaded(int row, GameServer.IPlayerProfile? profile)
    {
        // Without a profile the row keeps its temporary nickname and the icon cleared in
        // UpdateViews.
        if (Disposed || profile is null)
            return;
        // Indexing is in range here because the profile is requested only for rows that have a
        // nickname label.
        Nicknames[row].Text = profile.Nickname;
        if (Icons.ElementAtOrDefault(row) is { } icon)
            SetIcon(icon, profile.Icon);
        var container = UserBadgeContainers.ElementAtOrDefault(row);
        if (Core?.State.ClanModules?.IsUserBadgesModuleActive == true)
            SetActiveBadge(container, UserBadgeImages.ElementAtOrDefault(row), profile.ActiveBadge);
        else
            container?.Active = false;
    }
}
