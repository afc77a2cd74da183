/*
 * Names the entries of the save root and the fields inside its records, for the loaders that read
 * and write them and for SaveShape, which checks their types. A key has to be unique only within
 * its own record, so the id key serves stories, casts and persons alike.
 */
using System.Globalization;
using Vorlane.Game.Shop;

namespace Vorlane.Game.Save;

/// <summary>The keys of the game's save root and of its records. Players' saves hold them, so they never change.</summary>
public static class SaveKeys
{
    // The root
    public const string FirstStartTime = "frst_strt_tm";
    public const string Stories = "strs";
    public const string ChaptersPassed = "chappas";
    public const string PlayerKey = "plr";
    public const string PersonsArray = "arr_prs";
    /// <summary>
    /// Only the start of a key: GetCurrencyKey adds the currency's number to it.
    /// </summary>
    public const string CurrencyKey = "shp_crn";
    public const string Tickets = "tckt";
    public const string AdsDaily = "adsdk";
    public const string FirstChapterPassed = "firs_ch_pas";

    // Stories
    public const string IdKey = "i";
    public const string Chapter = "chap";
    public const string Step = "stp";
    public const string OpenAnswers = "op_answ";
    /// <summary>
    /// The same key as the paid answers: StoriesLoader writes the union of both lists here and
    /// reads it into both.
    /// </summary>
    public const string PasserdChapters = OpenAnswers;
    public const string OpenChapters = "op_chpt";
    public const string Available = "avail";
    public const string Started = "strt";

    // Persons
    public const string Persons = "prs";
    public const string MainPersonName = "main_pn";
    public const string CurrentSet = "cr_set";
    public const string CurrentClothes = "cr_clth";
    /// <summary>
    /// An array with one record per set, each pairing a set id with the outfit last worn in it,
    /// under the two keys below.
    /// </summary>
    public const string ClothesSets = "sets";
    public const string ClothesSet = "set";
    public const string Clothes = "clth";
    public const string OpenedClothes = "op_clth";

    // Tickets and adverts
    public const string StartTime = "st_tm";
    public const string Unlimited = "unl_tm";
    public const string CompliteTime = "cm_tm";
    public const string AdsDailyCounts = "addt";

    // The data of a bonus code
    public const string Add = "add";
    public const string Replace = "replace";
    public const string BonusStories = "stories";
    public const string BonusTicket = "ticket";
    public const string BonusCrystal = "crystal";
    public const string BonusStory = "storyId";
    public const string BonusChapter = "chapterId";
    public const string BonusStep = "stepId";

    /// <summary>
    /// A currency with the enum value 1 is kept under "shp_crn1". Renaming an enum member is
    /// harmless, but renumbering it would point at another balance.
    /// </summary>
    public static string GetCurrencyKey(CurrencyType currency) => CurrencyKey + ((int)currency).ToString(CultureInfo.InvariantCulture);
}
