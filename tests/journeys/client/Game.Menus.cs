using System.Globalization;

namespace Vorlane.Journeys;

// The currency bar and the story list.
public sealed partial class Game
{
    private const int MostWheelTurns = 12;

    public async Task<int> Crystals() => int.Parse(await TextOf("crystalsAmount"), CultureInfo.InvariantCulture);

    public async Task<int> Tickets() => int.Parse(await TextOf("ticketsAmount"), CultureInfo.InvariantCulture);

    public async Task<TimeSpan> TicketCountdown() => TimeSpan.ParseExact(await TextOf("countdown"), @"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>Waits until the loading screen has given way to the menu.</summary>
    public async Task<Game> ReachMenu()
    {
        await Find(node => node.Tappable && node.Is("storiesTab"), "the menu");
        return await Wait(SettleSeconds);
    }

    /// <summary>Scrolls down until something with this text or name can be tapped.</summary>
    public async Task<Game> ScrollTo(string textOrName)
    {
        for (var turns = 0; turns < MostWheelTurns && !await CanTap(textOrName); turns++)
            await Scroll(3);
        return this;
    }

    /// <summary>Two clicks as quick as a mouse's, both on the spot where the thing was.</summary>
    public async Task<Game> DoubleTap(string textOrName)
    {
        var (x, y) = (await Find(node => node.Tappable && node.Is(textOrName), $"\"{textOrName}\" to be tappable")).Centre;
        return await DoubleTapAt(x, y);
    }

    public async Task<Game> DoubleTapAt(float x, float y)
    {
        await Step(new { Do = "tap", At = new[] { x, y } }).ThenWait(0.2);
        return await TapAt(x, y);
    }
}
