/*
 * Reads each of four stories from a fresh game to its end, and requires that the back button then
 * still leads to the menu.
 */
namespace Vorlane.Journeys;

public sealed class ShippedStoryTests
{
    [Theory]
    [InlineData("The Lighthouse Letters")]
    [InlineData("The Thirteenth Chime")]
    [InlineData("The Moth Market")]
    [InlineData("Midnight Radio Club")]
    public async Task A_new_player_reads_the_story_to_its_end_without_a_paid_answer(string title)
    {
        using var game = await Game.StartFresh();

        await game.StartStory(title).Then(reader => reader.ReadToEnd());

        await game.Tap("backButton").Then(menu => menu.ReachMenu());
    }
}
