/*
 * Keeps a double by masking its 64 IEEE 754 bits as a long, so the stored form holds bit patterns
 * and not decimal text. Operators unmask through Plain, calculate in double and wrap the result
 * under a new key. A blank struct counts as 0 there; Value gives it a key, while ToString leaves
 * it as it is. The hash in the stored form is the one PLong uses.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Vorlane;

/// <summary>A masked double-precision number. <c>==</c> allows a difference under 0.00001, <c>Equals</c> one under 0.001.</summary>
[JsonConverter(typeof(ProtectedNumberConverter<PDouble>))]
public struct PDouble : IProtectedVariable, IEquatable<PDouble>, IStoredNumber<PDouble>
{
    private const double OperatorTolerance = 0.00001;
    /// <summary>
    /// The float constant widens to about 0.00100000005, a little over 0.001.
    /// </summary>
    private const double EqualsTolerance = 0.001f;

    private Masked<long> stored;

    public PDouble(double value) => stored = Masked<long>.Hide(BitConverter.DoubleToInt64Bits(value));

    public PDouble(long offset, long key) => stored = new(offset, key);

    public double Value => BitConverter.Int64BitsToDouble(Masked<long>.Read(ref stored));

    /// <summary>The bit pattern of the value.</summary>
    public readonly long Offset => stored.Raw;

    public readonly bool IsNegative => Plain < 0;

    private readonly double Plain => BitConverter.Int64BitsToDouble(stored.Plain);

    /// <summary>
    /// The bit pattern 0 is the number 0.0, so text that Masked turns down with 0 bits reads as 0.
    /// </summary>
    public static PDouble Parse(string? text) => new(BitConverter.Int64BitsToDouble(Masked<long>.Parse(text, PLong.TextHash)));

    public static bool TryParse(string? text, out PDouble result)
    {
        var parsed = Masked<long>.TryParse(text, PLong.TextHash, out var bits);
        result = new(BitConverter.Int64BitsToDouble(bits));
        return parsed;
    }

    public readonly IProtectedVariable AddValue(IProtectedVariable other) => this + other.As<PDouble>();

    public readonly IProtectedVariable SpendValue(IProtectedVariable other) => this - other.As<PDouble>();

    public readonly string ToValueString() => Plain.ToString(CultureInfo.InvariantCulture);

    public readonly string ToValueString(string format) => Plain.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>
    /// Hashes the raw bits: 1.0 has the bits 0x3FF0000000000000, whose halves give 1072693248. A
    /// blank has the raw bits -1 (0 ^ ~0), whose hash is 0, and is written "0|0|0", which reads
    /// back as 0.
    /// </summary>
    public override readonly string ToString() => stored.ToText(PLong.TextHash(Offset));

    /// <summary>
    /// Wider than the operator: 1 and 1.0005 are equal here but not by ==.
    /// </summary>
    public readonly bool Equals(PDouble other) => Math.Abs(Plain - other.Plain) < EqualsTolerance;

    public override readonly bool Equals(object? obj) => obj is PDouble other && Equals(other);

    public override readonly int GetHashCode() => Plain.GetHashCode();

    public static PDouble operator +(PDouble a) => new(a.Plain);
    public static PDouble operator -(PDouble a) => new(-a.Plain);
    public static PDouble operator ++(PDouble a) => new(a.Plain + 1);
    public static PDouble operator --(PDouble a) => new(a.Plain - 1);
    public static PDouble operator +(PDouble a, PDouble b) => new(a.Plain + b.Plain);
    public static PDouble operator -(PDouble a, PDouble b) => new(a.Plain - b.Plain);
    public static PDouble operator *(PDouble a, PDouble b) => new(a.Plain * b.Plain);
    /// <summary>
    /// A zero divisor gives an infinity or NaN instead of throwing, unlike in the integer types.
    /// </summary>
    public static PDouble operator /(PDouble a, PDouble b) => new(a.Plain / b.Plain);

    public static bool operator ==(PDouble a, PDouble b) => Math.Abs(a.Plain - b.Plain) < OperatorTolerance;
    public static bool operator !=(PDouble a, PDouble b) => Math.Abs(a.Plain - b.Plain) > OperatorTolerance;
    /// <summary>
    /// The ordering has no tolerance, so 1 and 1.000001 are == and yet the first is &lt; the
    /// second.
    /// </summary>
    public static bool operator <(PDouble a, PDouble b) => a.Plain < b.Plain;
    public static bool operator >(PDouble a, PDouble b) => a.Plain > b.Plain;
    public static bool operator <=(PDouble a, PDouble b) => a.Plain <= b.Plain;
    public static bool operator >=(PDouble a, PDouble b) => a.Plain >= b.Plain;

    public static implicit operator double(PDouble value) => value.Plain;
    public static implicit operator PDouble(double value) => new(value);
    public static implicit operator PDouble(PInt value) => new(value.Value);
    /// <summary>
    /// Above 2^53 a double cannot hold every long: 9007199254740993 becomes 9007199254740992.
    /// </summary>
    public static implicit operator PDouble(PLong value) => new(value.Value);
    /// <summary>
    /// Widening is exact and so shows the float's own rounding: 0.1f becomes 0.10000000149011612.
    /// </summary>
    public static implicit operator PDouble(PFloat value) => new(value.Value);
}
