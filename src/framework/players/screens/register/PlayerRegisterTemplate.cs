/*
 * Builds the registration panel for the current orientation and attaches the PlayerRegisterPanel
 * that runs it. The greeting with its nickname field and the block with the avatar and the country
 * are made first, then arranged in a row or a column, and set under the bar, the close button and
 * the loader. Out variables collect the parts for the initializer, which also sets the distances
 * that the panel's keyboard and picker moves depend on.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Icons;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Helpers;
using Vorlane.Utils;

namespace Vorlane.GameServer.Controllers.Panels;

public static class PlayerRegisterTemplate
{
    /// <summary>In portrait the nickname waits this much lower, until the avatar and the country need the room.</summary>
    private const float NicknameDrop = 104;

    /// <summary>Centres the form in the room above the bar.</summary>
    private const float LandscapeLift = SubmitBarTemplate.Height / 2;

    public static PlayerRegisterPanel Build()
    {
        // Decides the arrangement, whether the next button exists for the player, and the offsets
        // at the end, so all of these change together.
        var landscape = VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();
        var greeting = Kit.Column(
            Kit.Center(Kit.Picture("app/icon", radius: Theme.CardRadius).Named("logo").Sized(56).As(out var logo)),
            Kit.Column(Kit.Title("PLAYER_REGISTER_TITLE"), Kit.Message("PLAYER_REGISTER_MESSAGE")).Spaced(2),
            NicknameField.Build().As(out var nickname));
        // Fades as one block, which lets the panel keep it hidden in portrait until the nickname
        // is valid.
        var looks = Kit.Column(IconEditTemplate.Build().As(out var avatar), CountrySelectorTemplate.Build().As(out var country))
            .Named("otherSettings").Spaced(Theme.Margin).Fading(out var other);
        // Landscape takes LandscapeLift both as a margin here and as FullSettingsOffset below, so
        // the two have to change together. In portrait that offset is 0, which takes the form up
        // out of its NicknameDrop.
        var form = landscape
            ? Kit.Row(greeting.Grow(), looks.Grow()).Spaced(40).DockMiddle(margin: new Insets(56, 0, 56, LandscapeLift))
            : Kit.Column(greeting.Spaced(Theme.Margin), looks).Spaced(Theme.SmallGap).Padded(new Insets(Top: 40))
                .DockTop(margin: new Insets(Theme.Margin, NicknameDrop, Theme.Margin));

        // The next button lies over both save buttons and needs its own layer to fade and to stop
        // hits apart from them. NickSettingKeyboardOffset matters in portrait alone: in landscape
        // OtherSettings is active from the start, so the panel uses the full offset of 120.
        return Kit.PanelOf("registerPanel", out var parts,
            Kit.Ground(Kit.Layer("safeArea",
                Kit.Layer("settings", form.Named("profilePick").Fading(out var pick)).As(out var settings),
                SubmitBarTemplate.Bar(
                    SubmitBarTemplate.Inactive("PLAYER_SAVE").Fill(Theme.Margin).As(out var inactive),
                    Kit.Button(ButtonStyle.Main, "PLAYER_SAVE").Named("saveButton").Fill(Theme.Margin).Hidden().As(out var save),

                    // Pressing it takes the focus from the field, which is all that it has to do.
                    Kit.Layer("next", Kit.Button(ButtonStyle.Main, "PLAYER_NEXT").Named("nextButton").Fill(Theme.Margin))
                        .Fading(out var next).Set(layer => layer.Active = !landscape))
                    .Fading(out var bar),
                Kit.CloseCross().As(out var close),
                Kit.LoadingCard().As(out var loader)).InSafeArea()))
        .Add(new PlayerRegisterPanel(parts)
        {
            SettingsRoot = settings,
            ProfilePick = pick,
            OtherSettings = other,
            NextContainer = next,
            NextButtonContainer = bar,
            NameError = nickname,
            IconEdit = avatar,
            CountrySelector = country,
            Loader = loader,
            CloseButton = close,
            SaveButton = save,
            SaveButtonInactive = inactive,
            Logo = logo,
            NickSettingKeyboardOffset = 180,
            FullSettingsKeyboardOffset = landscape ? 120 : 284,
            FullSettingsOffset = landscape ? LandscapeLift : 0,
        });
    }
}
