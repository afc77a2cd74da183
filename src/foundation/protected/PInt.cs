/*
 * Keeps an int XORed with the complement of a random key. Operators take the number out through
 * Plain, do plain int arithmetic and mask the result under a new key. Plain reads a blank struct
 * as 0 and leaves it alone, while Value and ToString first give it a key and so change the struct.
 * Text goes through Masked, with the number itself as the hash.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Vorlane;

/// <summary>A masked 32-bit integer. Arithmetic wraps around as it does for <see cref="int"/>.</summary>
[JsonConverter(typeof(ProtectedNumberConverter<PInt>))]
public struct PInt : IProtectedVariable, IEquatable<PInt>, IStoredNumber<PInt>
{
    private Masked<int> stored;

    public PInt(int value) => stored = Masked<int>.Hide(value);

    /// <summary>
    /// Expects masked to be plain ^ ~key and does not check it: under the key 1000000, the number 5
    /// is -1000006.
    /// </summary>
    public PInt(int masked, int key) => stored = new(masked, key);

    public int Value => Masked<int>.Read(ref stored);

    public readonly bool IsNegative => Plain < 0;

    private readonly int Plain => stored.Plain;

    /// <summary>
    /// The key in the text only serves to unmask; the new number draws its own.
    /// </summary>
    public static PInt Parse(string? text) => new(Masked<int>.Parse(text, TextHash));

    public static bool TryParse(string? text, out PInt result)
    {
        var parsed = Masked<int>.TryParse(text, TextHash, out var plain);
        result = new(plain);
        return parsed;
    }

    public readonly IProtectedVariable AddValue(IProtectedVariable other) => this + other.As<PInt>();

    public readonly IProtectedVariable SpendValue(IProtectedVariable other) => this - other.As<PInt>();

    public readonly string ToValueString() => Plain.ToString(CultureInfo.InvariantCulture);

    public readonly string ToValueString(string format) => Plain.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>
    /// A blank's new key stays in the struct, so repeated calls on the same variable return the
    /// same text.
    /// </summary>
    public override string ToString() => Masked<int>.Write(ref stored, TextHash);

    public readonly bool Equals(PInt other) => Plain == other.Plain;

    public override readonly bool Equals(object? obj) => obj is PInt other && Equals(other);

    /// <summary>
    /// Goes by the number and not the mask, so equal numbers under different keys hash alike.
    /// </summary>
    public override readonly int GetHashCode() => Plain.GetHashCode();

    public static PInt operator +(PInt a) => new(a.Plain);
    public static PInt operator -(PInt a) => new(-a.Plain);
    public static PInt operator ++(PInt a) => new(a.Plain + 1);
    public static PInt operator --(PInt a) => new(a.Plain - 1);
    public static PInt operator +(PInt a, PInt b) => new(a.Plain + b.Plain);
    public static PInt operator -(PInt a, PInt b) => new(a.Plain - b.Plain);
    public static PInt operator *(PInt a, PInt b) => new(a.Plain * b.Plain);
    /// <summary>
    /// Truncates toward zero, so -7 / 2 is -3, and throws on a zero divisor.
    /// </summary>
    public static PInt operator /(PInt a, PInt b) => new(a.Plain / b.Plain);

    public static bool operator ==(PInt a, PInt b) => a.Plain == b.Plain;
    public static bool operator !=(PInt a, PInt b) => a.Plain != b.Plain;
    public static bool operator <(PInt a, PInt b) => a.Plain < b.Plain;
    public static bool operator >(PInt a, PInt b) => a.Plain > b.Plain;
    public static bool operator <=(PInt a, PInt b) => a.Plain <= b.Plain;
    public static bool operator >=(PInt a, PInt b) => a.Plain >= b.Plain;

    public static implicit operator int(PInt value) => value.Plain;
    public static implicit operator PInt(int value) => new(value);
    /// <summary>
    /// Keeps the low 32 bits, so 4294967297 becomes 1.
    /// </summary>
    public static explicit operator PInt(PLong value) => new((int)value.Value);
    public static explicit operator PInt(PFloat value) => new((int)value.Value);
    public static explicit operator PInt(PDouble value) => new((int)value.Value);

    /// <summary>
    /// With the number as its own hash, 5 under the key 1000000 is written "5|-1000006|1000000".
    /// </summary>
    private static int TextHash(int plain) => plain;
}
