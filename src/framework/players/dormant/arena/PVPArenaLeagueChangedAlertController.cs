/*
 * Fills the league dialog from its alert each time it is shown. The league change picks one of
 * three pairs of title and description, and the waiting reward picks the button's wording.
 */
namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>
/// The league the player is in now and where they came from. Its one button closes the dialog; it reads "take the reward" when a
/// league reward waits, which the arena hands out itself.
/// </summary>
public sealed class PVPArenaLeagueChangedAlertController(
    CanvasGroup canvasGroup, Label titleText, Label leagueText, Label descriptionText, Button okButton, Label okButtonText)
    : PVPArenaAlertController<PVPArenaLeagueChangedAlert>(canvasGroup)
{
    public void OnOkButtonClicked() => ProcessClose();

    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked += OnOkButtonClicked;
    }

    protected override void ProcessShow()
    {
        // Without an alert the labels keep what they had, and the dialog is still shown.
        if (Alert is { } alert)
        {
            var change = alert.LeagueChange;
            // Only the league numbers count: from 3 to 4 has risen, from 4 to 3 has dropped, and
            // from 3 to 3 is kept, even when the points have changed.
            var (title, description) = change.RisenUp ? (Constants.RisenTitle, Constants.RisenDescription)
                : change.DroppedDown ? (Constants.DroppedTitle, Constants.DroppedDescription)
                : (Constants.KeptTitle, Constants.KeptDescription);
            titleText.Text = Text(title);
            leagueText.Text = Text(Constants.LeagueSubName, change.CurrentLeague);
            // The previous league is the first value and the current one the second, so the texts
            // of all three cases must number them in that order.
            descriptionText.Text = Text(description, change.PreviousLeague, change.CurrentLeague);
            okButtonText.Text = Text(alert.CanTakeLeagueReward ? Constants.TakeRewardButtonText : Constants.OkButtonText);
        }

        // Comes last, so that the texts are in place before the base begins to show the dialog.
        base.ProcessShow();
    }

    public static class Constants
    {
        public const string LeagueSubName = "PVP_ARENA_LEAGUE_SUBNAME";
        public const string OkButtonText = "UNDERSTANDABLY";
        public const string TakeRewardButtonText = "PVP_ARENA_TAKE_REWARD";

        internal const string RisenTitle = "PVP_ARENA_LEAGUE_RISEN_TITLE";
        internal const string RisenDescription = "PVP_ARENA_LEAGUE_RISEN_DESC";
        internal const string DroppedTitle = "PVP_ARENA_LEAGUE_DROPPED_TITLE";
        internal const string DroppedDescription = "PVP_ARENA_LEAGUE_DROPPED_DESC";
        internal const string KeptTitle = "PVP_ARENA_LEAGUE_KEPT_TITLE";
        internal const string KeptDescription = "PVP_ARENA_LEAGUE_KEPT_DESC";
    }
}
