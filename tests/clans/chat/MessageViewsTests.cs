/*
 * Checks three separate parts of the clan chat's display: the pool that makes and reuses message
 * views by entry type, the search for a player's name in a text, and the card of leading readers.
 * Entries are built from small pieces of JSON, so no server takes part. The tests that make views
 * call Start first and attach the views to Root.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The chat's views of its entries, made by kind and handed out again, and the clan's leading readers among them.</summary>
public sealed class MessageViewsTests : FeatureStage
{
    /// <summary>
    /// Just enough JSON for the pool to choose a view by its type; the empty info means no text or
    /// sender details are tested here.
    /// </summary>
    private static ClanChatFeedItem Entry(int type) => new(JsonData.Parse($$"""{ "id": 1, "player_id": "p", "type": {{type}}, "info": {} }"""));

    /// <summary>A kind without a view gives none; a view returned is handed out again, the last first, and only for its own kind.</summary>
    [Fact]
    public void Views_are_made_for_their_kinds_only_and_handed_out_again_the_last_returned_first()
    {
        Start();
        var pool = new MessageStorage<ClanChatFeedItemType>(ClanChatMessageTemplates.Default);
        Assert.All((int[])[301, 303, 306, 308, 316, 317, 324], type => Assert.Null(pool.PrepareMessageForFeedItem(Entry(type))));

        // Both are taken before either is returned, so they are two different views and the order
        // of return can be told apart.
        var (first, second) = (pool.PrepareMessageForFeedItem(Entry(311))!, pool.PrepareMessageForFeedItem(Entry(311))!);
        Root.Attach(first.Object);
        Root.Attach(second.Object);
        pool.ReturnMessage(first);
        pool.ReturnMessage(second);
        // Two views of type 311 are waiting in the pool, yet a request for 319 must get a sticker
        // view and leave them where they are.
        Assert.IsType<StickerMessage>(pool.PrepareMessageForFeedItem(Entry(319)));
        // Tuple parts are evaluated from left to right: the second view comes out, then the first.
        // The last part shows that a reused view is still inactive when handed over.
        Assert.Equal((second, first, false), (pool.PrepareMessageForFeedItem(Entry(311)), pool.PrepareMessageForFeedItem(Entry(311)), first.Object.Active));
        // The pool for 311 is empty by now, so this request has to make a new view.
        Assert.NotSame(first, pool.PrepareMessageForFeedItem(Entry(311)));
    }

    /// <summary>
    /// The match is by substring and case: Annabel counts because it contains Anna, while anna does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Anna, see you", true)]
    [InlineData("Annabel is here", true)]
    [InlineData("anna, see you", false)]
    [InlineData("", false)]
    public void A_player_is_mentioned_by_the_exact_letters_of_her_name_anywhere_in_the_text(string text, bool mentioned) =>
        Assert.Equal(mentioned, new MentionedPlayer("p1", "Anna").IsMentionedInMessage(text));

    /// <summary>
    /// More scores than rows are cut to the first five, 2 being the last shown; fewer leave rows
    /// inactive, and none leaves no row active.
    /// </summary>
    [Theory]
    [InlineData("""[250, 7.5, 1234567, 3, 2, 1, 0.25]""", new[] { "250", "7.5", "1234567", "3", "2" })]
    [InlineData("""[250, 7.5]""", new[] { "250", "7.5" })]
    [InlineData(null, new string[0])]
    public void A_top_list_fills_its_first_rows_hides_the_rest_and_writes_scores_with_a_point_and_no_groups(string? scores, string[] shown)
    {
        Start();
        var previous = CultureInfo.CurrentCulture;
        // Under French rules 7.5 would read 7,5, so a score written by the current culture fails
        // the comparison.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            var view = Root.Attach(EventMessageTemplates.Leaders());
            // The place in the list becomes the id, p0 for the first, and the nickname check below
            // uses it to show that rows keep the order of the list.
            var top = scores is null ? "" : $$""", "player_top": [{{string.Join(", ", JsonData.Parse(scores).Elements.Select((score, place) =>
                $$"""{ "player_id": "p{{place}}", "score": {{score}} }"""))}}]""";
            view.SetData(new ClanChatFeed(JsonData.Parse($$"""{ "timeline": [ { "id": 1, "type": 315, "info": { "x": 0{{top}} } } ] }""")).FeedItems[0],
                isGroupHead: true, isPlayerMessage: false);
            Frame();

            var rows = Enumerable.Range(0, view.UserItems.Count).Where(row => view.UserItems[row].Active).ToList();
            Assert.Equal(Enumerable.Range(0, shown.Length), rows);
            Assert.Equal(shown, rows.Select(row => view.ScoreTexts[row].Text));
            Assert.All(rows, row => Assert.EndsWith($"#p{row}", view.Nicknames[row].Text, StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
