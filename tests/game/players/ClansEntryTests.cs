using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Screens.Utils;
using Vorlane.GameServer.Controllers.Panels;
using Vorlane.GameServer.Views.Icons;
using Vorlane.Game.UI;
using Vorlane.Look;

namespace Vorlane.Game.Tests;

/// <summary>The clans live above the framework. Like them, this project sees only what the framework makes public.</summary>
public sealed class ClansEntryTests : GameStage
{
    // The shipped clans would take the layer that these tests connect.
    public ClansEntryTests() => ExtraSettings = """{ "clans": { "enabled": false } }""";

    [Fact]
    public void A_higher_room_adds_a_layer_a_page_and_a_dialog_and_the_back_key_closes_them_newest_first()
    {
        Launch();
        var (screens, alerts) = (VLGC.Features.Screens()!.CoreScreensSystem, VLGC.Features.Alerts());
        screens.ConnectClans(new Clans());
        // Registers how to build the dialog for a Sticker alert, and so has to come before the
        // alert is added. The sheet and its button are created first, since the dialog's
        // constructor takes both.
        alerts.Config.AlertsParams.Add(() =>
            Kit.Sheet(out var sheet, null, Kit.Button(ButtonStyle.Main, "CANCEL").As(out var cancel)).Add(new Dialog(sheet, cancel)));

        AppController.OpenClans();
        Run(1);
        // The player is not registered yet, so opening the clans brings up the registration panel
        // instead.
        Assert.False(screens.IsClansShowed);
        var registration = Scenes.Find<PlayerRegisterPanel>()!;
        // The success handler is called by hand, so the clans open without any player being
        // created on the server.
        registration.Options!.RegistrationSuccessHandler!();
        registration.Close();
        Run(1);
        screens.OpenFragment(ClanFragmentKind.ClanTop);
        Run(1);
        alerts.AddAlert(new Sticker());
        Run(1);

        // Each expected string lists what should be open before the next press. The join keeps a
        // fixed order of landing, page, dialog and drops those not found, so every press must
        // remove the last name and only that.
        foreach (var expected in (string[])["Landing Page Dialog", "Landing Page", "Landing"])
        {
            Component?[] open = [Scenes.Find<Landing>(), Scenes.Find<Page>(), Scenes.Find<Dialog>()];
            Assert.Equal(expected, string.Join(' ', open.OfType<Component>().Select(screen => screen.GetType().Name)));
            Press(Key.Escape);
            Run(1);
        }

        Assert.False(screens.HasOpenedPanels || alerts.IsHasAnyAlert);
    }

    [Fact]
    public void With_the_clans_the_settings_lead_to_the_profile_and_show_what_a_double_click_paid_for_once()
    {
        Launch("""{ "init_crystals": 25 }""");
        var (screens, players) = (VLGC.Features.Screens()!.CoreScreensSystem, VLGC.Features.GameServer()!.PlayerCore);
        screens.ConnectClans(new Clans());
        // The settings lead to the profile only for a registered player, and the answer comes
        // later, hence the wait on the flag.
        players.RegisterPlayer("Anna", null, "fr", null, null);
        RunUntil(() => players.Registered);
        screens.OpenFragment(CoreFragmentKind.Settings);
        Run(1);

        Tap("profileEditButton");
        Run(1);
        Tap("nextAvatarButton");
        Tap("field");
        // The typed letters are added to the four already in the field, which gives the nickname
        // asserted below.
        Type("belle");
        Tap("saveButton");
        // The second tap comes before any time is run. The edit costs 10, so 25 must end at 15;
        // paying twice would leave 5.
        Tap("saveButton");
        Run(2);
        Shot("settings_registered");

        Assert.Contains("Annabelle", Texts);
        Assert.Equal((15, "avatars/2"), (Crystals, Scenes.Find<PredefinedIconView>()!.GetIcon()?.Address));
    }

    [Fact]
    public void Under_the_clans_the_game_screens_rest_and_the_frame_in_which_the_clans_begin_to_leave_wakes_them_first()
    {
        Launch();
        ScreensStage.ShowScreens();
        var (screens, players) = (VLGC.Features.Screens()!.CoreScreensSystem, VLGC.Features.GameServer()!.PlayerCore);
        screens.ConnectClans(new Clans { Covers = true });
        players.RegisterPlayer("Anna", null, "en", null, null);
        RunUntil(() => players.Registered);
        // A counter placed inside the game's first screen shows whether that branch is still being
        // updated.
        var menu = Router.Instance.Object.Children[0].Add(new Frames());

        AppController.OpenClans();
        Run(1);
        Shot("clans_over_the_menu");
        // The landing gets a further second to settle before the count is read, so that its
        // opening does not disturb the comparison.
        Run(1);
        var seen = menu.Count;
        Run(1);
        Assert.Equal(seen, menu.Count);

        Press(Key.Escape);
        // The key press itself runs one frame, and the counter must already have moved in that
        // frame. Waking the screens a frame later would leave the count at its old value.
        Assert.Equal(seen + 1, menu.Count);
        Run(1);
        // Once the layer has gone, the router's children must be left awake.
        Assert.False(screens.IsClansShowed || Router.Instance.Object.ChildrenRest);
    }

    private sealed class Frames : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Runs only while its object is updated, so a resting parent stops the count.
        /// </summary>
        protected override void OnUpdate() => Count++;
    }

    private sealed class Sticker : Alert;

    private sealed class Dialog(SceneObject sheet, Button cancel) : SlidingAlertController<Sticker>(sheet, cancel);

    private sealed class Landing(PanelParts parts) : CorePanel(parts);

    private sealed class Page(SceneObject container) : Fragment(container, null)
    {
        public override int FragmentId => FragmentKindUtils.GetFragmentId(ClanFragmentKind.ClanTop);
    }

    private sealed class Clans : ClansLayerController
    {
        /// <summary>
        /// Read afresh on each call, so the layer follows the player's registration as soon as it
        /// completes.
        /// </summary>
        public override bool Registered => VLGC.Features.GameServer()!.PlayerCore.Registered;

        public override bool Initialized => true;

        /// <summary>Whether the landing hides the whole screen, as the real one does.</summary>
        public bool Covers { get; init; }

        public override void Open()
        {
            // Marks the layer as shown before its panel is added and opened.
            IsShowed = true;
            var landing = Kit.Panel("landing", out var parts, Kit.Title());
            if (Covers)
                parts.ContentRoot.Attach(new SceneObject("ground").Fill().With(new Box(Color.Hex(0x17122B))));
            AddPanel(landing.Add(new Landing(parts))).Open();
        }

        public override void SwitchRegisterToClans() => Open();

        /// <summary>
        /// The tests should not get here; throwing makes an unexpected call visible instead of
        /// letting it pass unnoticed.
        /// </summary>
        public override void SwitchClansToGlobalChat() => throw new NotSupportedException();

        /// <summary>
        /// Builds a new page on each call and puts it on the stack it is given, passing the options
        /// through unchanged.
        /// </summary>
        public override void ShowFragment(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options) =>
            stack.Show(Kit.Page("top", null, out var container).Add(new Page(container)), options);

        public override void ShowCurrentUserClanUpgrades(FragmentsSystem stack, FragmentOptions? options) => throw new NotSupportedException();
    }
}
