using System.Globalization;
using System.Text.Json;
using Vorlane.Game.Shop;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Save;

/// <summary>
/// Whether a save's root has, in each field that the game reads, the type that the game writes there. The readers take a field of
/// another type for an empty one, so a root that fails here would start the stories, the wardrobe or the balances over. A missing
/// field is allowed: a root saved before a feature first wrote its block simply lacks it.
/// </summary>
public static class SaveShape
{
    private static readonly string[] PlayerTexts = ["lp_pid", "lp_privk", "lp_nick", "lp_country", "lp_icon", "lp_token"];

    public static bool Holds(JsonData root) =>
        Optional(root[SaveKeys.FirstStartTime], IsWhole)
        && Optional(root[SaveKeys.ChaptersPassed], IsWhole)
        && Optional(root[SaveKeys.Stories], stories => ArrayOf(stories, IsStory))
        && Optional(root[SaveKeys.PersonsArray], casts => ArrayOf(casts, IsCast))
        && Optional(root[SaveKeys.PlayerKey], IsPlayer)
        && Optional(root[SaveKeys.Tickets], tickets => Numbers(tickets, SaveKeys.StartTime, SaveKeys.Unlimited))
        && Optional(root[SaveKeys.AdsDaily], ads => Numbers(ads, SaveKeys.AdsDailyCounts, SaveKeys.StartTime, SaveKeys.CompliteTime))
        && Optional(root[SaveKeys.FirstChapterPassed], IsFlag)
        && Enum.GetValues<CurrencyType>().All(currency => Optional(root[SaveKeys.GetCurrencyKey(currency)], IsText));

    private static bool IsStory(JsonData story) =>
        story.IsObject
        && story[SaveKeys.IdKey].IsString
        && Optional(story[SaveKeys.Chapter], IsText)
        && Optional(story[SaveKeys.Step], IsText)
        && Optional(story[SaveKeys.OpenAnswers], IsIdList)
        && Optional(story[SaveKeys.OpenChapters], IsIdList)
        && Optional(story[SaveKeys.Available], IsFlag)
        && Optional(story[SaveKeys.Started], IsFlag);

    private static bool IsCast(JsonData cast) =>
        cast.IsObject && cast[SaveKeys.IdKey].IsString && Optional(cast[SaveKeys.Persons], persons => ArrayOf(persons, IsPerson));

    private static bool IsPerson(JsonData person) =>
        person.IsObject
        && person[SaveKeys.IdKey].IsString
        && Optional(person[SaveKeys.CurrentSet], IsText)
        && Optional(person[SaveKeys.CurrentClothes], IsText)
        && Optional(person[SaveKeys.MainPersonName], IsText)
        && Optional(person[SaveKeys.OpenedClothes], IsIdList)
        && Optional(person[SaveKeys.ClothesSets], sets =>
            ArrayOf(sets, worn => worn.IsObject && worn[SaveKeys.ClothesSet].IsString && worn[SaveKeys.Clothes].IsString));

    private static bool IsPlayer(JsonData player) => player.IsObject && PlayerTexts.All(key => Optional(player[key], IsText));

    private static bool Numbers(JsonData block, params string[] keys) => block.IsObject && keys.All(key => Optional(block[key], IsWhole));

    private static bool IsIdList(JsonData list) => ArrayOf(list, IsText);

    private static bool ArrayOf(JsonData list, Func<JsonData, bool> holds) => list.IsArray && list.Elements.All(holds);

    /// <summary>Absent and null read as the default, as the readers take them.</summary>
    private static bool Optional(JsonData field, Func<JsonData, bool> holds) => !field.HasValue || holds(field);

    private static bool IsText(JsonData field) => field.IsString;

    private static bool IsFlag(JsonData field) => field.Node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False;

    /// <summary>Written as a number, or as its invariant text.</summary>
    private static bool IsWhole(JsonData field) =>
        field.IsNumber || (field.IsString && long.TryParse(field.AsString, NumberStyles.Integer, CultureInfo.InvariantCulture, out _));
}
