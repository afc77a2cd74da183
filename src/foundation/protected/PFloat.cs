/*
 * Keeps a float by masking its 32 IEEE 754 bits as an int. Arithmetic and comparison go through
 * Plain, which takes a blank struct as 0, and results are masked again under a new key. Parse and
 * TryParse check the hash on the bits and only then turn them into a float. PInt and PLong convert
 * to this type without a cast, PDouble only with one.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Vorlane;

/// <summary>A masked single-precision number. <c>==</c> allows a difference under 0.01, <c>Equals</c> one under 0.001.</summary>
[JsonConverter(typeof(ProtectedNumberConverter<PFloat>))]
public struct PFloat : IProtectedVariable, IEquatable<PFloat>, IStoredNumber<PFloat>
{
    private const float OperatorTolerance = 0.01f;
    private const float EqualsTolerance = 0.001f;

    private Masked<int> stored;

    public PFloat(float value) => stored = Masked<int>.Hide(BitConverter.SingleToInt32Bits(value));

    /// <summary>
    /// Here offset is the masked pattern, while the property Offset is the unmasked one. 1f has the
    /// bits 1065353216, which under the key 1000000 are held as -1066353217.
    /// </summary>
    public PFloat(int offset, int key) => stored = new(offset, key);

    /// <summary>
    /// Not readonly, because Read stores a key in a blank. On a copy that key is lost, but the
    /// result is 0 all the same.
    /// </summary>
    public float Value => BitConverter.Int32BitsToSingle(Masked<int>.Read(ref stored));

    /// <summary>The bit pattern of the value.</summary>
    public readonly int Offset => stored.Raw;

    public readonly bool IsNegative => Plain < 0;

    private readonly float Plain => BitConverter.Int32BitsToSingle(stored.Plain);

    public static PFloat Parse(string? text) => new(BitConverter.Int32BitsToSingle(Masked<int>.Parse(text, TextHash)));

    public static bool TryParse(string? text, out PFloat result)
    {
        var parsed = Masked<int>.TryParse(text, TextHash, out var bits);
        result = new(BitConverter.Int32BitsToSingle(bits));
        return parsed;
    }

    public readonly IProtectedVariable AddValue(IProtectedVariable other) => this + other.As<PFloat>();

    public readonly IProtectedVariable SpendValue(IProtectedVariable other) => this - other.As<PFloat>();

    public readonly string ToValueString() => Plain.ToString(CultureInfo.InvariantCulture);

    public readonly string ToValueString(string format) => Plain.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>
    /// A blank keeps its key of 0 and is written "-1|0|0", from the raw bits -1. On reading, the
    /// key of 0 gives the number 0, whose hash does not fit -1, and the result is again 0.
    /// </summary>
    public override readonly string ToString() => stored.ToText(TextHash(Offset));

    /// <summary>
    /// Narrower than the operator, the reverse of PDouble: 1 and 1.005 are == but not equal here.
    /// </summary>
    public readonly bool Equals(PFloat other) => Math.Abs(Plain - other.Plain) < EqualsTolerance;

    public override readonly bool Equals(object? obj) => obj is PFloat other && Equals(other);

    public override readonly int GetHashCode() => Plain.GetHashCode();

    public static PFloat operator +(PFloat a) => new(a.Plain);
    public static PFloat operator -(PFloat a) => new(-a.Plain);
    public static PFloat operator ++(PFloat a) => new(a.Plain + 1);
    public static PFloat operator --(PFloat a) => new(a.Plain - 1);
    public static PFloat operator +(PFloat a, PFloat b) => new(a.Plain + b.Plain);
    public static PFloat operator -(PFloat a, PFloat b) => new(a.Plain - b.Plain);
    public static PFloat operator *(PFloat a, PFloat b) => new(a.Plain * b.Plain);
    /// <summary>
    /// A zero divisor gives an infinity or NaN and does not throw.
    /// </summary>
    public static PFloat operator /(PFloat a, PFloat b) => new(a.Plain / b.Plain);

    public static bool operator ==(PFloat a, PFloat b) => Math.Abs(a.Plain - b.Plain) < OperatorTolerance;
    public static bool operator !=(PFloat a, PFloat b) => Math.Abs(a.Plain - b.Plain) > OperatorTolerance;
    public static bool operator <(PFloat a, PFloat b) => a.Plain < b.Plain;
    public static bool operator >(PFloat a, PFloat b) => a.Plain > b.Plain;
    public static bool operator <=(PFloat a, PFloat b) => a.Plain <= b.Plain;
    public static bool operator >=(PFloat a, PFloat b) => a.Plain >= b.Plain;

    public static implicit operator float(PFloat value) => value.Plain;
    public static implicit operator PFloat(float value) => new(value);
    /// <summary>
    /// A float has 24 significant bits, so larger integers may round: 16777217 becomes 16777216.
    /// </summary>
    public static implicit operator PFloat(PInt value) => new(value.Value);
    public static implicit operator PFloat(PLong value) => new(value.Value);
    /// <summary>
    /// Rounds to the nearest float; a number too large for one becomes an infinity.
    /// </summary>
    public static explicit operator PFloat(PDouble value) => new((float)value.Value);

    /// <summary>
    /// The bits are their own hash, so the stored form of 1 starts with 1065353216.
    /// </summary>
    private static int TextHash(int bits) => bits;
}
