using System.Globalization;
using System.Numerics;

namespace Vorlane;

/// <summary>An integer hidden under a random key, and its stored form. A key of 0 marks one that was never given a value.</summary>
internal readonly struct Masked<T>(T bits, T key) where T : struct, IBinaryInteger<T>
{
    private const int SmallestKey = 1_000_000;
    private const int KeyLimit = 1_000_000_000;

    /// <summary>The unmasked bits, even of a blank.</summary>
    public T Raw => bits ^ ~key;

    public T Plain => IsBlank ? T.Zero : Raw;

    private bool IsBlank => T.IsZero(key);

    public static Masked<T> Hide(T plain)
    {
        // Random.Shared is safe on the worker thread that parses the configuration.
        var key = T.CreateChecked(Random.Shared.Next(SmallestKey, KeyLimit));
        return new(plain ^ ~key, key);
    }

    /// <summary>Reads a stored number, giving a blank one its key first.</summary>
    public static T Read(ref Masked<T> stored)
    {
        if (stored.IsBlank)
            stored = Hide(T.Zero);
        return stored.Raw;
    }

    /// <summary>The stored form of a number, which gives a blank one its key first.</summary>
    public static string Write<THash>(ref Masked<T> stored, Func<T, THash> hashOf)
        where THash : struct, IBinaryInteger<THash>
    {
        var hash = int.CreateChecked(hashOf(Read(ref stored)));
        return stored.ToText(hash);
    }

    /// <summary>The plain bits of a stored form: 0 unless it has three parts and its hash fits. A part that is no integer throws.</summary>
    public static T Parse<THash>(string? text, Func<T, THash> hashOf) where THash : struct, IBinaryInteger<THash> =>
        text?.Split('|') is [var hash, var bits, var key]
            ? new Masked<T>(ParsePart<T>(bits), ParsePart<T>(key)).Verified(ParsePart<THash>(hash), hashOf)
            : T.Zero;

    /// <summary>False when the first three parts are not integers. A hash that does not fit gives 0 and true.</summary>
    public static bool TryParse<THash>(string? text, Func<T, THash> hashOf, out T plain) where THash : struct, IBinaryInteger<THash>
    {
        if (text?.Split('|') is [var hashPart, var bitsPart, var keyPart, ..]
            && TryParsePart(hashPart, out THash hash) && TryParsePart(bitsPart, out T bits) && TryParsePart(keyPart, out T key))
        {
            plain = new Masked<T>(bits, key).Verified(hash, hashOf);
            return true;
        }

        plain = T.Zero;
        return false;
    }

    public string ToText(int hash) => string.Create(CultureInfo.InvariantCulture, $"{hash}|{bits}|{key}");

    private static TPart ParsePart<TPart>(string part) where TPart : struct, IBinaryInteger<TPart> =>
        TPart.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static bool TryParsePart<TPart>(string part, out TPart number) where TPart : struct, IBinaryInteger<TPart> =>
        TPart.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    private T Verified<THash>(THash hash, Func<T, THash> hashOf) where THash : struct, IBinaryInteger<THash> =>
        hashOf(Plain) == hash ? Plain : T.Zero;
}
