/*
 * Types and pastes each hostile string as a bonus code, in a game launched through a link made of
 * the plain ones, then redeems a real code there.
 */
namespace Vorlane.Journeys;

/// <summary>Whatever is typed, pasted or linked as a bonus code does no harm.</summary>
public sealed class HostileCodeTests
{
    [Fact]
    public async Task It_is_refused_and_a_good_one_works_afterwards()
    {
        using var server = await SeparateServer.Start();
        var link = $"vorlane://bonus?code={string.Concat(Hostile.Plain)}";
        using var game = await Game.StartFresh(Setup.Ferry with { Server = server, Link = link });
        await game.ReachMenu().Then("settingsButton").Then("couponButton");

        foreach (var code in Hostile.All)
        {
            // Selecting everything first makes the code replace what the last round left.
            await game.Type("x").ThenPress("selectAll").ThenType(code).Then("applyButton").ThenSee("That code did not work");
            await game.Copy(code).Then("pasteButton").Then("applyButton").ThenSee("That code did not work");
            Assert.DoesNotContain((await game.Find(node => node.Editable)).Text!, char.IsControl);
        }

        await game.Copy(" WELCOME\r\n").Then("pasteButton").Then("applyButton").Then("takeButton").Then(game => game.Restart());
        // A fresh game holds 10 crystals and the code adds 50, which must survive the restart.
        Assert.Equal(10 + 50, (await game.ReachMenu().Balance()).Crystals);
    }
}
