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
        // A badge that the clans awarded at the start is announced over the menu; a player puts it off for now.
        while (true)
        {
            var nodes = await WaitUntil(nodes => nodes.Any(node => node.Tappable && (node.Is("storiesTab")
                || node.Path.Contains("newPlayerBadgeDialog/", StringComparison.Ordinal))), "the menu");
            if (nodes.FirstOrDefault(node => node.Tappable && node.Path.Contains("newPlayerBadgeDialog/", StringComparison.Ordinal)
                && node.Path.EndsWith("cancelButton", StringComparison.Ordinal)) is { } later)
                await Tap(later.Path).ThenWait(0.5);
            else if (nodes.Any(node => node.Tappable && node.Is("storiesTab")))
                return await Wait(SettleSeconds);
            else
                await Wait(0.3);
        }
    }
}
