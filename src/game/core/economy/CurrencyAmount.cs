/*
 * Wraps a PDouble so that amounts can be used like plain numbers. Numbers enter through the
 * implicit conversions or the constructors, and the arithmetic operators build a new amount from
 * the masked values, so no operation changes an existing one. Math functions and callers that need
 * a plain number go through the conversion to double.
 */
using System.Globalization;

namespace Vorlane.Game.Configs.Models;

/// <summary>
/// An amount of either currency, masked in memory. It may be negative or fractional: the shop manager does the rounding.
/// Equality has the tolerances of <see cref="PDouble"/>; ordering is exact.
/// </summary>
public readonly struct CurrencyAmount(double value) : IEquatable<CurrencyAmount>, IComparable<CurrencyAmount>
{
    public static readonly CurrencyAmount Zero = 0;
    public static readonly CurrencyAmount One = 1;
    public static readonly CurrencyAmount Max = double.MaxValue;

    /// <summary>
    /// In this initializer the right-hand value is the constructor's parameter; in the members
    /// below, the name means this masked field.
    /// </summary>
    private readonly PDouble value = value;

    /// <summary>Reads a number as a player would type it; anything else is 0.</summary>
    public CurrencyAmount(string? value, bool ignoreNullOrEmptyString)
        : this(Parse(value, ignoreNullOrEmptyString))
    {
    }

    /// <summary>
    /// Rounds towards positive infinity: 1.2 gives 2, and -1.2 gives -1.
    /// </summary>
    public CurrencyAmount Ceil() => Math.Ceiling(this);

    /// <summary>
    /// Rounds towards negative infinity: -1.2 gives -2.
    /// </summary>
    public CurrencyAmount Floor() => Math.Floor(this);

    /// <summary>
    /// Gives 1, 0 or -1 by the exact ordering, so a tiny positive amount gives 1 even where ==
    /// would accept it as Zero.
    /// </summary>
    public int Sign() => CompareTo(Zero);

    public int CompareTo(CurrencyAmount other) => this > other ? 1 : this < other ? -1 : 0;

    public bool Equals(CurrencyAmount other) => value.Equals(other.value);

    public override bool Equals(object? obj) => obj is CurrencyAmount other && Equals(other);

    public override int GetHashCode() => value.GetHashCode();

    /// <summary>The masked form that the save holds. To show an amount, convert it to a double.</summary>
    public override string ToString() => value.ToString();

    public static implicit operator CurrencyAmount(int value) => new(value);
    /// <summary>
    /// A double holds whole numbers exactly up to 2^53, so 9007199254740993 becomes
    /// 9007199254740992.
    /// </summary>
    public static implicit operator CurrencyAmount(long value) => new(value);
    public static implicit operator CurrencyAmount(float value) => new(value);
    public static implicit operator CurrencyAmount(double value) => new(value);
    /// <summary>
    /// Mixed arithmetic such as amount + 1 doesn't come through here: C# prefers the operators
    /// below, and the result stays a CurrencyAmount.
    /// </summary>
    public static implicit operator double(CurrencyAmount amount) => amount.value;

    public static CurrencyAmount operator +(CurrencyAmount a) => a;
    public static CurrencyAmount operator -(CurrencyAmount a) => new(-a.value);
    public static CurrencyAmount operator ++(CurrencyAmount a) => a + One;
    public static CurrencyAmount operator --(CurrencyAmount a) => a - One;
    public static CurrencyAmount operator +(CurrencyAmount a, CurrencyAmount b) => new(a.value + b.value);
    public static CurrencyAmount operator -(CurrencyAmount a, CurrencyAmount b) => new(a.value - b.value);
    public static CurrencyAmount operator *(CurrencyAmount a, CurrencyAmount b) => new(a.value * b.value);
    public static CurrencyAmount operator /(CurrencyAmount a, CurrencyAmount b) => new(a.value / b.value);

    public static bool operator ==(CurrencyAmount a, CurrencyAmount b) => a.value == b.value;
    public static bool operator !=(CurrencyAmount a, CurrencyAmount b) => !(a == b);
    public static bool operator <(CurrencyAmount a, CurrencyAmount b) => a.value < b.value;
    public static bool operator >(CurrencyAmount a, CurrencyAmount b) => a.value > b.value;
    public static bool operator <=(CurrencyAmount a, CurrencyAmount b) => a.value <= b.value;
    public static bool operator >=(CurrencyAmount a, CurrencyAmount b) => a.value >= b.value;

    private static double Parse(string? text, bool ignoreNullOrEmptyString)
    {
        // The player's culture decides the separators: "1,5" is 1.5 in French but 15 in US
        // English. A failed parse leaves number at 0, and the flag only silences the warning for
        // null or empty text.
        if (!double.TryParse(text, CultureInfo.CurrentCulture, out var number) && !(ignoreNullOrEmptyString && string.IsNullOrEmpty(text)))
            Log.Warning($"Currency Amount not parsed: {text}");
        return number;
    }
}
