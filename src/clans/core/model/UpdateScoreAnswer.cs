namespace Vorlane.Clans.Model;

public sealed class UpdateScoreAnswer(JsonData response)
{
    public bool ScoreUpdated { get; } = response["score_updated"].BoolOr(false);

    /// <summary>The clan's score after the update.</summary>
    public double ClanScore { get; } = response["clan_score"].DoubleOr(0);
}
