namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The season's end, with the league it closed in and the badge that league gave.</summary>
public sealed class PVPArenaSeasonEndedWithBadgeAlertController(CanvasGroup canvasGroup, Label descriptionText, Button okButton)
    : PVPArenaAlertController<PVPArenaSeasonEndedWithBadgeAlert>(canvasGroup)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked += ProcessClose;
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert)
            descriptionText.Text = Text(Constants.DescriptionKey, alert.Season, alert.League);
        base.ProcessShow();
    }

    public static class Constants
    {
        public const string DescriptionKey = "PVP_ARENA_SEASON_END_DESC_1";
    }
}
