namespace Vorlane.Engine;

/// <summary>A language that the game speaks, with its rule for plural forms.</summary>
public sealed class Language
{
    private readonly Func<ulong, string> pluralForm;

    private Language(string name, string code, Func<ulong, string> pluralForm)
    {
        Name = name;
        Code = code;
        this.pluralForm = pluralForm;
    }

    public static Language English { get; } = new("English", "en", count => count == 1 ? "one" : "other");

    public static Language Russian { get; } = new("Russian", "ru", count => (count % 10, count % 100) switch
    {
        (_, >= 11 and <= 14) => "many",
        (1, _) => "one",
        ( >= 2 and <= 4, _) => "few",
        _ => "many",
    });

    public static Language French { get; } = new("French", "fr", count => count <= 1 ? "one" : "other");

    public static IReadOnlyList<Language> All { get; } = [English, Russian, French];

    public string Name { get; }

    public string Code { get; }

    /// <summary>By name or code, in any letter case, ignoring a region as in "fr-CA" or "French (Canada)"; null when unknown.</summary>
    public static Language? Find(string? nameOrCode)
    {
        var wanted = nameOrCode?.Split('-', '_', ' ')[0];
        return All.FirstOrDefault(language => language.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase)
            || language.Code.Equals(wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>"one", "few", "many" or "other".</summary>
    public string PluralForm(long count) => pluralForm((ulong)Int128.Abs(count));

    public override string ToString() => Name;
}
