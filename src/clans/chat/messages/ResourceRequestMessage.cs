/*
 * Draws a resource request and runs the gift made from it. UpdateViews binds the button, resets
 * what the previous entry left behind and calls the smaller Update methods, which can also be
 * called alone to refresh one part. SendResource marks the entry in sending, hands it to the
 * command handler and, after a short delay, lets OnResourceSent settle the slider and buttons.
 * Fades and delays are tied to Object, so one Tween.Kill(Object) stops them when the view takes
 * another entry or is destroyed.
 */
using System.Globalization;
using Vorlane.Clans.Drops;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Features.DropItems;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>
/// A clan mate asks for a resource: how much has come in, and for the others a button that gives a share. The view drives one donation
/// at a time, from the tap to the new total; a resource that the game does not offer shows as unknown, with nothing to give.
/// </summary>
public sealed class ResourceRequestMessage : AdminPlayerMessage
{
    /// <summary>
    /// Length of one half of the button swap: the give button fades out for 0.2, then the inactive
    /// one fades in for 0.2.
    /// </summary>
    private const float Fade = 0.2f;
    private const float SettleDelay = 0.2f;

    /// <summary>
    /// UpdateViews runs many times on one view; without this flag Bind would add a handler each
    /// time and a single tap would send several gifts.
    /// </summary>
    private bool bound;
    /// <summary>
    /// True from the start of the fade out to the end of the fade in. Meanwhile UpdateButtons
    /// leaves both buttons' visibility to the running swap.
    /// </summary>
    private bool giveSwitching;

    // The request being given to: a refresh of the same entry while its gift is under way must not let a second gift through.
    private object? sending;

    public override ClanChatFeedItemType MessageType => ClanChatFeedItemType.ResourceRequest;

    public required Label UserName { get; init; }

    public PredefinedIconView? UserIconView { get; init; }

    public required Image ResourceImage { get; init; }

    public required Label ResourceNameText { get; init; }

    public required Label ResourceCountText { get; init; }

    public required Slider Slider { get; init; }

    public IReadOnlyList<Label> GiveTexts { get; init; } = [];

    public required Button ActiveButton { get; init; }

    public required SceneObject InactiveButton { get; init; }

    public LayoutHint? DataContainerLayout { get; init; }

    public float MinDataContainerHeight { get; init; }

    public float MaxDataContainerHeight { get; init; }

    public Image? GiveButtonBg { get; init; }

    public Label? GiveButtonText { get; init; }

    public Color RegularTextGiveButtonColor { get; init; } = Color.Hex(0x1C1C3B);

    public Color WarningTextGiveButtonColor { get; init; } = Color.White;

    public string RegularBgName { get; init; } = "clans/give/regular";

    public string WarningBgName { get; init; } = "clans/give/warning";

    public StateButtonLoaderAnimator? ButtonLoader { get; init; }

    public SceneObject? CraftContainer { get; init; }

    public StackLayout? CraftContent { get; init; }

    /// <summary>
    /// Right padding of the craft content while it shows text; with icons the padding is 0.
    /// </summary>
    public float CraftContentRightOffset { get; init; }

    public Label? CraftTitleText { get; init; }

    public SceneObject? CraftIconsContainer { get; init; }

    public IReadOnlyList<Image> DetailImages { get; init; } = [];

    public SceneObject? BadgeContainer { get; init; }

    public AddressableSpriteView? BadgeIcon { get; init; }

    /// <summary>Where the view learns which resource is asked for and whether the player may give; the chat's resource share by default.</summary>
    public IResourceDonations? Donations { get; set; }

    /// <summary>None while the resource share is off: nothing is known then, and nothing can be given.</summary>
    private IResourceDonations? Share => Donations ?? CommandHandler?.Donations;

    /// <summary>
    /// Null when the button carries no CanvasGroup; UpdateButtons then swaps the buttons at once,
    /// without a fade.
    /// </summary>
    private CanvasGroup? ActiveGroup => ActiveButton.Object.Get<CanvasGroup>();

    private CanvasGroup? InactiveGroup => InactiveButton.Get<CanvasGroup>();

    /// <summary>The template's paddings stay.</summary>
    public override void UpdateViews()
    {
        if (FeedItem is not { } item)
            return;
        Bind();
        ShowPlaceholder(item.PlayerId, UserName, UserIconView);
        var texts = VLGC.Features.Localization();
        var resource = Share?.Find(item.Info.ResourceType, item.Info.ResourceId);
        ResourceImage.Address = resource?.Icon?.Address ?? "clans/resources/unknown";
        ResourceNameText.Text = texts.Get(resource?.NameKey ?? "CLANS_RESOURCE_UNKNOWN", Modificator.ToUpper);

        // A view handed out again must not keep the last one's fade, or a give button that no longer takes taps.
        if (!ReferenceEquals(sending, item))
        {
            // Stop the tweens before resetting, or a running fade would overwrite the alphas set
            // below. This also drops a settle delay still waiting for an earlier entry, which is
            // why sending and the loader are reset here too. A finished swap leaves the give
            // button at alpha 0, and this is where it returns to 1.
            Tween.Kill(Object);
            sending = null;
            giveSwitching = false;
            ActiveGroup?.Alpha = 1;
            InactiveGroup?.Alpha = 1;
            ActiveButton.Interactable = true;
            ButtonLoader?.ResetState();
        }

        UpdateSlider();
        UpdateButtons();
        UpdateButtonsAmount();
        UpdateCraftContainer();
        GetProfile(item.PlayerId, OnUserLoaded);
    }

    public override void Clear() => BadgeIcon?.Clear();

    public void UpdateSlider()
    {
        if (FeedItem?.Info is not { } info)
            return;
        // A goal below 0.001 counts as zero, which avoids dividing by it and shows an empty
        // slider. Otherwise 30 of 120 gives 0.25.
        Slider.Value = Math.Abs(info.Value) < 0.001 ? 0 : (float)(info.CurrentValue / info.Value);
        ResourceCountText.Text = $"{Pretty(info.CurrentValue)} / {Pretty(info.Value)}";
    }

    public void UpdateButtons()
    {
        if (FeedItem is not { } item)
            return;
        var info = item.Info;
        // Players cannot give to their own request, so both buttons go and the container shrinks
        // to its smaller minimum height.
        if (item.PlayerId == CommandHandler?.CurrentPlayerId)
        {
            ActiveButton.Object.Active = false;
            InactiveButton.Active = false;
            DataContainerLayout?.MinHeight = MinDataContainerHeight;
            return;
        }

        // Without a resource share this is false. The amount must be strictly below the goal: 119
        // of 120 can still take a gift, 120 of 120 cannot.
        var canGive = Share is { } share && share.CanDonate(info.RequestId) && share.IsAvailableResource(info.ResourceType, info.ResourceId) && info.CurrentValue < info.Value;
        // Only a give button that is showing and has just become unavailable fades away. Other
        // changes, such as the first display of an entry, are set directly in the branch below.
        if (!canGive && ActiveButton.Object.Active && ActiveGroup is { } give && InactiveGroup is { } other && !Disposed && !giveSwitching)
        {
            giveSwitching = true;
            give.FadeTo(0, Fade).Eased(Ease.OutQuad).On(Object).OnComplete(() =>
            {
                ActiveButton.Object.Active = false;
                InactiveButton.Active = true;
                // The inactive button has just been switched on, so it must start invisible for
                // its fade in to be seen.
                other.Alpha = 0;
                other.FadeTo(1, Fade).Eased(Ease.InQuad).On(Object).OnComplete(() => giveSwitching = false);
            });
        }
        else if (!giveSwitching)
        {
            ActiveButton.Object.Active = canGive;
            InactiveButton.Active = !canGive;
        }

        DataContainerLayout?.MinHeight = MaxDataContainerHeight;
    }

    public void UpdateButtonsAmount()
    {
        if (FeedItem?.Info is not { } info)
            return;
        var text = VLGC.Features.Localization().Format("CLANS_RESOURCE_REQUEST_SEND_BUTTON", Pretty(Share?.GiveAmount(info) ?? 0));
        foreach (var label in GiveTexts)
            label.Text = text;
    }

    public void UpdateCraftContainer()
    {
        // An unknown resource, or no game or share to ask, takes the same path as an empty answer:
        // regular button colours and no craft block.
        if (FeedItem?.Info is not { } info || Core?.State.Game is not { } game || Share?.Find(info.ResourceType, info.ResourceId) is null)
        {
            GetInGameResourceDependInfoResponse(null);
            return;
        }

        // The answer may come after the view has moved to another entry. Remembering who asked
        // lets a late answer be dropped instead of describing the wrong resource.
        var asked = FeedItem;
        game.GetInGameResourceDependInfo(info.ResourceType, info.ResourceId, DetailImages.Count, answer =>
        {
            if (!Disposed && ReferenceEquals(asked, FeedItem))
                GetInGameResourceDependInfoResponse(answer);
        });
    }

    public void GetInGameResourceDependInfoResponse(ResourceDependInfo? dependInfo)
    {
        if (dependInfo is null || (!dependInfo.HasText && !dependInfo.HasSprites))
        {
            UpdateGiveButtonColor(false);
            CraftContainer?.Active = false;
            return;
        }

        UpdateGiveButtonColor(true);
        CraftContainer?.Active = true;
        // Pictures win over text when both are present, provided the template has image slots;
        // otherwise the text is shown below.
        if (dependInfo.HasSprites && DetailImages.Count > 0)
        {
            CraftTitleText?.Text = VLGC.Features.Localization().Get("CLANS_RESOURCES_CRAFT_TITLE");
            CraftContent?.Padding = CraftContent.Padding with { Right = 0 };
            CraftIconsContainer?.Active = true;
            for (var slot = 0; slot < DetailImages.Count; slot++)
            {
                // Slots past the last sprite are hidden and lose their address: 2 sprites in 3
                // slots leave the third one off.
                var picture = dependInfo.Sprites!.ElementAtOrDefault(slot);
                DetailImages[slot].Object.Active = picture is not null;
                DetailImages[slot].Address = picture?.Address;
            }

            return;
        }

        CraftTitleText?.Text = dependInfo.Text;
        CraftContent?.Padding = CraftContent.Padding with { Right = CraftContentRightOffset };
        CraftIconsContainer?.Active = false;
    }

    /// <summary>A resource that the game makes of other things gets the warning look.</summary>
    public void UpdateGiveButtonColor(bool warning)
    {
        GiveButtonBg?.Address = warning ? WarningBgName : RegularBgName;
        GiveButtonText?.Color = warning ? WarningTextGiveButtonColor : RegularTextGiveButtonColor;
    }

    public void SendResource()
    {
        if (FeedItem is not { } item || CommandHandler is not { } handler)
            return;
        // The button is locked and the entry marked before the handler is called, so a refresh of
        // the same entry during the gift skips the reset in UpdateViews and cannot unlock the
        // button.
        ActiveButton.Interactable = false;
        sending = item;
        ButtonLoader?.StartLoadingAnimation(null);
        handler.SendResource(item, transition =>
        {
            if (Disposed)
                return;
            // The new total goes to the entry that was sent, captured at the tap, even if the view
            // shows another one by now.
            item.Info.ApplyTransition(transition);
            Tween.Delayed(SettleDelay, () => OnResourceSent(true)).InRealTime().On(Object);
        }, (code, message) =>
        {
            Log.Info(FormattableString.Invariant($"SendResource: {code}; {message}"));
            // A refusal settles through the same path, so the loader stops and the button is
            // usable again, but no total changes.
            if (!Disposed)
                Tween.Delayed(SettleDelay, () => OnResourceSent(false)).InRealTime().On(Object);
        });
    }

    protected override void OnDestroy()
    {
        Tween.Kill(Object);
        base.OnDestroy();
    }

    private void OnResourceSent(bool success)
    {
        void Settle()
        {
            // Clearing the mark lets the next UpdateViews do its full reset again.
            sending = null;
            if (success)
            {
                OnSuccessResourceSent();
                UpdateSlider();
            }

            UpdateButtons();
            // Another gift is possible only while the request has room; a full one keeps the
            // button locked.
            ActiveButton.Interactable = FeedItem is { } item && item.Info.CurrentValue < item.Info.Value;
        }

        // With a loader, settling waits until its stop animation calls back; without one it
        // happens at once.
        if (ButtonLoader is null)
            Settle();
        else
            ButtonLoader.StopLoadingAnimation(0, success, OnStoppedBehaviour.Reset, Settle);
    }

    private void OnSuccessResourceSent()
    {
        // The reward flies from the give button's position; without the drop feature or its system
        // the gift still settles, with no effect shown.
        if (VLGC.Features.GetFeature<DropItemSystemFeature>()?.System is { } drops)
            drops.DropItem(new SoftCurrencyClanDropItemData(ActiveButton.Object.WorldPosition));
    }

    private void OnUserLoaded(IPlayerProfile? profile)
    {
        if (Fill(profile, UserName, UserIconView, BadgeContainer, BadgeIcon) && CanUseRoleView)
            RoleView!.UpdateViews();
    }

    private void Bind()
    {
        if (bound)
            return;
        bound = true;
        ActiveButton.Clicked += SendResource;
    }

    /// <summary>
    /// Without a command handler the plain number is written in the invariant culture.
    /// </summary>
    private string Pretty(double amount) => CommandHandler?.AmountToPrettyString(amount) ?? amount.ToString(CultureInfo.InvariantCulture);
}
