using System.Globalization;

namespace Vorlane.Clans;

/// <summary>Clan names, places, dates, countries and tags, checked and written one way everywhere.</summary>
public static class ValidateHelper
{
    public const int ClanNameMinLength = 3;
    public const int ClanNameMaxLength = 25;
    public const int ClanDescMaxLength = 255;

    private const string MessageDateKey = "CHAT_MESSAGE_DATE";

    /// <summary>A text key, or none when the name will do. Lengths in UTF-16 units, untrimmed.</summary>
    public static string? GetClanNameValidationError(string? name) => name switch
    {
        null or { Length: < ClanNameMinLength } => "CLANS_ERROR_SHORT_CLANNAME",
        { Length: > ClanNameMaxLength } => "CLANS_ERROR_LONG_CLANNAME",
        _ => null,
    };

    /// <summary>The day and the time of a message as the game's language writes them; the text file holds each language's pattern.</summary>
    public static string ToMessageDate(DateTime date)
    {
        var pattern = Translations.Get(MessageDateKey);
        return date.ToString(pattern == MessageDateKey ? "dd.MM HH:mm" : pattern, CultureInfo.InvariantCulture);
    }

    public static string PlaceToString(long place) => place <= 0 ? "#?" : string.Create(CultureInfo.InvariantCulture, $"#{place}");

    public static string ValidateCountry(string? country) => string.IsNullOrEmpty(country) ? "unk" : country;

    public static string FormatClanTag(string? tag) => string.IsNullOrEmpty(tag) || tag.StartsWith('#') ? tag ?? "" : "#" + tag;
}
