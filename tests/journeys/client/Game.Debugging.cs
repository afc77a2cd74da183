namespace Vorlane.Journeys;

public sealed partial class Game
{
    /// <summary>From the menu, by three quick clicks at the foot of the settings. The gate opens only in a version below 1.0.</summary>
    public async Task<Game> OpenDebugPage()
    {
        const string Gate = "devModeButton";
        await Tap("settingsButton").Then(game => game.ScrollTo(Gate));
        var settle = SettleSeconds;
        SettleSeconds = 0.1;
        await Tap(Gate).Then(Gate).Then(Gate);
        SettleSeconds = settle;
        return await See("exportButton").ThenWait(settle);
    }
}
