/*
 * Wraps lists and maps in views that share the wrapped collection, and clones number arrays so
 * that the copy is separate. Both view classes also call in here, for the null check on
 * construction and for the exception their changing members throw.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorlane.Utils.Collections;

/// <summary>Makes the read-only views that models hand out, and copies number arrays.</summary>
public static class CollectionExtensions
{
    public static ImmutableList<T> ToImmutable<T>(this IList<T> list) => new(list);

    public static ImmutableDictionary<TKey, TValue> ToImmutable<TKey, TValue>(this IDictionary<TKey, TValue> map) => new(map);

    /// <summary>
    /// Cloning is shallow, which for numbers is a full copy; null gives null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static int[]? Copy(this int[]? array) => (int[]?)array?.Clone();

    [return: NotNullIfNotNull(nameof(array))]
    public static float[]? Copy(this float[]? array) => (float[]?)array?.Clone();

    internal static NotImplementedException ReadOnly() => new("This collection is a read-only view.");

    [SuppressMessage("Usage", "CA2201", Justification = "A view over nothing fails as using the collection itself would, only sooner.")]
    internal static T Required<T>(T? collection) where T : class =>
        collection ?? throw new NullReferenceException("A read-only view needs a collection to show.");
}
