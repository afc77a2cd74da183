using System.Globalization;
using Vorlane.Game.Save;
using Vorlane.Game.Shop;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Controllers.Core;

/// <summary>
/// Gives the player what a bonus code holds: {"add": {"ticket", "crystal", "stories": [{"storyId", "chapterId", "stepId"}]},
/// "replace": {"ticket", "crystal"}}. The ids are indexes, a story's in the display order.
/// </summary>
internal sealed class BonusGrant(GameWorld world)
{
    private const int NotGiven = -1;

    private static readonly (CurrencyType Type, string Key)[] Currencies =
        [(CurrencyType.Ticket, SaveKeys.BonusTicket), (CurrencyType.Crystal, SaveKeys.BonusCrystal)];

    private ShoppingManager Shop => world.ShoppingManager;

    public void Apply(JsonData data)
    {
        foreach (var (type, amount) in Amounts(data[SaveKeys.Add]))
            Shop.AddCurrency(type, amount);

        if (data[SaveKeys.Add][SaveKeys.BonusStories] is { IsArray: true } stories)
        {
            foreach (var entry in stories.Children)
                OpenStory(entry);
        }

        foreach (var (type, amount) in Amounts(data[SaveKeys.Replace]))
            Replace(type, amount);
    }

    private static IEnumerable<(CurrencyType Type, int Amount)> Amounts(JsonData section) => Currencies
        .Where(currency => IsAmount(section[currency.Key]))
        .Select(currency => (currency.Type, section[currency.Key].AsInt));

    // Rubbish would read as 0, and replacing a balance with that would wipe it.
    private static bool IsAmount(JsonData node) => double.TryParse(node.AsString, CultureInfo.InvariantCulture, out var amount) && amount >= 0;

    private static T? At<T>(IReadOnlyList<T> list, JsonData index) where T : class => list.ElementAtOrDefault(index.IntOr(NotGiven));

    private void OpenStory(JsonData entry)
    {
        if (At(world.StoryState.Stories, entry[SaveKeys.BonusStory]) is not { } story)
            return;
        world.StoryState.OpenStory(story);

        if (At(story.Data.Chapters, entry[SaveKeys.BonusChapter]) is not { } named)
            return;
        foreach (var chapter in story.Data.Chapters)
            world.StoryState.OpenChapter(story, chapter);

        if (At(named.Steps, entry[SaveKeys.BonusStep]) is { } step)
            story.MoveTo(named, step);
    }

    private void Replace(CurrencyType type, int amount)
    {
        if (type == CurrencyType.Ticket)
            world.TicketState.Spend(Shop.GetCurrency(type));
        else
            Shop.TakeCurrency(type, Shop.GetCurrency(type), save: false);
        Shop.AddCurrency(type, amount);
    }
}
