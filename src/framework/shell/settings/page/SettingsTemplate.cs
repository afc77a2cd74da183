/*
 * Lays out the settings page and adds a SettingsFragment that holds its controls. The helpers
 * build the rows and cards and hand back, through out parameters, the nodes that need values or
 * handlers later. Most of that later work falls to the fragment, but the save status and the games
 * strip come with controllers of their own and are not passed to it. Texts given as keys are set
 * here, while the name, id, mail address and version start as blank labels that the fragment
 * fills.
 */
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Settings.Games;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Settings.Fragments;

public static class SettingsTemplate
{
    /// <summary>
    /// The out variables are assigned while the tree is built, so the fragment has to be added
    /// after it. The variable promo catches the rows around the coupon link, not the link itself,
    /// because the fragment hides the block as a whole. The flourish and the version label together
    /// form the developer gate; its button has no feedback, so a tap on it gives no sign. With the
    /// controller's defaults it takes three taps, each at most one second after the last by the
    /// clock's whole seconds.
    /// </summary>
    public static SettingsFragment Build() =>
        Kit.Page("settings", "VLGC_SETTINGS_TITLE", out var container,
            Kit.ScrollColumn(
                PlayerCard(out var avatar, out var name, out var id, out var edit),
                Kit.Rows(
                    SwitchRow("sound", "VLGC_SETTINGS_SOUND", "sfxSwitch", out var sfx),
                    SwitchRow("music", "VLGC_SETTINGS_MUSIC", "musicSwitch", out var music),
                    SwitchRow("vibration", "VLGC_SETTINGS_VIBRATION", "vibrationSwitch", out var vibration)),
                Kit.Rows(
                    Kit.LinkRow("gift", Theme.Gold, TwoLines("VLGC_COUPON_TITLE", Kit.Term("VLGC_SETTINGS_COUPON_HINT", Theme.Caption)))
                        .Named("couponButton").As(out var coupon))
                    .As(out var promo),
                SaveStatus(),
                Heading("VLGC_SETTINGS_SUPPORT"),
                Kit.Rows(
                    Kit.LinkRow("mail", Theme.Ice, TwoLines("VLGC_WRITE_TO_US", Kit.Text(Theme.Caption).Named("mail").As(out var address)))
                        .Named("mailButton").As(out var mail),
                    Kit.LinkRow("users", "VLGC_SETTINGS_COMMUNITY").Named("communityButton").As(out var community),
                    Kit.LinkRow("chat", "VLGC_SETTINGS_COMMUNITY_RU").Named("russianCommunityButton").As(out var russianCommunity)),
                Heading("VLGC_SETTINGS_GAMES"),
                Kit.Rows(
                    GamesGridTemplate.Build(),
                    Kit.LinkRow("gamepad", "VLGC_SETTINGS_ALL_GAMES").Named("storeButton").As(out var store)),
                ActionButton().As(out var action),
                Kit.Column(
                    Kit.Center(Kit.Picture("dialogs/flourish").Sized(106, 16)),
                    Kit.Text(Theme.Caption).Named("version").Centered().As(out var version))
                    .Named("devModeButton").Spaced(Theme.SmallGap).Padded(0, Theme.SmallGap)
                    .Add(new Button { Feedback = Feedback.None }).As(out var gate))
            .Fill().Set(view => view.Content.Padded(new Insets(Theme.Margin, 4, Theme.Margin, Theme.Margin))).As(out var scroll))
        .Add(new SettingsFragment(container, scroll)
        {
            Avatar = avatar,
            PlayerNameText = name,
            PlayerIDText = id,
            ProfileEdit = edit,
            SfxSwitch = sfx,
            MusicSwitch = music,
            VibrationSwitch = vibration,
            PromoCodeContainer = promo,
            CouponButton = coupon,
            MailSupportText = address,
            MailButton = mail,
            FbButton = community,
            VkButton = russianCommunity,
            VlButton = store,
            VersionText = version,
            DevModeController = gate.Add(new SettingsDevModeController(gate)),
            ActionButton = action,
        });

    /// <summary>
    /// The avatar is 56 wide with a radius of 28, half its side, which makes it a circle; the gold
    /// disc of 60 behind it is 4 wider and shows as a rim. The name column grows to take the spare
    /// width, which pushes the edit button to the far end.
    /// </summary>
    private static StackLayout PlayerCard(out PredefinedIconView avatar, out Label name, out Label id, out Button edit) =>
        Kit.Row(
            Kit.Picture("dialogs/night", ImageFit.Cover, Theme.CardRadius).Floating().Fill(),
            Kit.Box(Theme.Gold, Box.Round).Sized(60)
                .Holding(avatar = Kit.Picture("avatars/default", ImageFit.Cover, 28).Sized(56).Add(new PredefinedIconView())),
            Kit.Column(
                name = Kit.Text(Theme.Heading).Named("playerName").Lines(1),
                id = Kit.Text(Theme.Caption).Named("playerId").Lines(1).Tinted(Theme.Text)).Spaced(2).Grow(),
            // Low, to stay clear of the picture's moon.
            Kit.Row(edit = Kit.IconButton("edit").Named("profileEditButton")).Padded(new Insets(Top: 40)))
        .Named("player").Spaced(Theme.Gap).Padded(Theme.Margin, 0).Tall(92);

    /// <summary>
    /// Gives the switch neither a state nor a handler: SettingsFragment sets both when it starts.
    /// The name goes to the switch's object, the key to the label beside it.
    /// </summary>
    private static StackLayout SwitchRow(string icon, string key, string name, out ToggledItem control) =>
        Kit.IconRow(icon, Theme.Rose, Kit.Term(key, Theme.Strong), control = Kit.SwitchItem().Named(name));

    /// <summary>
    /// The hint may be a translated term or an empty label to be filled later, as the mail address
    /// is. Either gets two lines.
    /// </summary>
    private static StackLayout TwoLines(string key, Label hint) => Kit.Column(Kit.Term(key, Theme.Strong), hint.Lines(2)).Spaced(0);

    private static StackLayout Heading(string key) =>
        Kit.Row(Kit.Term(key, Theme.Overline, Modificator.ToUpper)).Padded(new Insets(Left: 4, Top: Theme.SmallGap));

    /// <summary>
    /// Both status lines lie under the button and start hidden. A press makes the controller hide
    /// both and then show one, the first if the cloud is connected and the second if not, so their
    /// order in the constructor matters.
    /// </summary>
    private static SettingsSavePanelController SaveStatus() =>
        Kit.Rows(Kit.Column(
            Kit.LinkRow("cloud", "VLGC_SETTINGS_SAVE").Named("saveStatusButton").As(out var check),
            Status("cloud_check", Theme.Success, "VLGC_SETTINGS_SAVE_CLOUD").As(out var saved),
            Status("phone", Theme.Gold, "VLGC_SETTINGS_SAVE_DEVICE").As(out var notSaved)).Spaced(0))
        .Add(new SettingsSavePanelController(check, saved, notSaved));

    /// <summary>
    /// Hidden from the start, because nothing is known of the save until the player asks.
    /// </summary>
    private static StackLayout Status(string icon, Color color, string key) =>
        Kit.Row(Kit.Center(Kit.Icon(icon, 20, color)).Wide(34), Kit.Term(key, Theme.Caption).Grow())
            .Spaced(Theme.Gap).Padded(new Insets(Theme.Gap, 4, Theme.Gap, Theme.Gap)).Hidden();

    /// <summary>
    /// Both faces are built, and SettingsActionButton.Show keeps one of them, by the UseIcon
    /// option. The fitter must sit on the label's own object, where it looks for the label: words
    /// 100 wide get 133. The controller is added to the outer node, so switching off its object
    /// hides the button and the space around it.
    /// </summary>
    private static SettingsActionButton ActionButton() =>
        Kit.Center(
            Kit.ButtonFace(ButtonStyle.Quiet,
                Kit.ButtonLabel(ButtonStyle.Quiet, "VLGC_SETTINGS_EXIT").As(out var text).Add(new ActionButtonTextFitter()).As(out var fitter),
                Kit.Icon("exit").As(out var icon))
            .Named("actionButton").Add(new Button()).As(out var button))
        .Add(new SettingsActionButton(button, text, icon, fitter));
}
