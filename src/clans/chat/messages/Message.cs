using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>
/// A view of one timeline entry. The pool hands it out again and again: each use injects it, gives it an entry with
/// <see cref="SetData"/> and shows it; profile answers fill it in later, and only while it still shows the entry they were asked for.
/// </summary>
public abstract class Message<T> : Component where T : struct, Enum
{
    private const float WithoutHeadPadding = 4;

    private float withHeadPadding;

    /// <summary>The sender's nickname takes the colour of the sender's role.</summary>
    public bool UseRoleView { get; init; }

    public FeedMessageRoleData? RoleViewData { get; init; }

    /// <summary>Shown on entries of the player's own group.</summary>
    public SceneObject? PlayerMessageMark { get; init; }

    public float LandscapeLeftPadding { get; init; }

    public float LandscapeRightPadding { get; init; }

    public abstract T MessageType { get; }

    public FeedItem<T>? FeedItem { get; private set; }

    public bool IsGroupHead { get; private set; }

    public bool IsPlayerMessage { get; private set; }

    public ChatCommandHandler<T>? CommandHandler { get; private set; }

    public ClanCore? Core { get; private set; }

    public ClanFullSettings? Settings { get; private set; }

    public bool Disposed { get; private set; }

    public LayoutGroup? LayoutGroup { get; private set; }

    public bool CanUseRoleView => UseRoleView && RoleView is not null;

    /// <summary>The player badges' pictures, while the module is on.</summary>
    public IBadgePictures? PlayerBadges { get; private set; }

    /// <summary>Whether the view's own buttons take taps.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateInteractableViews();
        }
    } = true;

    protected FeedMessageRoleViewer<T>? RoleView { get; private set; }

    protected PlayerProfileCache? ProfileCache { get; private set; }

    /// <summary>The view's height changed after it was laid out, as when a profile arrives; the feed moves what lies above it.</summary>
    public event Action<Message<T>>? Resized;

    public virtual void Inject(ChatCommandHandler<T>? commandHandler, PlayerProfileCache? profileCache, ClanFullSettings? settings, ClanCore? core)
    {
        (CommandHandler, ProfileCache, Settings, Core, PlayerBadges) = (commandHandler, profileCache, settings, core, core?.State.BadgePictures);
        if (UseRoleView && RoleView is null)
        {
            RoleView = new FeedMessageRoleViewer<T>();
            RoleView.Inject(core, profileCache, settings?.Configuration.ChatRoleConfiguration);
        }
    }

    public virtual void SetData(FeedItem<T>? item, bool isGroupHead, bool isPlayerMessage)
    {
        (FeedItem, IsGroupHead, IsPlayerMessage) = (item, isGroupHead, isPlayerMessage);
        RoleView?.SetData(item, RoleViewData);
        UpdateViews();
    }

    /// <summary>Lets go of what the view holds for its entry.</summary>
    public virtual void Clear()
    {
    }

    public virtual void UpdateViews() => ApplyCommonLayout();

    /// <summary>The head of a group keeps the template's top padding, the rest of it sits close; the player's own show their mark.</summary>
    protected void ApplyCommonLayout()
    {
        if (LayoutGroup is { } group)
            group.Padding = group.Padding with { Top = IsGroupHead ? withHeadPadding : WithoutHeadPadding };
        PlayerMessageMark?.Active = IsPlayerMessage;
        UpdateInteractableViews();
    }

    /// <summary>The badge shows only when its module is on and has the badge's picture.</summary>
    public virtual void SetActiveBadge(SceneObject? badgeContainer, AddressableSpriteView? badgeImage, ActiveBadge? badge)
    {
        var sprite = PlayerBadges.Worn(badge);
        badgeContainer?.Active = sprite is not null;
        badgeImage?.SetSprite(sprite);
    }

    public virtual void UpdateInteractableViews()
    {
    }

    public void SetIcon(PredefinedIconView? iconView, Icon? icon) => iconView?.SetIcon(icon, Settings?.ProfileConfiguration.ProfileIcons);

    /// <summary>
    /// A failed lookup still answers, with what the cache holds; an answer for an entry that the view no longer shows is dropped.
    /// </summary>
    public void GetProfile(string? playerId, Action<IPlayerProfile?> callback)
    {
        if (ProfileCache is not { } cache || string.IsNullOrEmpty(playerId))
        {
            callback(null);
            return;
        }

        var asked = FeedItem;
        cache.GetPlayerAsync(playerId, profile => Answer(profile), (_, _) => Answer(cache.GetCachedPlayer(playerId)));

        void Answer(IPlayerProfile? profile)
        {
            if (!Disposed && ReferenceEquals(asked, FeedItem))
                callback(profile);
        }
    }

    protected override void OnCreate()
    {
        LayoutGroup = Object.Get<LayoutGroup>();
        if (LayoutGroup is not { } group)
            return;
        withHeadPadding = group.Padding.Top;
        if (!VLGC.AppSettings.Screen.TargetOrientation.IsPortrait())
            group.Padding = group.Padding with { Left = LandscapeLeftPadding, Right = LandscapeRightPadding };
    }

    protected override void OnResize() => Resized?.Invoke(this);

    protected override void OnDestroy()
    {
        Clear();
        Disposed = true;
    }
}
