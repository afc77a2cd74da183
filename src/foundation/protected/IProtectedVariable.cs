namespace Vorlane;

/// <summary>
/// The common face of the protected numbers, which keep their value masked under a random key so that it never stands in memory.
/// Their <c>ToString</c> is the stored form "hash|masked|key"; <see cref="ToValueString()"/> is the number itself.
/// </summary>
public interface IProtectedVariable
{
    bool IsNegative { get; }

    /// <summary>The sum, as a new value. <paramref name="other"/> must be of the same type.</summary>
    IProtectedVariable AddValue(IProtectedVariable other);

    /// <summary>The difference, as a new value. <paramref name="other"/> must be of the same type.</summary>
    IProtectedVariable SpendValue(IProtectedVariable other);

    string ToValueString();

    /// <summary>The number in a standard numeric format of the current culture.</summary>
    string ToValueString(string format);
}

// The five numbers share their storage (Masked) and this cast. Their operators stay apart: C# lets a struct inherit none.
internal static class ProtectedVariableExtensions
{
    public static T As<T>(this IProtectedVariable? number)
        where T : struct, IProtectedVariable =>
        number is T same ? same : throw new InvalidCastException($"Expected a {typeof(T).Name}.");
}
