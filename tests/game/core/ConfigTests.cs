using Vorlane.Game.Configs;

namespace Vorlane.Game.Tests;

public sealed class ConfigTests
{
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
}
