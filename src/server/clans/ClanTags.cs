namespace Vorlane.Server.Clans;

/// <summary>
/// A clan's tag: a short code that players pass on to find a clan, made from its id. It starts with a letter and is never a plain
/// number, so that beside the "#" that the game puts before it, it cannot be read as a place in a top. Letters and digits that are
/// easily mistaken for one another (I, O, 0, 1) are left out, and neighbouring ids get unlike tags.
/// </summary>
internal static class ClanTags
{
    private const string Letters = "ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const string Symbols = Letters + "23456789";
    private const int Tail = 4;

    // Every id below this gets a tag of five; the multiplier, prime to it, spreads the ids over the codes.
    private static readonly long Codes = Letters.Length * (long)Math.Pow(Symbols.Length, Tail);
    private static readonly long Spread = 15_485_863;
    private static readonly long Unspread = Inverse(Spread, Codes);

    public static string Of(long id)
    {
        var code = id < Codes ? Mod(id * Spread, Codes) : id;
        var tail = new char[id < Codes ? Tail : LongTail(id)];
        for (var at = tail.Length - 1; at >= 0; at--, code /= Symbols.Length)
            tail[at] = Symbols[(int)(code % Symbols.Length)];
        return Letters[(int)(code % Letters.Length)] + new string(tail);
    }

    /// <summary>The id whose tag this is, written in any case and with or without its "#"; null for a text that is no tag.</summary>
    public static long? Find(string text)
    {
        var tag = text.Trim().TrimStart('#').ToUpperInvariant();
        if (tag.Length <= Tail || Letters.IndexOf(tag[0], StringComparison.Ordinal) is not (>= 0 and var first))
            return null;

        long code = first;
        foreach (var symbol in tag.AsSpan(1))
        {
            var value = Symbols.IndexOf(symbol, StringComparison.Ordinal);
            if (value < 0 || code > (long.MaxValue - value) / Symbols.Length)
                return null;
            code = (code * Symbols.Length) + value;
        }

        if (tag.Length == Tail + 1)
            return code < Codes ? Mod(code * Unspread, Codes) : null;

        // A longer tag is the id itself, and only an id too large for five has one.
        return code >= Codes && string.Equals(Of(code), tag, StringComparison.Ordinal) ? code : null;
    }

    // The shortest tail that leaves a letter's worth for the head, five symbols or more.
    private static int LongTail(long id)
    {
        var (length, head) = (Tail + 1, id);
        for (var at = 0; at < length; at++)
            head /= Symbols.Length;
        for (; head >= Letters.Length; head /= Symbols.Length)
            length++;
        return length;
    }

    private static long Mod(long value, long modulus) => value % modulus;

    private static long Inverse(long value, long modulus)
    {
        var (previous, current, before, now) = (modulus, value % modulus, 0L, 1L);
        while (current != 0)
        {
            var quotient = previous / current;
            (previous, current) = (current, previous - (quotient * current));
            (before, now) = (now, before - (quotient * now));
        }

        return previous == 1 ? Mod(before + modulus, modulus)
            : throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{value} has no inverse modulo {modulus}."));
    }
}
