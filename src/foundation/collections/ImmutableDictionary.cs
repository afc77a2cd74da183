/*
 * Forwards reads to the map it was given, without copying it, and answers changes with the
 * exception from CollectionExtensions.ReadOnly. It serves both the mutable and the read-only map
 * interface, so code written against either can take it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vorlane.Utils.Collections;

/// <summary>A read-only view of a map: the owner's later changes show through, and the caller can make none.</summary>
public sealed class ImmutableDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
{
    /// <summary>
    /// Null fails here, in the constructor; the members below use this checked field, not the
    /// parameter of the same name.
    /// </summary>
    private readonly IDictionary<TKey, TValue> dictionary = CollectionExtensions.Required(dictionary);

    public int Count => dictionary.Count;

    public bool IsReadOnly => true;

    /// <summary>
    /// Handed over just as the wrapped map returns it, so that map decides whether the collection
    /// follows later changes.
    /// </summary>
    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public TValue this[TKey key]
    {
        // A missing key fails as it does in the wrapped map, with KeyNotFoundException for a
        // Dictionary.
        get => dictionary[key];
        set => throw CollectionExtensions.ReadOnly();
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);

    /// <summary>
    /// Walks the wrapped map itself: with a Dictionary, an entry the owner adds during the loop
    /// makes the next step throw.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw CollectionExtensions.ReadOnly();

    public void Add(KeyValuePair<TKey, TValue> item) => throw CollectionExtensions.ReadOnly();

    public bool Remove(TKey key) => throw CollectionExtensions.ReadOnly();

    public bool Remove(KeyValuePair<TKey, TValue> item) => throw CollectionExtensions.ReadOnly();

    public void Clear() => throw CollectionExtensions.ReadOnly();
}
