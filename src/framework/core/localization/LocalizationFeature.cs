/*
 * Gives the rest of the app its localised texts by passing each request to the Localizator in the
 * configuration. The public Get overloads gather their parameters and end in WithTexts or
 * WithNumbers, which also supply the fallback when there is no localizator. Lookups read only the
 * configuration, so they need no earlier start; the start itself does no more than settle the
 * language.
 */
using System.Globalization;
using static Vorlane.GameCore.Features.Localization.Modificator;

namespace Vorlane.GameCore.Features.Localization;

/// <summary>Where the localised texts come from.</summary>
public sealed class LocalizationFeatureConfig : FeatureConfig
{
    public bool FixCurrentLanguageOnStartup { get; init; } = true;

    /// <summary>
    /// May be null: lookups then fall back to the key, and the language fix does nothing.
    /// </summary>
    public Localizator? Localizator { get; init; }
}

/// <summary>Turns keys into the player's language, even before it has started. Without a localizator a key comes back as it is.</summary>
public sealed class LocalizationFeature(LocalizationFeatureConfig config) : Feature(FeatureDependencyType.Localization, "Localization Feature")
{
    public string Get(string key, Modificator modificator = DontModify, string? language = null) => WithTexts(key, modificator, language);

    /// <summary>
    /// A plain second string is taken as a parameter, not as the language: Get(key, "en") fills the
    /// first placeholder, so the language has to be passed by name.
    /// </summary>
    public string Get(string key, string count0, Modificator modificator = DontModify, string? language = null) =>
        WithTexts(key, modificator, language, count0);

    public string Get(string key, string count0, string count1, Modificator modificator = DontModify, string? language = null) =>
        WithTexts(key, modificator, language, count0, count1);

    public string Get(string key, string count0, string count1, string count2, Modificator modificator = DontModify, string? language = null) =>
        WithTexts(key, modificator, language, count0, count1, count2);

    public string Get(string key, long count0, Modificator modificator = DontModify, string? language = null) =>
        WithNumbers(key, modificator, language, count0);

    public string Get(string key, long count0, long count1, Modificator modificator = DontModify, string? language = null) =>
        WithNumbers(key, modificator, language, count0, count1);

    public string Get(string key, long count0, long count1, long count2, Modificator modificator = DontModify, string? language = null) =>
        WithNumbers(key, modificator, language, count0, count1, count2);

    /// <summary>A text whose "{0}", "{1}" and so on take the values.</summary>
    public string Format(string key, params object?[] values) => string.Format(CultureInfo.CurrentCulture, Get(key), values);

    /// <summary>
    /// Falls back to an empty string, not to a key as Get does.
    /// </summary>
    public string GetApplicationName(string? language = null) => config.Localizator?.GetApplicationName(language) ?? "";

    public bool HasTranslation(string key) => config.Localizator?.HasTranslation(key) ?? false;

    public void FixCurrentLanguage() => config.Localizator?.FixCurrentLanguage();

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        // Comes before success is reported, so that features waiting for this one find the
        // language already settled.
        if (config.FixCurrentLanguageOnStartup)
            FixCurrentLanguage();
        Initialized(onSuccess);
    }

    /// <summary>
    /// Without a localizator the parameters and the change of case are dropped along with the
    /// lookup. The plain Get arrives here with an empty array.
    /// </summary>
    private string WithTexts(string key, Modificator modificator, string? language, params string[] parameters) =>
        config.Localizator?.Get(key, modificator, language, parameters) ?? key;

    /// <summary>
    /// Keeps the values as numbers, so the localizator decides how to write them;
    /// PlatformLocalizator uses the invariant culture and turns 1500 into "1500".
    /// </summary>
    private string WithNumbers(string key, Modificator modificator, string? language, params long[] parameters) =>
        config.Localizator?.Get(key, modificator, language, parameters) ?? key;
}

public static class LocalizationFeatureExtensions
{
    /// <summary>Always built.</summary>
    public static LocalizationFeature Localization(this IFeatureStorage storage) => storage.GetFeature<LocalizationFeature>()!;
}
