/*
 * Leads the player from a nickname to a registered profile. Each time the typing ends,
 * ValidateInput checks the name and offers or withdraws the save button; in portrait the first
 * valid name also reveals the avatar and the country. SaveRequest locks the panel and sends all
 * three choices, after which OnRegistered closes it and calls the options' handler, or
 * OnRegisterFailed unlocks it for another try. Keyboard changes move the blocks separately, and
 * the active flag of OtherSettings tells both paths which stage the form has reached.
 */
using System.Collections;
using Vorlane.GameCore;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Icons;
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.GameServer.Controllers.Options;
using Vorlane.GameServer.Helpers;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.GameServer.Controllers.Panels;

/// <summary>Asks for a nickname, then for an avatar and a country, and registers the player. In landscape all three show at once.</summary>
public sealed class PlayerRegisterPanel(PanelParts parts) : CorePanelWithOptions<PlayerRegisterPanelOptions>(parts)
{
    /// <summary>
    /// PlayerRegisterTemplate reads the same setting to choose its layout, and the two have to
    /// agree.
    /// </summary>
    private readonly bool landscape = VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();
    private PlayerCore playerCore = null!;
    private LocalizationFeature localization = null!;
    /// <summary>
    /// True from the save request until it fails. Success leaves it set, as the panel is closing by
    /// then.
    /// </summary>
    private bool onRegister;

    /// <summary>The block that moves up over an on-screen keyboard.</summary>
    public required SceneObject SettingsRoot { get; init; }

    /// <summary>The block that moves to <see cref="FullSettingsOffset"/> once the nickname is accepted.</summary>
    public required CanvasGroup ProfilePick { get; init; }

    /// <summary>The avatar and the country.</summary>
    public required CanvasGroup OtherSettings { get; init; }

    /// <summary>Holds the button that ends the typing, and rides on an on-screen keyboard.</summary>
    public required CanvasGroup NextContainer { get; init; }

    /// <summary>The bar that slides in with the save button.</summary>
    public required CanvasGroup NextButtonContainer { get; init; }

    public required ErrorInputView NameError { get; init; }
    public required IconEditController IconEdit { get; init; }
    public required CountrySelector CountrySelector { get; init; }
    public required LoaderAnimator Loader { get; init; }
    public required Button CloseButton { get; init; }
    public required Button SaveButton { get; init; }
    public required SceneObject SaveButtonInactive { get; init; }
    public required Image Logo { get; init; }

    /// <summary>How much of the screen a keyboard may cover before the nickname alone, or all the settings, make way.</summary>
    public float NickSettingKeyboardOffset { get; init; }

    /// <inheritdoc cref="NickSettingKeyboardOffset"/>
    public float FullSettingsKeyboardOffset { get; init; }

    public float FullSettingsOffset { get; init; }
    public float NextContainerFadeStep { get; init; } = Theme.Transition;
    public Ease NextButtonEaseType { get; init; } = Ease.OutQuad;

    private StateExtendedInputField NameInput => NameError.InputField;

    private SceneObject Bar => NextButtonContainer.Object;

    /// <summary>
    /// The typing ends after the base has agreed to close, so a refused request leaves the player
    /// in the field.
    /// </summary>
    public override bool CloseRequest()
    {
        if (!base.CloseRequest())
            return false;
        NameInput.StopEditing();
        return true;
    }

    protected override void InjectFinished()
    {
        base.InjectFinished();
        playerCore = VLGC.Features.GameServer()!.PlayerCore;
        localization = VLGC.Features.Localization();
        IconEdit.Inject(playerCore.ProfileConfiguration.ProfileIcons);
        CountrySelector.Inject(playerCore.ProfileConfiguration.Countries);
    }

    protected override void OnStart()
    {
        CloseButton.Clicked += () => CloseRequest();
        SaveButton.Clicked += SaveRequest;
        OfferSave(false);

        NameError.SetUpForNickname();
        NameInput.EditEnded += _ => ValidateInput();
        NameInput.StartEditing();
        StartRoutine(RefreshInputAtEndOfFrame());

        // The locale supplies the first choice of country. In portrait the next line leaves the
        // avatar and the country inactive, which ValidateInput reads as not revealed yet.
        CountrySelector.Initiate(VLGC.Features.KUVO().CurrentLocale);
        (OtherSettings.Alpha, OtherSettings.Object.Active) = landscape ? (1, true) : (0, false);

        // OnDestroy removes this listener again; otherwise the shared event would go on calling a
        // destroyed panel.
        KeyboardUtility.OnKeyboardHeightRatioChanged?.AddListener(OnHeightRatioChanged);
        Loader.Hide(force: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        KeyboardUtility.OnKeyboardHeightRatioChanged?.RemoveListener(OnHeightRatioChanged);
    }

    /// <summary>
    /// While a request is out, a back press returns true without reaching the base, so it cannot
    /// close the panel.
    /// </summary>
    protected override bool ProcessBackPress() => onRegister || base.ProcessBackPress();

    /// <summary>
    /// Showed waits for the bar to finish its slide, which is why the base is told not to notify.
    /// </summary>
    protected override void Show(bool notify)
    {
        base.Show(notify: false);
        SlideBarIn().OnComplete(Showed);
    }

    /// <summary>
    /// These are the objects whose tweens this class starts. Another one animated here has to join
    /// the list, or its tween would outlive the cancelled transition.
    /// </summary>
    protected override void CancelTransition()
    {
        base.CancelTransition();
        foreach (var block in (SceneObject[])[SettingsRoot, ProfilePick, OtherSettings, NextContainer, Bar, Logo])
            Tween.Kill(block);
    }

    private IEnumerator RefreshInputAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        NameInput.UpdateVisualState();
    }

    private void OfferSave(bool offered) => (SaveButton.Object.Active, SaveButtonInactive.Active) = (offered, !offered);

    private void ValidateInput()
    {
        // A field that goes down with the panel ends its editing too.
        if (!IsRunning)
            return;

        var valid = NameError.ValidateNickname(localization);
        // Portrait gets here once, since OtherSettings then stays active. Landscape repeats it for
        // each valid name, which just sends the block to the same position.
        if (valid && (landscape || !OtherSettings.Object.Active))
            ShowIconPicker();
        // A name edited into an invalid one takes the save button away again.
        OfferSave(valid);
    }

    private void ShowIconPicker()
    {
        Raise(ProfilePick, FullSettingsOffset);
        if (landscape)
            return;

        // Besides making the fade visible, this switches OnHeightRatioChanged to
        // FullSettingsKeyboardOffset.
        OtherSettings.Object.Active = true;
        OtherSettings.FadeTo(1, TransitionStep);

        // Without an on-screen keyboard nothing else would take it away. It stops taps to the last, so a double click cannot save.
        NextContainer.FadeTo(0, 2 * NextContainerFadeStep).OnComplete(() => NextContainer.BlocksHits = false);
    }

    private void OnHeightRatioChanged(float ratio)
    {
        // With a root 1000 high and a ratio of 0.4 the keyboard takes 400; an offset of 180 then
        // lifts the form by 220, and one of 284 by 116. At a ratio of 0.1 the keyboard's 100 is
        // below either offset, so the form stays at 0.
        var keyboard = Math.Max(0, SettingsRoot.Size.Y * ratio);
        // Ratios can change faster than a move ends, and two moves would pull the block to
        // different heights.
        Tween.Kill(SettingsRoot);
        Raise(SettingsRoot, Math.Max(0, keyboard - (OtherSettings.Object.Active ? FullSettingsKeyboardOffset : NickSettingKeyboardOffset)));
        if (landscape)
            return;

        var shown = ratio > 0;
        Tween.Kill(NextContainer.Object);
        Raise(NextContainer, keyboard);
        // Fading in waits as long as the move above takes, so the button appears once it is in
        // place; fading out starts at once.
        NextContainer.FadeTo(shown ? 1 : 0, NextContainerFadeStep).After(shown ? TransitionStep : 0);
        NextContainer.BlocksHits = shown;
        // An opening keyboard clears the error, and a closing one leaves it as it is.
        NameError.IsError &= !shown;
    }

    private void Raise(SceneObject block, float y) => block.MoveTo(Axis.Vertical, y, TransitionStep).Eased(Ease.InOutQuad);

    private Tween SlideBarIn()
    {
        // The bar starts below the edge by its own height: one 100 high goes from -100 to 0.
        Bar.AnchoredPosition = Bar.AnchoredPosition with { Y = -Bar.Size.Y };
        return SlideBarTo(0).After(TransitionStep);
    }

    private Tween SlideBarTo(float y)
    {
        // A request that fails quickly finds the bar still sliding out, and this lets it turn
        // back.
        Tween.Kill(Bar);
        return Bar.MoveTo(Axis.Vertical, y, TransitionStep).Eased(NextButtonEaseType);
    }

    private void SaveRequest()
    {
        // The lock, the loader and the slide come before the call, so that even an immediate
        // failure finds them in place to undo.
        SetBusy(true);
        Loader.Show(force: false);
        SlideBarTo(-Bar.Size.Y);
        playerCore.RegisterPlayer(NameInput.Text, IconEdit.Icon, CountrySelector.Selected, OnRegistered, OnRegisterFailed);
    }

    /// <summary>
    /// The request can outlive the panel. The handler is called even then, because the player is
    /// registered either way.
    /// </summary>
    private void OnRegistered()
    {
        if (!IsDestroyed)
            CloseRequest();
        Options?.RegistrationSuccessHandler.SafeInvoke();
    }

    private void OnRegisterFailed(long code, string? message)
    {
        Logger.Warning("PlayerRegisterClanPanel", FormattableString.Invariant($"RegisterFailed: {code}; {message}"));
        if (IsDestroyed)
            return;

        SetBusy(false);
        Loader.Hide(force: false);
        SlideBarIn();
        VLGC.Features.Notifications().ShowNotification(NotificationType.Warning, localization.Get("CLANS_NOTIF_ERROR_CREATE_PLAYER"));
    }

    private void SetBusy(bool busy)
    {
        onRegister = busy;
        // Blocking hits on the whole bar covers the save button too, so a second request cannot
        // start during the first.
        CloseButton.Interactable = NextButtonContainer.BlocksHits = !busy;
        // Landscape also fades the form and the logo out for the wait, and back in after a
        // failure.
        if (!landscape)
            return;

        ProfilePick.FadeTo(busy ? 0 : 1, TransitionStep);
        Logo.FadeTo(busy ? 0 : 1, TransitionStep);
    }
}
