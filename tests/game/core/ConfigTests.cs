/*
 * Checks which configuration files the game accepts, what it reads from them, and that the
 * server's publishing agrees with the game. The tests call ConfigFile.Parse directly, without
 * launching the game. Refusals are InvalidDataException, whose message has to name the file and
 * the reason. One test also gives each text to a ServerOperator in a temporary folder and compares
 * the two verdicts.
 */
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;
using Microsoft.Data.Sqlite;
using Vorlane.Game.Shop;
using Vorlane.Server;

namespace Vorlane.Game.Tests;

public sealed class ConfigTests
{
    /// <summary>
    /// Null text stands for a file that isn't there, while the text "null" is valid JSON that holds
    /// no object. A cut-off file is reported with the JSON reader's own message, which contains
    /// LineNumber. A list of stories that is null is refused just like one left out.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("null", "no object")]
    [InlineData("""{"stories": [""", "LineNumber")]
    [InlineData("""{"stories": [], "init_crystals": "many"}""", "init_crystals")]
    [InlineData("""{"tickets_restore_time": 600, "pro_ticket_time_coef": 1}""", "stories")]
    [InlineData("""{"stories": null, "tickets_restore_time": 600, "pro_ticket_time_coef": 1}""", "stories")]
    [InlineData("""{"stories": [], "tickets_restore_time": 600}""", "pro_ticket_time_coef")]
    public void A_configuration_that_the_game_cannot_run_on_is_refused_with_its_name_and_the_reason(string? text, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => ConfigFile.Parse<GameConfig>("main_config.json", text));
        Assert.StartsWith("main_config.json", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_hand_written_configuration_reads_plain_and_quoted_numbers_and_keeps_the_defaults_of_what_it_leaves_out()
    {
        // The byte order mark is joined on in front because it would be invisible inside the raw
        // string. Parsing has to skip it, along with the comment and the trailing commas.
        var config = ConfigFile.Parse<GameConfig>("main_config.json", "\uFEFF" + """
            {
              // comments and trailing commas are allowed
              "init_crystals": 40.5, "pro_coef": 0.25, "tickets_restore_time": "600", "pro_ticket_time_coef": 1,
              "stories": [{ "id": "a", "priority": 2, "showing": true },],
            }
            """);
        // The quoted "600" is read as the number 600, and pro_ticket_max, which the text leaves
        // out, is 0.
        Assert.Equal((40.5, 0.25, 600L, 0.0), (config.InitCrystals.Value, config.ProCoef.Value, config.TicketRestoreTime, config.ProTicketMax.Value));
        Assert.Equal([new StoryGameConfig("a", 2, true)], config.StoriesConfigList);

        var shop = ConfigFile.Parse<ShopConfig>("shop_config.json", """{ "shopItems": [{ "price": "3", "awards": [{ "value": 5 }] }] }""");
        var item = Assert.Single(shop.ShopItems);
        // The item gives only a price and awards, so -1, Currency and Crystal are defaults; the
        // award's currency is a default too.
        Assert.Equal((-1, ShopItemType.Currency, CurrencyType.Crystal, 3), (item.Id, item.ItemType, item.CurrencyType, item.Price));
        Assert.Equal(new ShopItemAward(CurrencyType.Crystal, 5), Assert.Single(item.Awards));
    }

    /// <summary>A pack's file replaces the game's whole copy, so the server refuses to publish one that would stop every game.</summary>
    [Theory]
    [InlineData("main_config.json", "shipped", true)]
    [InlineData("main_config.json", """{"clans_for_newcomers": true}""", false)]
    [InlineData("main_config.json", """{"stories": [""", false)]
    [InlineData("main_config.json", """[{"stories": []}]""", false)]
    [InlineData("main_config.json", """{"stories": [], "tickets_restore_time": 600}""", false)]
    [InlineData("main_config.json", """{"stories": null, "tickets_restore_time": 600, "pro_ticket_time_coef": 1}""", false)]
    [InlineData("main_config.json", """{"stories": [3], "tickets_restore_time": 600, "pro_ticket_time_coef": 1}""", false)]
    [InlineData("main_config.json", """{"stories": [], "tickets_restore_time": 600, "pro_ticket_time_coef": "1"}""", false)]
    [InlineData("main_config.json", """{"stories": [], "tickets_restore_time": 600.5, "pro_ticket_time_coef": 1}""", false)]
    [InlineData("main_config.json", """{"stories": [], "tickets_restore_time": 600, "pro_ticket_time_coef": 1, "debug": "yes"}""", false)]
    [InlineData("main_config.json", """{"stories": [], "tickets_restore_time": 600, "pro_ticket_time_coef": 1, "version": 2}""", false)]
    [InlineData("main_config.json", """{"stories": [], "tickets_restore_time": 600, "pro_ticket_time_coef": 1, "init_crystals": "many"}""", false)]
    [InlineData("main_config.json", "// as people write it\n{\"stories\": [{\"id\": \"a\"}], \"tickets_restore_time\": \"600\", \"pro_ticket_time_coef\": 0.5, \"mine\": [],}", true)]
    [InlineData("shop_config.json", "shipped", true)]
    [InlineData("shop_config.json", "{}", true)]
    [InlineData("shop_config.json", """{"shopItems": {}}""", false)]
    [InlineData("shop_config.json", """{"shopItems": [{"price": "3", "awards": 3}]}""", false)]
    [InlineData("shop_config.json", """{"shopItems": [{"price": "3", "awards": [{"value": 5}]}, {}]}""", true)]
    public void The_server_publishes_only_a_configuration_that_the_game_can_start_with(string name, string text, bool usable)
    {
        // The word "shipped" stands for the repository's own file, so these cases also fail when a
        // shipped configuration stops being usable.
        text = text == "shipped" ? File.ReadAllText(Repository.PathOf($"content/config/{name}")) : text;
        // The game's verdict: no exception means it can start with the text. Quotes are allowed
        // around tickets_restore_time, but not around the protected pro_ticket_time_coef, and
        // 600.5 is refused where a whole number is needed. The cast gives both branches the common
        // type IConfig.
        var game = Record.Exception(() => _ = name == "shop_config.json"
            ? ConfigFile.Parse<ShopConfig>(name, text)
            : (IConfig)ConfigFile.Parse<GameConfig>(name, text));

        var folder = Directory.CreateTempSubdirectory("vorlane-pack-");
        try
        {
            using var server = new ServerOperator(folder.FullName);
            // The check is on unless the caller turns it off, as GameStage does to hand the game
            // broken files.
            var published = Record.Exception(() => server.PublishPack(new Dictionary<string, string> { [name] = text }));
            // Both verdicts are compared with the expected one, so a rule changed in the game's
            // parser but not in the server's check, or the other way round, fails here.
            Assert.Equal((usable, usable), (game is null, published is null));
        }
        finally
        {
            // Pooled connections can keep the database file open after the server is disposed, and
            // on Windows an open file would make deleting the folder fail. The server itself is
            // disposed at the end of the try block, before this runs.
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_protected_number_in_its_stored_form_is_not_taken_for_a_plain_one()
    {
        // Puts the text form of a PDouble between quotes, where an ordinary number could stand
        // quoted. It must be refused by the member's name, not read as some number. With two
        // dollar signs, only doubled braces insert a value, so the JSON's own braces stay as they
        // are.
        var error = Assert.Throws<InvalidDataException>(() => ConfigFile.Parse<GameConfig>("main_config.json",
            $$"""{ "stories": [], "tickets_restore_time": 600, "pro_ticket_time_coef": "{{new PDouble(1)}}" }"""));
        Assert.Contains("pro_ticket_time_coef", error.Message);
    }
}
