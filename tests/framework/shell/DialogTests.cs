/*
 * Checks how the alert dialogs answer, what they show and when they leave the screen. A test
 * builds an alert with Make, puts it up through Raise and works it with Use, Tap or Back. The
 * alert's callbacks write into Heard, so a test reads the answers there, in order, and reads Texts
 * and Alerts for what is still on screen. xUnit makes a new instance for each row, so the shell
 * launched in the constructor and the Heard list start afresh.
 */
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Framework.Tests.Shell;

public sealed class DialogTests : ShellStage
{
    public DialogTests() => LaunchShell();

    [Theory]
    [InlineData("question", "okButton", "yes")]
    [InlineData("question", "cancelButton", "no")]
    [InlineData("error", "acceptButton", "yes")]
    [InlineData("rate", "star2", "2 stars")]
    [InlineData("rate", "closeButton", "no")]
    [InlineData("tracking", "allowButton", "yes")]
    [InlineData("tracking", "notNowButton", "no")]
    [InlineData("restore", "restoreButton", "yes")]
    [InlineData("restore", "noThanksButton cancelButton noThanksButton startOverButton", "no")]
    [InlineData("select", "cloudButton deviceButton continueButton", "cloud")]
    [InlineData("select", "cloudButton cancelButton deviceButton continueButton", "device")]
    public void A_double_tap_answers_once_and_frees_the_queue(string dialog, string buttons, string answer)
    {
        Raise(Make(dialog));
        var steps = buttons.Split(' ');
        // The buttons before the last one lead up to the answer, and each gets time to settle.
        // With a single button the slice is empty and Use does nothing.
        Use(steps[..^1]);
        // No Run(Moment) comes between this tap and the next on the same button, so the second one
        // lands while the dialog is still leaving. A dialog that answered again would put two
        // entries in Heard.
        Tap(steps[^1]);
        Use(steps[^1]);

        Assert.Equal([answer], Heard);
        Assert.False(Alerts.IsHasAnyAlert);
        Assert.Empty(Texts);
    }

    [Theory]
    [InlineData("question", "no", false)]
    [InlineData("rate", "no", false)]
    [InlineData("tracking", "no", false)]
    [InlineData("lowRating", "", false)]
    [InlineData("restart", "", false)]
    [InlineData("error", "", true)]
    [InlineData("update", "", true)]
    [InlineData("privacy", "", true)]
    [InlineData("select", "", true)]
    [InlineData("restore", "", true)]
    [InlineData("award", "", false)]
    public void The_back_key_declines_a_dialog_or_leaves_it(string dialog, string answer, bool stays)
    {
        Raise(Make(dialog));
        // ToList keeps a copy from before the key press, to compare with what Texts gives
        // afterwards.
        var shown = Texts.ToList();
        Back();

        // Joining the answers turns "nothing heard" into the empty string used in the rows, while
        // a doubled answer would read "nono" and fail.
        Assert.Equal(answer, string.Concat(Heard));
        Assert.Equal(stays ? shown : [], Texts);
        Assert.Equal(stays, Alerts.IsHasAnyAlert);
    }

    [Fact]
    public void A_double_click_on_a_save_does_not_confirm_it_and_a_confirmed_one_cannot_be_taken_back()
    {
        Raise(Make("select"));
        Tap("cloudButton");
        // Half of Moment is too soon: the tap on continueButton that follows is ignored and Heard
        // stays empty. The same button works after the further wait inside Use.
        Run(0.25);
        Use("continueButton");
        Assert.Empty(Heard);

        Tap("continueButton");
        Use("cancelButton");
        Assert.Equal(["cloud"], Heard);
    }

    [Fact]
    public void A_question_rises_as_the_last_one_sinks_and_their_dialogs_are_used_again()
    {
        Raise(Make("question"));
        // Added without Raise, so no time passes and this question waits behind the first.
        // okButton then answers the first, Use's wait brings up the second, and cancelButton
        // answers that one.
        Alerts.AddAlert(Make("question"));
        Use("okButton", "cancelButton");
        Raise(new YesNoAlert(AlertType.Destructive, "CANCEL", "CANCEL", "VLGC_EXIT_CONFIRM", "CANCEL", Say("third"), null));

        Assert.Equal(["CANCEL", "Cancel", "CANCEL", "LEAVE"], Texts);
        // Three questions have been shown but the root holds two dialogs, so the third was shown
        // in one that had been used before.
        Assert.Equal(2, CoreCanvas.AlertsRoot.Children.Count);
        Use("okButton");
        Assert.Equal(["yes", "no", "third"], Heard);
    }

    [Fact]
    public void Dialogs_show_what_their_alerts_carry()
    {
        Raise(new BonusAlert(new(150, HasOtherStuff: false)));
        Assert.Contains("+150", Texts);
        Alerts.AddAlert(new BonusAlert(new(150, HasOtherStuff: true)));
        Use("takeButton");
        Assert.DoesNotContain("+150", Texts);
        Use("takeButton");

        Raise(Make("rate"));
        // Collects the names of the stars that have a "lit" node beneath them. Four are expected
        // because LaunchShell sets DefaultStars to 4.
        var lit = CoreCanvas.AlertsRoot.Subtree().Where(node => node.Name == "lit").Select(node => node.Parent!.Name);
        Assert.Equal(["star1", "star2", "star3", "star4"], lit);
        Back();

        Raise(Make("select"));
        // 93784 seconds are 86400 + 7200 + 180 + 4, or 1 day, 2 hours, 3 minutes and 4 seconds;
        // the seconds are not shown.
        Assert.Contains("1d 2h 3m", Texts);
        Use("deviceButton", "continueButton");

        Raise(new ErrorAlert("Title", "Words", "Button", onAccept: null, code: -7));
        Assert.Equal(["Title", "Words\n\n(Error: -7)"], Texts);
    }

    [Fact]
    public void Low_rating_writes_to_support_and_update_opens_the_store_and_stays()
    {
        Raise(Make("lowRating"));
        Use("writeMessageButton");
        Raise(Make("update"));
        Use("storeButton");

        // Assert.Collection wants exactly two links in this order, so a link opened twice would
        // fail as well.
        Assert.Collection(
            Host.OpenedLinks,
            mail => Assert.StartsWith("mailto:support@", mail.AbsoluteUri),
            store => Assert.Contains("com.vorlane.stories", store.AbsoluteUri));
        Assert.True(CanTap("storeButton"));
    }

    /// <summary>
    /// Callbacks write the words that the rows expect. The award, restart, low rating and update
    /// alerts are given no callback, so their rows expect an empty answer. The last arm serves
    /// "restore" and any other name, so a new kind of dialog needs its own arm above it.
    /// </summary>
    private Alert Make(string dialog) => dialog switch
    {
        "question" => new YesNoAlert(AlertType.Positive, "APP_NAME", "APP_NAME", "VLGC_EXIT_CONFIRM", "CANCEL", Say("yes"), Say("no")),
        "error" => new ErrorAlert("Title", "Words", "Button", Say("yes")),
        "award" => new BonusAlert(new(1, false)),
        "restart" => new BonusRestartAlert(),
        "rate" => new RateAlert(stars => Heard.Add($"{stars} stars"), Say("no")),
        "lowRating" => new BadRateAlert(),
        "update" => AppUpdateAlert.Instance,
        "privacy" => new GDPRAlert((_, _) => Heard.Add("yes")),
        "tracking" => new AppTrackingAlert(new(new(), false), _ => Heard.Add("yes"), _ => Heard.Add("no")),
        "select" => new SaveSelectAlert(93784, 0, Say("device"), Say("cloud")),
        _ => new SaveRestoreAlert(Say("yes"), Say("no")),
    };
}
