using System.Globalization;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.Game.UI;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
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

    /// <summary>Answers with what the player has gained, for the dialog that tells of it.</summary>
    public List<BonusGift> Apply(JsonData data)
    {
        var before = Currencies.ToDictionary(currency => currency.Type, currency => Shop.GetCurrency(currency.Type));
        foreach (var (type, amount) in Amounts(data[SaveKeys.Add]))
            Shop.AddCurrency(type, amount);

        var opened = new List<StoryInfo>();
        if (data[SaveKeys.Add][SaveKeys.BonusStories] is { IsArray: true } stories)
        {
            foreach (var entry in stories.Children)
                OpenStory(entry, opened);
        }

        foreach (var (type, amount) in Amounts(data[SaveKeys.Replace]))
            Replace(type, amount);

        // Crystals first, as the currency bar has them; a balance that a code has lowered is no gift to announce.
        var gifts = Currencies.Reverse().Where(currency => Shop.GetCurrency(currency.Type) > before[currency.Type])
            .Select(currency => Gift(currency.Type, Shop.GetCurrency(currency.Type) - before[currency.Type])).ToList();
        gifts.AddRange(opened.Distinct().Select(story => new BonusGift(
            story.Data.Cover.Address, VLGC.Features.Localization().Get(story.Data.NameKey.Key), Theme.Text)));
        return gifts;
    }

    private static BonusGift Gift(CurrencyType type, double amount) =>
        new(CurrencyLook.IconOf(type), "+" + CurrencyLook.Plain(amount), CurrencyLook.ColorOf(type));

    private static IEnumerable<(CurrencyType Type, int Amount)> Amounts(JsonData section) => Currencies
        .Where(currency => IsAmount(section[currency.Key]))
        .Select(currency => (currency.Type, section[currency.Key].AsInt));

    // Rubbish would read as 0, and replacing a balance with that would wipe it.
    private static bool IsAmount(JsonData node) => double.TryParse(node.AsString, CultureInfo.InvariantCulture, out var amount) && amount >= 0;

    private static T? At<T>(IReadOnlyList<T> list, JsonData index) where T : class => list.ElementAtOrDefault(index.IntOr(NotGiven));

    private void OpenStory(JsonData entry, List<StoryInfo> opened)
    {
        if (At(world.StoryState.Stories, entry[SaveKeys.BonusStory]) is not { } story)
            return;
        if (!story.IsAvalable)
            opened.Add(story);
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
