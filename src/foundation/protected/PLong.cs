/*
 * Keeps a long XORed with the complement of a random key, and gives it the operators and
 * conversions of a plain number. Results are worked out on Plain and masked under a new key, so
 * operands stay as they were. Value and ToString store a key in a blank struct, which is why they
 * are not readonly. The stored form carries a 32-bit hash from TextHash, which PDouble also uses
 * for its bit patterns.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Vorlane;

/// <summary>A masked 64-bit integer. Arithmetic wraps around as it does for <see cref="long"/>.</summary>
[JsonConverter(typeof(ProtectedNumberConverter<PLong>))]
public struct PLong : IProtectedVariable, IEquatable<PLong>, IStoredNumber<PLong>
{
    private Masked<long> stored;

    public PLong(long value) => stored = Masked<long>.Hide(value);

    public PLong(long masked, long key) => stored = new(masked, key);

    public long Value => Masked<long>.Read(ref stored);

    public readonly bool IsNegative => Plain < 0;

    private readonly long Plain => stored.Plain;

    public static PLong Parse(string? text) => new(Masked<long>.Parse(text, TextHash));

    /// <summary>
    /// A failed parse still sets the result, to a masked 0 with a key of its own.
    /// </summary>
    public static bool TryParse(string? text, out PLong result)
    {
        var parsed = Masked<long>.TryParse(text, TextHash, out var plain);
        result = new(plain);
        return parsed;
    }

    /// <summary>
    /// As throws for any other type, so a PInt must be converted first, although the + operator
    /// alone would convert it.
    /// </summary>
    public readonly IProtectedVariable AddValue(IProtectedVariable other) => this + other.As<PLong>();

    public readonly IProtectedVariable SpendValue(IProtectedVariable other) => this - other.As<PLong>();

    public readonly string ToValueString() => Plain.ToString(CultureInfo.InvariantCulture);

    public readonly string ToValueString(string format) => Plain.ToString(format, CultureInfo.CurrentCulture);

    public override string ToString() => Masked<long>.Write(ref stored, TextHash);

    public readonly bool Equals(PLong other) => Plain == other.Plain;

    public override readonly bool Equals(object? obj) => obj is PLong other && Equals(other);

    public override readonly int GetHashCode() => Plain.GetHashCode();

    public static PLong operator +(PLong a) => new(a.Plain);
    /// <summary>
    /// Negating long.MinValue wraps around to long.MinValue.
    /// </summary>
    public static PLong operator -(PLong a) => new(-a.Plain);
    public static PLong operator ++(PLong a) => new(a.Plain + 1);
    public static PLong operator --(PLong a) => new(a.Plain - 1);
    public static PLong operator +(PLong a, PLong b) => new(a.Plain + b.Plain);
    public static PLong operator -(PLong a, PLong b) => new(a.Plain - b.Plain);
    public static PLong operator *(PLong a, PLong b) => new(a.Plain * b.Plain);
    /// <summary>
    /// Throws on a zero divisor; otherwise the quotient is cut toward zero.
    /// </summary>
    public static PLong operator /(PLong a, PLong b) => new(a.Plain / b.Plain);

    public static bool operator ==(PLong a, PLong b) => a.Plain == b.Plain;
    public static bool operator !=(PLong a, PLong b) => a.Plain != b.Plain;
    public static bool operator <(PLong a, PLong b) => a.Plain < b.Plain;
    public static bool operator >(PLong a, PLong b) => a.Plain > b.Plain;
    public static bool operator <=(PLong a, PLong b) => a.Plain <= b.Plain;
    public static bool operator >=(PLong a, PLong b) => a.Plain >= b.Plain;

    /// <summary>
    /// Uses Plain, so a blank converts to 0 without being given a key.
    /// </summary>
    public static implicit operator long(PLong value) => value.Plain;
    public static implicit operator PLong(long value) => new(value);
    public static implicit operator PLong(PInt value) => new(value.Value);
    /// <summary>
    /// Cuts the fraction toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public static explicit operator PLong(PFloat value) => new((long)value.Value);
    public static explicit operator PLong(PDouble value) => new((long)value.Value);

    /// <summary>
    /// Folds the upper half onto the lower one, so numbers from 0 to int.MaxValue are their own
    /// hash, while 2^32 gives 0 ^ 1 = 1 and -5 gives -5 ^ -1 = 4. A change here makes the existing
    /// stored forms it affects, of PLong and PDouble alike, read as 0.
    /// </summary>
    internal static int TextHash(long plain) => (int)plain ^ (int)(plain >> 32);
}
