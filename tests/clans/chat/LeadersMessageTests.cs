/*
 * Feeds a clan chat entry of type 315 to the leaders' card and reads back which rows are active,
 * their scores and their nicknames. The scores arrive as JSON text, are spliced into a timeline
 * entry and pass through ClanChatFeed, so the parsing is tested along with the view.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The clan's leading readers in the chat: a row for each, as many as the card holds, scores written the same in every language.</summary>
public sealed class LeadersMessageTests : FeatureStage
{
    /// <summary>
    /// Seven scores fill five rows and the last two are dropped; two scores leave the other rows
    /// inactive.
    /// </summary>
    [Theory]
    [InlineData("""[250, 7.5, 1234567, 3, 2, 1, 0.25]""", new[] { "250", "7.5", "1234567", "3", "2" })]
    [InlineData("""[250, 7.5]""", new[] { "250", "7.5" })]
    [InlineData(null, new string[0])]
    public void A_top_list_fills_its_first_rows_hides_the_rest_and_writes_scores_with_a_point_and_no_groups(string? scores, string[] shown)
    {
        Start();
        // French would write 7,5 and group 1234567, so it exposes a score formatted by the current
        // culture. The finally block puts the old culture back for later tests.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            var view = Root.Attach(EventMessageTemplates.Leaders());
            // With null the player_top key is left out altogether, not sent as an empty list. The
            // dummy x before it lets the optional part begin with a comma.
            var top = scores is null ? "" : $$""", "player_top": [{{string.Join(", ", JsonData.Parse(scores).Elements.Select((score, place) =>
                $$"""{ "player_id": "p{{place}}", "score": {{score}} }"""))}}]""";
            view.SetData(new ClanChatFeed(JsonData.Parse($$"""{ "timeline": [ { "id": 1, "type": 315, "info": { "x": 0{{top}} } } ] }""")).FeedItems[0],
                isGroupHead: true, isPlayerMessage: false);
            Frame();

            var rows = Enumerable.Range(0, view.UserItems.Count).Where(row => view.UserItems[row].Active).ToList();
            Assert.Equal(Enumerable.Range(0, shown.Length), rows);
            Assert.Equal(shown, rows.Select(row => view.ScoreTexts[row].Text));
            // The entries carry an id and no name, so row 0 must end in #p0, which also ties each
            // row to its place in the list.
            Assert.All(rows, row => Assert.EndsWith($"#p{row}", view.Nicknames[row].Text, StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
