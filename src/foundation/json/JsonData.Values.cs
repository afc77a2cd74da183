using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorlane.GameCore.Json;

// Reading a node as a plain value. Texts convert to numbers and booleans; what does not convert reads as 0 or false.
public sealed partial class JsonData
{
    /// <summary>A string's text, or a number or boolean as it is written; empty for containers, null and absent.</summary>
    public string AsString => Node is not JsonValue value ? "" : value.TryGetValue(out string? text) ? text : value.ToJsonString().Trim('"');

    public double AsDouble => double.TryParse(AsString, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public float AsFloat => (float)AsDouble;

    /// <summary>A fraction is cut off.</summary>
    public long AsLong => long.TryParse(AsString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole : (long)AsDouble;

    public int AsInt => int.CreateSaturating(AsLong);

    /// <summary>A stored protected number; 0 when it is missing or unreadable, so that one bad value never stops the start.</summary>
    public PLong AsPLong => PLong.TryParse(AsString, out var number) ? number : 0;

    /// <summary>True for true, for "true" in any case and for any number but 0.</summary>
    public bool AsBool => bool.TryParse(AsString, out var flag) ? flag : AsDouble != 0;

    /// <summary>The text, or the fallback when the node is absent or null. The other <c>…Or</c> readers do the same.</summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public string? StringOr(string? fallback) => HasValue ? AsString : fallback;

    public double DoubleOr(double fallback) => HasValue ? AsDouble : fallback;

    public float FloatOr(float fallback) => HasValue ? AsFloat : fallback;

    public long LongOr(long fallback) => HasValue ? AsLong : fallback;

    public int IntOr(int fallback) => HasValue ? AsInt : fallback;

    public bool BoolOr(bool fallback) => HasValue ? AsBool : fallback;

    /// <summary>A stored protected number, read by its <c>Parse</c>: unlike the other readers it throws on a part that is no integer.</summary>
    public PInt PIntOr(PInt fallback) => HasValue ? PInt.Parse(AsString) : fallback;

    /// <inheritdoc cref="PIntOr"/>
    public PLong PLongOr(PLong fallback) => HasValue ? PLong.Parse(AsString) : fallback;

    /// <inheritdoc cref="PIntOr"/>
    public PDouble PDoubleOr(PDouble fallback) => HasValue ? PDouble.Parse(AsString) : fallback;
}
