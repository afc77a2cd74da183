using System.Globalization;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Localization;

/// <summary>
/// Reads the engine's translations. A text takes the first, second and third parameter as {count}, {second} and {third}; the first also
/// picks the plural form. A parameter keeps its value until it is given again, and "{0}" is left for the caller to format.
/// </summary>
public sealed class PlatformLocalizator : Localizator
{
    private const string ApplicationNameKey = "APP_NAME";

    private static readonly string[] ParameterNames = [Translations.CountParameter, "second", "third"];

    private readonly Dictionary<string, string> values = [];

    public override string Get(string key, Modificator modificator, string? language, long[] parameters) =>
        Get(key, modificator, language, Array.ConvertAll(parameters, number => number.ToString(CultureInfo.InvariantCulture)));

    public override string Get(string key, Modificator modificator, string? language, string[] parameters)
    {
        foreach (var (name, value) in ParameterNames.Zip(parameters))
            values[name] = value;
        return CaseOf(modificator).Apply(Translations.GetIn(Resolve(language), key, [.. values.Select(pair => (pair.Key, pair.Value))]));
    }

    public override string GetApplicationName(string? language) =>
        Translations.Table.Find(ApplicationNameKey, Resolve(language)) ?? Application.Name;

    public override bool HasTranslation(string key) => Translations.Has(key);

    /// <summary>All texts come from one table, which has a language or lacks it as a whole: there is never anything to fix.</summary>
    public override void FixCurrentLanguage() { }

    private static Language Resolve(string? language) => Language.Find(language) ?? Translations.Language;

    private static TextCase CaseOf(Modificator modificator) => modificator switch
    {
        Modificator.ToUpper => TextCase.Upper,
        Modificator.ToLower => TextCase.Lower,
        Modificator.ToUpperFirst => TextCase.UpperFirst,
        Modificator.ToTitle => TextCase.Title,
        _ => TextCase.AsWritten,
    };
}
