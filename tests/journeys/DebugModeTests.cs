/*
 * Walks through the debug page as a tester would: a failed import, an export, the console and a
 * restart in another language. The steps share one game, and the banners are waited out so that
 * one is not taken for the next.
 */
namespace Vorlane.Journeys;

public sealed class DebugModeTests
{
    private static readonly Setup Unreleased = Setup.Ferry with { Settings = Setup.UnreleasedVersion };

    [Fact]
    public async Task A_tester_opens_the_debug_page_exchanges_a_save_and_keeps_the_console()
    {
        using var game = await Game.StartFresh(Unreleased);
        await game.OpenDebugPage().ThenSee("consoleTab").ThenShot("debug_page");

        await game.Tap("importName").ThenType("nobody").Then("importButton").ThenSee("Operation failed with code").ThenShot("banner_warning");
        // The warning has to be gone before the export, whose own banner is checked next.
        await game.SeeNo("Operation failed").Then("exportName").ThenType("bug-12").Then("exportButton");
        await game.See("Exported successfully").ThenShot("banner_positive").ThenWait(1.7);
        Assert.False(await game.Shows("Exported successfully"));

        await game.Tap("adsDebuggerButton").Then("consoleTab").ThenSee("Adverts ready").ThenShot("debug_console");
        await game.Tap("consoleClearButton").ThenShot("debug_console_empty").Then("consoleCloseButton");

        // The settings that marked the version as unreleased are dropped here, yet the console tab
        // and the page must still be there after the restart.
        game.Setup = Unreleased with { Settings = null, Language = "ru" };
        await game.Restart().ThenSee("consoleTab").Then(game => game.OpenDebugPage()).ThenShot("debug_page_ru");
    }
}
