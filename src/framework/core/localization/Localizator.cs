namespace Vorlane.GameCore.Features.Localization;

/// <summary>The change of case applied to a localised text.</summary>
public enum Modificator
{
    DontModify = 0,
    ToUpper = 1,
    ToLower = 2,
    ToUpperFirst = 3,
    ToTitle = 4,
}

/// <summary>The source of localised texts. A null language means the current one.</summary>
public abstract class Localizator
{
    public abstract string Get(string key, Modificator modificator, string? language, long[] parameters);

    public abstract string Get(string key, Modificator modificator, string? language, string[] parameters);

    public abstract string GetApplicationName(string? language);

    public abstract bool HasTranslation(string key);

    /// <summary>Leaves the current language for another if only a part of the texts is there in it.</summary>
    public abstract void FixCurrentLanguage();
}
