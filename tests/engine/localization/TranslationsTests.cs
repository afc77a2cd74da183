/*
 * Checks plural forms, filled parameters, fallbacks and capitals against a small table parsed for
 * each test. The table and the language are static, so the constructor sets the one and Dispose
 * puts both back for the tests that follow.
 */
namespace Vorlane.Engine.Tests;

public sealed class TranslationsTests : IDisposable
{
    public TranslationsTests() => Translations.Table = TranslationTable.Parse("""
        {
          "DAYS": {
            "en": { "one": "{count} day", "other": "{count} days" },
            "ru": { "one": "{count} день", "few": "{count} дня", "many": "{count} дней" },
            "fr": { "one": "{count} jour", "other": "{count} jours" }
          },
          "GIFT": { "en": "{name} sends {0} to {friend}" }
        }
        """);

    public void Dispose() => (Translations.Table, Translations.Language) = (null, Language.English);

    [Theory]
    [InlineData("English", "0 days, 1 day, 21 days, -1 day")]
    [InlineData("fr-CA", "0 jour, 1 jour, 2 jours")]
    [InlineData("ru", "0 дней, 1 день, 2 дня, 5 дней, 11 дней, 14 дней, 21 день, 104 дня, 112 дней")]
    public void The_count_picks_the_plural_form(string language, string expected)
    {
        Translations.Language = Language.Find(language)!;

        // Each expected text begins with its own count, which is parsed and handed back to Get.
        // French takes 0 as singular; in Russian 21 goes with 1 and 104 with 2, but 11 and 112
        // take the form for many.
        Assert.All(expected.Split(", "), text => Assert.Equal(text, Translations.Get("DAYS", long.Parse(text.Split(' ')[0], null))));
    }

    [Fact]
    public void Parameters_are_filled_once_and_a_missing_text_falls_back_to_English_then_to_its_key()
    {
        // A filled-in value is not searched again, so the "{friend}" given as the name stays.
        // "{0}" stays too, although a parameter called "0" is passed.
        Assert.Equal("{friend} sends {0} to Ida", Translations.GetIn(Language.French, "GIFT", ("name", "{friend}"), ("friend", "Ida"), ("0", "x")));
        Assert.False(Translations.Has("GIFT", Language.French));
        Assert.Equal("NOTHING", Translations.Get("NOTHING"));
    }

    /// <summary>
    /// The first capital lands on the letter behind the quotation mark, and "OTAN" is not lowered.
    /// </summary>
    [Theory]
    [InlineData(TextCase.UpperFirst, "«Été à l'OTAN»")]
    [InlineData(TextCase.Title, "«Été À L'OTAN»")]
    public void Capitals_skip_punctuation_and_keep_the_rest(TextCase textCase, string expected) =>
        Assert.Equal(expected, textCase.Apply("«été à l'OTAN»"));
}
