using System.Globalization;

namespace Vorlane.Journeys;

// The currency bar and the story list.
public sealed partial class Game
{
    public async Task<int> Crystals() => int.Parse(await TextOf("crystalsAmount"), CultureInfo.InvariantCulture);

    public async Task<int> Tickets() => int.Parse(await TextOf("ticketsAmount"), CultureInfo.InvariantCulture);

    public async Task<TimeSpan> TicketCountdown() => TimeSpan.ParseExact(await TextOf("countdown"), @"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>Waits until the loading screen has given way to the menu.</summary>
    public async Task<Game> ReachMenu()
    {
        await Find(node => node.Tappable && node.Is("storiesTab"), "the menu");
        return await Wait(SettleSeconds);
    }
}
