/*
 * Checks the settings page, its links, the coupon panel and the scaling of the games block. The
 * constructor describes a client with patterns for bonus codes, launches the shell and then
 * registers the test itself as the adapter that applies accepted codes. The coupon tests set the
 * clipboard before the panel opens, because the panel looks at it on opening. They then judge the
 * outcome by the requests the server received and by the state of the input field.
 */
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Settings;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameCore.Features.Settings.Games;
using Vorlane.GameCore.Features.Settings.Panels;
using Vorlane.GameCore.Features.Vibration;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.KUVO.Modules.Codes;
using Vorlane.Server;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Shell;

public sealed class SettingsTests : ShellStage, ICodesAdapter
{
    public SettingsTests()
    {
        Client = new()
        {
            Version = "1.0",
            ApiUrl = "/backend",
            PatternsConfig = new() { BonusCodePatterns = ["^[A-Z]+$"], BonusLinkPatterns = [@"^vorlane://\S*code=(?<code>\w+)"] },
        };
        LaunchShell();
        Features.KUVO().SubscribeForBonusData(this);
    }

    private static ErrorInputView Field => Scenes.Find<ErrorInputView>()!;

    [Fact]
    public void The_switches_tell_every_set_but_no_load()
    {
        var settings = Features.Settings();
        settings.OnMusicChanged += on => Heard.Add($"music {on}");
        settings.OnVibrationChanged += on => Heard.Add($"vibration {on}");
        Assert.Equal("""{"ssfx":true,"smsc":true,"svibr":false}""", settings.GenerateSaveData().ToString());

        settings.MusicEnabled = true;
        Screens.OpenFragment(CoreFragmentKind.Settings);
        Run(Moment);
        Use("vibrationSwitch");
        Assert.True(Features.Vibration().Enable);

        // A key missing from the save turns its switch off. The null save that follows leaves
        // music off but turns vibration on.
        settings.PrepareFromSave(JsonData.Parse("""{"ssfx":true}"""));
        Assert.Equal((true, false, false), (settings.SfxEnabled, settings.MusicEnabled, settings.VibrationEnabled));
        settings.PrepareFromSave(JsonData.Null);
        Assert.Equal((true, false, true), (settings.SfxEnabled, settings.MusicEnabled, settings.VibrationEnabled));
        // One entry comes from the assignment and one from the tapped switch. The two loads
        // changed values as well but told nobody.
        Assert.Equal(["music True", "vibration True"], Heard);
    }

    [Fact]
    public void The_links_open_and_the_action_button_is_there_only_with_a_job()
    {
        Translations.Language = Language.Russian;
        OpenAtTheEnd(SettingsFragmentOptions.Default);
        Assert.False(CanTap("actionButton"));
        Use("mailButton", "communityButton", "russianCommunityButton", "storeButton");
        // The first path is empty because a mailto address has no absolute path.
        Assert.Equal(["", "/community", "/ru/community", "/store/apps/dev"], Host.OpenedLinks.Select(link => link.AbsolutePath));

        Back();
        OpenAtTheEnd(new() { ActionButtonTextOverride = "Resume", ActionInvocationHandler = Say("resumed") });
        Use("Resume");
        Assert.Equal(["resumed"], Heard);
    }

    /// <summary>A mail link shows and copies its address alone, not the percent-encoded subject and text that follow it.</summary>
    [Theory]
    [InlineData("communityButton", "https://")]
    [InlineData("mailButton", "@")]
    public void A_link_that_nothing_opens_is_told_of_readably_and_its_address_is_copied_with_a_word(string button, string kind)
    {
        // Refusing has to begin before the tap, as it is the refusal that brings up the alert with
        // the address.
        Host.RefusesLinks = true;
        OpenAtTheEnd(SettingsFragmentOptions.Default);
        Assert.False(CanTap("russianCommunityButton"));
        Use(button);
        var address = Assert.Single(Scenes.Find<LinkAlertController>()!.Object.Subtree(), piece => piece.Name == "address").Require<Label>().Text;
        Assert.Contains(kind, address);
        Assert.DoesNotContain(address, character => character is '%' or '?');
        // A web address is shown whole, so it must equal the link that was tried. The mail address
        // is shown without its query and would differ.
        if (kind == "https://")
            Assert.Equal(Host.OpenedLinks.Single().AbsoluteUri, address);

        Use("copyButton");
        Assert.Equal((address, true), (Application.Clipboard, Alerts.IsHasAnyAlert));
        Assert.Contains("Copied", Texts);
        Shot($"link_copied_{button}");
        Run(LinkAlertController.CopiedSeconds);
        Assert.False(Alerts.IsHasAnyAlert);
    }

    [Fact]
    public void The_coupon_panel_takes_only_codes_from_the_clipboard_and_sends_the_code_of_a_link_once()
    {
        // The clipboard holds no code, so the field starts empty and without an error. Pasting by
        // hand does put the words in, and marks them as wrong.
        OpenCoupon("some words");
        Assert.Equal(("", false), (Field.InputField.Text, Field.IsError));
        var resting = Field.InputField.Object.WorldRect;
        Shot("coupon_panel");
        Use("pasteButton");
        Assert.Equal(("some words", true), (Field.InputField.Text, Field.IsError));

        // The error's line has its room from the start: the sheet stays where it is as the line shows.
        Assert.Equal(resting, Field.InputField.Object.WorldRect);
        Shot("coupon_panel_error");

        Host.Clipboard = "vorlane://bonus?code=NOPE";
        Use("pasteButton");
        var apply = Scenes.Find<CouponPanel>()!.ApplyButton;
        // Calls the button directly, twice with no frame between, so the second tap comes before
        // any answer can. Only one request may reach the server.
        apply.OnTap(new());
        apply.OnTap(new());
        Run(Moment);

        Assert.Contains("NOPE", Assert.Single(Server.TakeRequests("/backend/code")).Fields.Values);
        // After the refusal the field shows the error, is unlocked again and has the focus, ready
        // for another try.
        Assert.True(Field is { IsError: true, InputField: { Interactable: true, IsFocused: true } });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_that_comes_after_the_coupon_panel_has_gone_leaves_it_alone(bool refused)
    {
        Server.Intercept = _ => refused ? Reply.Error(404, "No such code") : null;
        OpenCoupon("WELCOME");
        // Both are looked up before the panel is destroyed, since the field has to be examined
        // afterwards.
        var (panel, field) = (Scenes.Find<CouponPanel>()!, Field);
        panel.ApplyButton.OnTap(new());
        panel.Object.Destroy();
        // The answer arrives during this wait, when the panel is gone. Even a refusal must not
        // mark the old field.
        Run(Moment);

        Assert.Single(Server.TakeRequests("/backend/code"));
        Assert.False(field.IsError);
    }

    [Fact]
    public void A_code_accepted_while_the_coupon_panel_is_still_rising_closes_it()
    {
        Host.Clipboard = "WELCOME";
        Screens.OpenCouponPanel();
        // A single frame instead of OpenCoupon's full wait, so Enter is pressed while the panel is
        // still on its way up.
        Frame();
        Press(Key.Enter);
        Run(2 * Moment);

        Assert.Single(Server.TakeRequests("/backend/code"));
        Assert.False(Screens.CorePanels.IsAnyPanelOpened);
    }

    [Fact]
    public void The_coupon_panel_rides_on_an_on_screen_keyboard()
    {
        // The bridge is static and shared with other tests, so the old one is kept here and put
        // back in the finally block even if an assertion fails.
        var (phone, desktop) = (new Phone(), NativeUtils.Bridge);
        NativeUtils.Bridge = phone;
        try
        {
            Scenes.Keep("keyboard", new KeyboardUtility());
            Frame();
            OpenCoupon("");
            phone.Height = 800;
            Run(Moment);
            // With a keyboard 800 high, the button must lie above that height and still take a
            // tap.
            Assert.True(CanTap("applyButton") && Scenes.Find<CouponPanel>()!.ApplyButton.Object.WorldRect.Y > 800);

            phone.Height = 0;
            Run(Moment);
            Assert.False(CanTap("applyButton"));
        }
        finally
        {
            NativeUtils.Bridge = desktop;
        }
    }

    [Theory]
    [InlineData(700, 1)]
    [InlineData(1000, 1.2f)]
    [InlineData(1200, 1.5f)]
    public void The_games_grow_with_their_container(float width, float scale)
    {
        // The widths work as steps. 700 reaches neither 720 nor 1080 and keeps scale 1, 1000
        // passes 720 and gets exactly 1.2, with no blending towards 1.5, and 1200 passes both and
        // gets 1.5.
        var grid = Root.Attach(new SceneObject().Sized(width).With(new GamesContentScaler(new(1080, 1.5f), new(720, 1.2f))));
        Run(0.1);
        Assert.Equal(new Vector2(scale), grid.Scale);
    }

    bool ICodesAdapter.RequiresRestart(BonusCode code) => false;

    /// <summary>
    /// An empty bonus is enough, as the tests look only at the requests and the panel.
    /// </summary>
    BonusData ICodesAdapter.ApplyCode(BonusCode code) => new();

    private static void OpenAtTheEnd(SettingsFragmentOptions options)
    {
        Screens.OpenSettings(options);
        Run(Moment);
        // Zero is the end of the page, where the controls these tests tap are brought into view.
        // The extra frame lets the new position take effect.
        Scenes.Find<SettingsFragment>()!.Scroll!.NormalizedPosition = Vector2.Zero;
        Frame();
    }

    private void OpenCoupon(string clipboard)
    {
        Host.Clipboard = clipboard;
        Screens.OpenCouponPanel();
        Run(Moment);
    }

    private sealed class Phone : DesktopBridge
    {
        /// <summary>
        /// Set by the test to raise or lower the pretended keyboard.
        /// </summary>
        public float Height { get; set; }

        public override float KeyboardHeight => Height;
    }
}
