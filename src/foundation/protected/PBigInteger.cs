/*
 * Holds an integer of any size as a masked number with its key, and offers arithmetic, comparison,
 * conversion and a stored text form. Operators read their operands through Plain and build the
 * result with the public constructor, which draws a new random key. Value and ToString may write
 * to the struct, since they give a blank one its key; the readonly members take a blank as 0.
 * Parse and TryParse check the text against TextHash and mask the result afresh.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;

namespace Vorlane;

/// <summary>A masked integer of any size.</summary>
[JsonConverter(typeof(ProtectedNumberConverter<PBigInteger>))]
public struct PBigInteger : IProtectedVariable, IEquatable<PBigInteger>, IStoredNumber<PBigInteger>
{
    private Masked<BigInteger> stored;

    public PBigInteger(BigInteger value) => stored = Masked<BigInteger>.Hide(value);

    /// <summary>
    /// Stores the pair as given, without a check. A key of 0 makes a blank, which reads as 0
    /// whatever masked holds.
    /// </summary>
    public PBigInteger(BigInteger masked, BigInteger key) => stored = new(masked, key);

    public BigInteger Value => Masked<BigInteger>.Read(ref stored);

    public readonly bool IsNegative => Plain < 0;

    private readonly BigInteger Plain => stored.Plain;

    public static PBigInteger Parse(string? text) => new(Masked<BigInteger>.Parse(text, TextHash));

    public static bool TryParse(string? text, out PBigInteger result)
    {
        var parsed = Masked<BigInteger>.TryParse(text, TextHash, out var plain);
        result = new(plain);
        return parsed;
    }

    public readonly IProtectedVariable AddValue(IProtectedVariable other) => this + other.As<PBigInteger>();

    public readonly IProtectedVariable SpendValue(IProtectedVariable other) => this - other.As<PBigInteger>();

    public readonly string ToValueString() => Plain.ToString(CultureInfo.InvariantCulture);

    public readonly string ToValueString(string format) => Plain.ToString(format, CultureInfo.CurrentCulture);

    public override string ToString() => Masked<BigInteger>.Write(ref stored, TextHash);

    public readonly bool Equals(PBigInteger other) => Plain == other.Plain;

    public override readonly bool Equals(object? obj) => obj is PBigInteger other && Equals(other);

    public override readonly int GetHashCode() => Plain.GetHashCode();

    public static PBigInteger operator +(PBigInteger a) => new(a.Plain);
    public static PBigInteger operator -(PBigInteger a) => new(-a.Plain);
    public static PBigInteger operator ++(PBigInteger a) => new(a.Plain + 1);
    public static PBigInteger operator --(PBigInteger a) => new(a.Plain - 1);
    public static PBigInteger operator +(PBigInteger a, PBigInteger b) => new(a.Plain + b.Plain);
    public static PBigInteger operator -(PBigInteger a, PBigInteger b) => new(a.Plain - b.Plain);
    public static PBigInteger operator *(PBigInteger a, PBigInteger b) => new(a.Plain * b.Plain);
    /// <summary>
    /// Truncates toward zero, so -7 / 2 is -3, and throws on a zero divisor.
    /// </summary>
    public static PBigInteger operator /(PBigInteger a, PBigInteger b) => new(a.Plain / b.Plain);

    public static bool operator ==(PBigInteger a, PBigInteger b) => a.Plain == b.Plain;
    public static bool operator !=(PBigInteger a, PBigInteger b) => a.Plain != b.Plain;
    public static bool operator <(PBigInteger a, PBigInteger b) => a.Plain < b.Plain;
    public static bool operator >(PBigInteger a, PBigInteger b) => a.Plain > b.Plain;
    public static bool operator <=(PBigInteger a, PBigInteger b) => a.Plain <= b.Plain;
    public static bool operator >=(PBigInteger a, PBigInteger b) => a.Plain >= b.Plain;

    public static implicit operator BigInteger(PBigInteger value) => value.Plain;
    public static implicit operator PBigInteger(long value) => new(value);
    public static implicit operator PBigInteger(PInt value) => new(value.Value);
    /// <summary>
    /// The cast to long cuts the fraction toward zero, so -2.9 gives -2, and limits the range to
    /// that of long.
    /// </summary>
    public static explicit operator PBigInteger(PFloat value) => new((long)value.Value);
    public static explicit operator PBigInteger(PDouble value) => new((long)value.Value);

    /// <summary>
    /// Brings a number down to an int, which the checked conversion in Write needs. Up to
    /// int.MaxValue in magnitude the number is its own hash. If the result for a number changes,
    /// its earlier stored forms no longer fit and read as 0.
    /// </summary>
    private static BigInteger TextHash(BigInteger plain)
    {
        var magnitude = BigInteger.Abs(plain);
        if (magnitude <= int.MaxValue)
            return plain;

        // The sign seeds the hash, so a number and its negative differ. 2^32 starts at 1, its high
        // word gives 128 ^ 1 = 129 and its low word 129 * 128 = 16512; -2^32 ends at -129.
        var hash = (uint)plain.Sign;
        // Runs from the highest 32-bit word down to word 0. The mask is needed because casting a
        // BigInteger to uint throws when the value does not fit.
        for (var word = (int)((magnitude.GetBitLength() - 1) / 32); word >= 0; word--)
            hash = BitOperations.RotateLeft(hash, 7) ^ (uint)((magnitude >> (32 * word)) & uint.MaxValue);
        return (int)hash;
    }
}
