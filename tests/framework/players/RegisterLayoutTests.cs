/*
 * Opens the registration panel in landscape and over a simulated keyboard, and compares the places
 * of its parts. Open launches the screens and the game server, so screen size, options and
 * settings must be in place before it is called. Larger Y values lie higher on the screen.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.GameServer.Controllers.Panels;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Players;

/// <summary>The register panel on screens that the desktop game never has.</summary>
public sealed class RegisterLayoutTests : PlayersStage
{
    [Fact]
    public void In_landscape_everything_shows_from_the_start()
    {
        VirtualScreen.Configure(new(1920, 1080), VirtualScreen.Dpi);
        Options.ScreensFeatureInitOptions = Scenes.Keep(CoreCanvasTemplate.Build()).Require<CoreCanvasController>()
            .CreateInitOptions().ScreensFeatureInitOptions;
        AppSettings = new() { Screen = new ScreenSettings { TargetOrientation = ScreenOrientation.LandscapeLeft } };

        var panel = Open();

        Shot("register_landscape");
        Assert.Contains("France", Texts);
        // The flags must lie wholly above the save button, without overlapping it.
        Assert.True(panel.CountrySelector.Object.WorldRect.Min.Y > panel.SaveButtonInactive.WorldRect.Max.Y);
    }

    [Fact]
    public void The_nickname_and_its_button_stay_above_an_on_screen_keyboard()
    {
        const float Covered = 0.45f;
        Scenes.Keep("keyboard", new KeyboardUtility());
        var panel = Open();

        // The event has no subscribers until the panel is open, and invoking it earlier would
        // throw.
        KeyboardUtility.OnKeyboardHeightRatioChanged!.Invoke(Covered);
        Run(1);

        var next = panel.NextContainer.Object.WorldRect;
        // The keyboard covers 0.45 of the height from the bottom, so the button's lower edge must
        // rest on that line, with the name field above it.
        Assert.Equal(Covered * VirtualScreen.Size.Y, next.Min.Y, tolerance: 1);
        Assert.True(panel.NameError.InputField.Object.WorldRect.Min.Y > next.Max.Y);
    }

    private PlayerRegisterPanel Open()
    {
        Device.Country = "FR";
        Launch(new ScreensFeature(new()), NewGameServer());
        Features.Screens()!.CoreScreensSystem.OpenRegistration(new());
        Run(1);
        return Scenes.Find<PlayerRegisterPanel>()!;
    }
}
