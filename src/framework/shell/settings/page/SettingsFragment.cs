/*
 * Fills the settings page with the player's data and connects its controls to the features behind
 * them. OnStart does all the wiring once, so the options have to be injected before it runs. The
 * player card alone is drawn again on each focus, through the same ShowPlayer that the start uses.
 * Rows whose feature is missing or not ready are switched off, not left without effect.
 */
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>The settings page: who the player is, the three switches, bonus codes and the ways to reach us.</summary>
public sealed class SettingsFragment(SceneObject container, ScrollView scroll) : CoreFragment(container, scroll), ISettingsPage
{
    /// <summary>
    /// Stays null if the opener passes nothing; the action button is then hidden.
    /// </summary>
    private SettingsFragmentOptions? options;

    public override CoreFragmentKind Kind => CoreFragmentKind.Settings;

    public required PredefinedIconView Avatar { get; init; }

    public required Label PlayerNameText { get; init; }

    public required Label PlayerIDText { get; init; }

    public required Button ProfileEdit { get; init; }

    public required ToggledItem SfxSwitch { get; init; }

    public required ToggledItem MusicSwitch { get; init; }

    public required ToggledItem VibrationSwitch { get; init; }

    /// <summary>
    /// The whole block around the coupon button, so that hiding it leaves no empty frame on the
    /// page.
    /// </summary>
    public required SceneObject PromoCodeContainer { get; init; }

    public required Button CouponButton { get; init; }

    public required Label MailSupportText { get; init; }

    public required Button MailButton { get; init; }

    public required Button FbButton { get; init; }

    public required Button VkButton { get; init; }

    /// <summary>Opens our page in the store.</summary>
    public required Button VlButton { get; init; }

    public required Label VersionText { get; init; }

    public required SettingsDevModeController DevModeController { get; init; }

    public required SettingsActionButton ActionButton { get; init; }

    /// <summary>
    /// Only stores the options. OnStart reads them once, so a later call does not change the action
    /// button.
    /// </summary>
    public void Inject(SettingsFragmentOptions? pageOptions) => options = pageOptions;

    /// <summary>The page above may have changed the profile.</summary>
    public override void OnFocus() => ShowPlayer(VLGC.Features.CoreDefaults());

    protected override void OnStart()
    {
        base.OnStart();
        var coreDefaults = VLGC.Features.CoreDefaults();
        ShowPlayer(coreDefaults);
        BindSwitches(VLGC.Features.Settings());
        BindContacts(coreDefaults);

        // The pattern also fails on null, so without a fragments system or clans the edit button
        // is hidden, just as it is before registration or initialization.
        ProfileEdit.Object.Active = FragmentsSystem?.Clans is { Registered: true, Initialized: true };
        ProfileEdit.Clicked += () => FragmentsSystem?.ShowPlayerEdit();
        // A missing KUVO feature counts the same as one with its rating disabled: the bonus code
        // block goes.
        PromoCodeContainer.Active = VLGC.Features.GetFeature<KUVOFeature>() is { RatingEnabled: true };
        CouponButton.Clicked += () => VLGC.Features.Screens()?.CoreScreensSystem.OpenCouponPanel();
        VersionText.Text = VLGC.Features.Localization().Format("VLGC_SETTINGS_GAME_VERSION", Application.Version, NativeUtils.GetBundleVersion());
        // The gate opens the debug page through this system, so it has to be handed over before
        // the taps can lead anywhere.
        DevModeController.Inject(FragmentsSystem);
        ActionButton.Show(options);
    }

    /// <summary>
    /// The value is set before the handler is attached, so showing the stored state cannot write it
    /// back to the settings.
    /// </summary>
    private static void Bind(ToggledItem control, bool value, Block<bool> set)
    {
        control.SetActivity(value);
        control.OnValueChanged += set;
    }

    private void ShowPlayer(CoreDefaultsFeature coreDefaults)
    {
        // A null or empty nickname gives way to a temporary one made from the player's id.
        var name = coreDefaults.GameAdapter?.Nickname is { Length: > 0 } nickname
            ? nickname
            : PlayerValidationHelper.PlayerIdToTempNick(coreDefaults.PlayerId);
        // As the player wrote it: a nickname's letter case is part of it.
        PlayerNameText.Text = name;
        PlayerIDText.Text = VLGC.Features.Localization().Format("VLGC_SETTINGS_PLAYER_ID", coreDefaults.PlayerId);
        // Without a player core or its profile cache the avatar is left as it is, which on a new
        // page is the template's default picture.
        if (VLGC.Features.GameServer()?.PlayerCore is { ProfileCache: { } profiles } players)
            Avatar.SetIcon(profiles.LocalPlayer.Icon, players.ProfileConfiguration.ProfileIcons);
    }

    /// <summary>
    /// Each switch reads its setting once, here, and afterwards only writes to it: a change made
    /// elsewhere while the page is open does not move the switch.
    /// </summary>
    private void BindSwitches(SettingsFeature settings)
    {
        Bind(SfxSwitch, settings.SfxEnabled, on => settings.SfxEnabled = on);
        Bind(MusicSwitch, settings.MusicEnabled, on => settings.MusicEnabled = on);
        Bind(VibrationSwitch, settings.VibrationEnabled, on => settings.VibrationEnabled = on);
    }

    private void BindContacts(CoreDefaultsFeature coreDefaults)
    {
        // The address is copied into the label now, while the links below are read from the
        // feature at each click.
        MailSupportText.Text = coreDefaults.SupportMail;
        MailButton.Clicked += coreDefaults.WriteToSupport;
        FbButton.Clicked += () => Application.OpenLink(coreDefaults.FbSupportLink);
        VkButton.Clicked += () => Application.OpenLink(coreDefaults.VkSupportLink);

        // The community that speaks Russian is of use only to those who read the game in it.
        VkButton.Object.Active = Translations.Language == Language.Russian;
        VlButton.Clicked += () => NativeUtils.OpenStore(coreDefaults.DevStoreId);
    }
}
