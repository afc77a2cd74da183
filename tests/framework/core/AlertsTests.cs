/*
 * Checks the order in which alerts reach the screen and who hears the back key. The constructor
 * registers dialogs for Note and YesNoAlert and starts the features; tests then add alerts and
 * read the screen through Shown. Closing a dialog, with BareDialog.Take or the back key, is what
 * lets the queue move on.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.BackPress;

namespace Vorlane.Framework.Tests.Core;

public sealed class AlertsTests : FeatureStage
{
    public AlertsTests()
    {
        Dialogs.AlertsParams.Add(BareDialog<Note>.Build).Add(BareDialog<YesNoAlert>.Build);
        Start();
    }

    /// <summary>
    /// Names in scene order, so an alert that covers another comes last: "a!" is "a" with "!" on
    /// top. Alerts of other types do not appear here.
    /// </summary>
    private static string Shown => string.Concat(BareDialog<Note>.OnScreen.Select(note => note.Name));

    [Fact]
    public void Alerts_come_one_at_a_time_passing_those_that_are_blocked_or_have_no_dialog()
    {
        Assert.True(Alerts.AddBlocker(this, AlertKinds.Prize));
        // One owner holds one blocker: the second is refused and its kinds are not blocked, or "a"
        // would not be shown below.
        Assert.False(Alerts.AddBlocker(this, AlertKinds.Default));
        Array.ForEach<Alert>([new Note("a"), new BadgeNote("b"), new Purchase(), new Note("c")], Alerts.AddAlert);
        Assert.Equal("a", Shown);
        BareDialog<Note>.Take();
        // "b" is blocked and Purchase has no dialog, so both are passed over for "c". The blocked
        // one stays in the queue and appears when the blocker goes, although IsHasAnyAlert is
        // false meanwhile.
        Assert.Equal("c", BareDialog<Note>.Take().Name);
        Assert.False(Alerts.IsHasAnyAlert);

        Alerts.RemoveBlocker(this);
        Assert.Equal("b", Shown);
    }

    [Fact]
    public void A_foreground_alert_covers_the_current_one_and_hears_the_back_key_first()
    {
        Alerts.AddAlert(new Note("a"));
        Alerts.AddAlert(new Note("b"));
        var first = Scenes.Find<BareDialog<Note>>()!;
        // The dialog is already in the scene, but it counts as shown only after a frame.
        Assert.Equal(0, first.Shows);
        Frame();
        Alerts.AddForegroundAlert(new Note("!"));
        Frame();
        // Shows is still 1: being covered does not hide the first dialog and show it again.
        Assert.Equal(("a!", 1), (Shown, first.Shows));

        Press(Key.Escape);
        Assert.Equal("a", Shown);
        Press(Key.Escape);
        Assert.Equal("b", Shown);
    }

    [Fact]
    public void Hidden_alerts_still_hold_the_queue()
    {
        Alerts.AddAlert(new Note("a"));
        Alerts.HideAlerts();
        // "a" is hidden but still current, so "b" must wait behind it, and showing the alerts
        // again brings back "a" alone.
        Alerts.AddAlert(new Note("b"));
        Assert.Empty(Shown);
        Alerts.ShowAlerts();
        Assert.Equal("a", Shown);
    }

    /// <summary>Without a place to show them alerts only queue; the place given, the first comes at once and the rest keep their turn.</summary>
    [Fact]
    public void Alerts_wait_for_a_root_and_the_first_comes_as_soon_as_there_is_one()
    {
        var root = Alerts.Root;
        Alerts.Root = null;
        Alerts.AddAlert(new Note("a"));
        Alerts.AddAlert(new Note("b"));
        Assert.Equal(("", false), (Shown, Alerts.IsHasAnyAlert));

        Alerts.Root = root;
        Assert.Equal("a", Shown);
        BareDialog<Note>.Take();
        Assert.Equal("b", Shown);
    }

    [Fact]
    public void A_factory_shows_a_games_own_alert()
    {
        Alerts.AddFactory(new PurchaseFactory());
        Alerts.AddAlert(new Purchase());
        Alerts.AddAlert(new Note("a"));
        // Shown lists only notes, so empty means that "a" is waiting behind the purchase.
        Assert.Empty(Shown);
        BareDialog<Purchase>.Take();
        Assert.Equal("a", Shown);
    }

    [Fact]
    public void A_back_press_that_nobody_wants_asks_whether_to_leave()
    {
        var (backKey, exits) = (VLGC.Features.BackPress(), 0);
        backKey.OnExit += () => exits++;
        backKey.AddListener(new Bystander());
        // The first press brings up the question and the second closes it without leaving. The
        // third, further down, asks again, and only that answer counts as an exit.
        Press(Key.Escape);
        Press(Key.Escape);
        Assert.False(Alerts.IsHasAnyAlert);

        Press(Key.Escape);
        BareDialog<YesNoAlert>.Take().ActionHandler!();
        Assert.Equal((1, true), (exits, Application.IsQuitRequested));
    }

    private class Note(string name) : Alert
    {
        public string Name => name;
    }

    private sealed class BadgeNote(string name) : Note(name)
    {
        /// <summary>
        /// Adds a flag to the kind of a plain note, and that flag is what the blocker for Prize
        /// catches.
        /// </summary>
        public override AlertKinds Kind => base.Kind | AlertKinds.Badge;
    }

    private sealed class Purchase : GameAlert;

    private sealed class PurchaseFactory : IAlertControllerFactory
    {
        /// <summary>
        /// Null for any other alert leaves it to the registered dialogs, which is how the note
        /// still gets shown.
        /// </summary>
        public AlertController? GetController(Alert alert) =>
            alert is Purchase purchase ? BareDialog<Purchase>.Build().Set(dialog => dialog.Inject(Alerts, purchase)) : null;
    }

    private sealed class Bystander : IBackPressListener
    {
        /// <summary>
        /// Takes itself off the list while the press is being handed round. When the removal
        /// succeeds it returns false, so the press counts as unwanted.
        /// </summary>
        public bool OnBackPress() => !VLGC.Features.BackPress().RemoveListener(this);
    }
}
