/*
 * Checks how JSON is read leniently, changed and written back, and that badge types keep their
 * stored form. Reading does not throw on a wrong kind, a missing key or a damaged text; it gives
 * an empty value or an absent node, which can be indexed further. Containers hold their children
 * by reference until they are cloned.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Libs.JsonNet;

namespace Vorlane.Foundation.Tests;

public sealed class JsonDataTests
{
    /// <summary>
    /// Fractions are cut toward zero, so -2.75 gives -2. 9007199254740993 is 2^53 + 1, which a
    /// double cannot hold, so the text must be read straight as a whole number. Lists and null give
    /// empty text, 0 and false.
    /// </summary>
    [Theory]
    [InlineData("7", "7", 7, true)]
    [InlineData("-2.75", "-2.75", -2, true)]
    [InlineData("\"9007199254740993\"", "9007199254740993", 9007199254740993, true)]
    [InlineData("\"True\"", "True", 0, true)]
    [InlineData("false", "false", 0, false)]
    [InlineData("\"say \\\"hi\\\"\"", "say \"hi\"", 0, false)]
    [InlineData("[1]", "", 0, false)]
    [InlineData("null", "", 0, false)]
    public void Any_value_reads_as_text_number_and_flag(string json, string text, long number, bool flag)
    {
        var node = JsonData.Parse(json);
        Assert.Equal((text, number, flag), (node.AsString, node.AsLong, node.AsBool));
    }

    [Fact]
    public void What_is_missing_is_absent_and_not_null()
    {
        // The key "a" comes twice and the later null wins, which makes it present but null.
        var node = JsonData.Parse("""{"a":1,"a":null,"kind":"monday"}""");
        Assert.True(node["a"] is { IsNull: true, IsAbsent: false });
        // Indexing an absent node gives another absent one, so a long path needs no checks on the
        // way.
        Assert.True(node["b"]["c"][3] is { IsAbsent: true, IsNull: false, Count: 0 });
        Assert.Null(node["b"].ValueOrDefault<long?>());
        // The name matches without regard to case; a null value gives the fallback.
        Assert.Equal(DayOfWeek.Monday, node["kind"].EnumValueOrDefault(DayOfWeek.Friday));
        Assert.Equal(DayOfWeek.Friday, node["a"].EnumValueOrDefault(DayOfWeek.Friday));
    }

    /// <summary>
    /// The last text is well formed but for its escape, half of a surrogate pair, and that alone
    /// spoils the whole document.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":[1,")]
    [InlineData("<html>")]
    [InlineData("{\"a\":\"\\ud800\"}")]
    public void A_damaged_text_gives_no_document(string text) => Assert.True(JsonData.Parse(text).IsAbsent);

    [Fact]
    public void A_child_stays_live_in_its_container_and_a_clone_does_not()
    {
        var child = new JsonData { ["имя"] = "é", ["ratio"] = 0.1f, ["broken"] = double.NaN };
        var parent = new JsonData { ["z"] = child, ["a"] = JsonData.NewArray(1, null) };
        var copy = parent.Clone();
        // Putting the same child back under its key is allowed and keeps the key's place before
        // "a".
        parent["z"] = child;
        // Removed through the child's own reference and gone from the parent, while the copy made
        // earlier still has it.
        child.Remove("ratio");

        // JSON has no number for NaN, so it is written as text. Letters outside ASCII are not
        // escaped.
        Assert.Equal("""{"z":{"имя":"é","broken":"NaN"},"a":[1,null]}""", parent.ToString());
        // The float is written by its own shortest form; widened to a double first it would show
        // digits beyond 0.1.
        Assert.Equal("0.1", copy["z"]["ratio"].ToString());
        // A child that already has a parent may go into a second container.
        Assert.True(new JsonData { ["again"] = child }["again"].ContentEquals(child));
    }

    [Fact]
    public void Badges_keep_their_stored_forms()
    {
        const string Stored = """{"tp":1,"lvl":2,"crrntprgrss":0.5}""";
        var clan = new ClanBadge("x");
        clan.FromJson(JsonData.Parse(Stored));
        // Copies the level with upgrade value 10 and price 5, then lets the JSON override only
        // what it names: the price becomes 7.
        var level = new BadgeLevelData(new BadgeLevelData(10, 5), new JsonData { ["price"] = 7 });

        Assert.Equal(Stored, new PlayerBadge("x", JsonData.Parse(Stored)).ToJson().ToString());
        // The clan badge takes in the same text as the player's but writes no progress.
        Assert.Equal("""{"tp":1,"lvl":2}""", clan.ToJson().ToString());
        Assert.Equal("""{"id":"","level":0}""", new ActiveBadge(new JsonData()).ToJson().ToString());
        Assert.Equal((10, 7), (level.UpgradeValue, level.Price));
    }
}
