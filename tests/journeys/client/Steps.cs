/*
 * Extension methods on a pending game let a journey read as one chain under a single await, where
 * each link awaits the step before it, so a failure there skips the later steps and surfaces at
 * that await.
 */
namespace Vorlane.Journeys;

/// <summary>Chains the steps of a journey: <c>await game.Tap("Shop").Then("Close").ThenSee("Stories")</c>.</summary>
public static class Steps
{
    public static async Task<Game> Then(this Task<Game> before, Func<Game, Task<Game>> step) => await step(await before);

    /// <summary>
    /// A bare string means a tap, so this link also waits until a match is tappable.
    /// </summary>
    public static Task<Game> Then(this Task<Game> before, string textOrName) => before.ThenTap(textOrName);

    public static Task<Game> ThenTap(this Task<Game> before, string textOrName) => before.Then(game => game.Tap(textOrName));

    public static Task<Game> ThenType(this Task<Game> before, string text) => before.Then(game => game.Type(text));

    public static Task<Game> ThenTypeBlindly(this Task<Game> before, string text) => before.Then(game => game.TypeBlindly(text));

    public static Task<Game> ThenPress(this Task<Game> before, string key) => before.Then(game => game.Press(key));

    /// <summary>
    /// Adds to the pause that acts make themselves: a tap and then 1 here pass 1.6 seconds of game
    /// time by default.
    /// </summary>
    public static Task<Game> ThenWait(this Task<Game> before, double seconds) => before.Then(game => game.Wait(seconds));

    public static Task<Game> ThenSee(this Task<Game> before, string wordsOrName) => before.Then(game => game.See(wordsOrName));

    public static Task<Game> ThenSeeNo(this Task<Game> before, string wordsOrName) => before.Then(game => game.SeeNo(wordsOrName));

    public static async Task<(int Crystals, int Tickets)> Balance(this Task<Game> before)
    {
        var game = await before;
        // Read in turn, crystals first, so the two reads never overlap on one game.
        return (await game.Crystals(), await game.Tickets());
    }

    public static Task<Game> ThenShot(this Task<Game> before, string name) => before.Then(game => game.Shot(name));
}
