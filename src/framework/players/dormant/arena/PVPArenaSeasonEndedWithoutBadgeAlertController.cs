/*
 * Shows a season's end without a badge, with a text that depends on the league in the alert, and
 * closes by its button.
 */
namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The season's end without a badge: either the player finished in no league, or their league gives none.</summary>
public sealed class PVPArenaSeasonEndedWithoutBadgeAlertController(CanvasGroup canvasGroup, Label descriptionText, Button okButton)
    : PVPArenaAlertController<PVPArenaSeasonEndedWithoutBadgeAlert>(canvasGroup)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked += ProcessClose;
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert)
        {
            // League 0 takes the text that gets the season alone, as there is no league to name.
            // League 2 in season 5 takes the other, with 5 as its first value and 2 as its second.
            descriptionText.Text = alert.League > 0
                ? Text(Constants.ThereIsNoBadgeDescKey, alert.Season, alert.League)
                : Text(Constants.GotNoBadgeDescKey, alert.Season);
        }

        base.ProcessShow();
    }

    public static class Constants
    {
        public const string GotNoBadgeDescKey = "PVP_ARENA_SEASON_END_DESC_4";
        public const string ThereIsNoBadgeDescKey = "PVP_ARENA_SEASON_END_DESC_3";
    }
}
