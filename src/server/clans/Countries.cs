namespace Vorlane.Server.Clans;

/// <summary>Country codes, such as "fr", in one letter case, so that a region is one whatever the client wrote.</summary>
internal static class Countries
{
    public static string Checked(string country, bool mayBeEmpty = false) =>
        (country.Length > 0 || mayBeEmpty) && country.Length <= 8 && country.All(char.IsAsciiLetter)
            ? country.ToLowerInvariant()
            : throw RefusedException.Malformed("A country is a code of up to 8 letters.");
}
