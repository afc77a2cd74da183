/*
 * Forwards reads to the list it was given, without copying it, and answers changes with the
 * exception from CollectionExtensions.ReadOnly.
 */
using System.Collections;

namespace Vorlane.Utils.Collections;

/// <summary>A read-only view of a list: the owner's later changes show through, and the caller can make none.</summary>
public sealed class ImmutableList<T>(IList<T> list) : IList<T>, IReadOnlyList<T>
{
    /// <summary>
    /// Null fails here, in the constructor, and not at the first read.
    /// </summary>
    private readonly IList<T> list = CollectionExtensions.Required(list);

    public int Count => list.Count;

    /// <summary>
    /// True even when the wrapped list can be changed, since it speaks for this view only.
    /// </summary>
    public bool IsReadOnly => true;

    public T this[int index]
    {
        get => list[index];
        set => throw CollectionExtensions.ReadOnly();
    }

    public int IndexOf(T item) => list.IndexOf(item);

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    /// <summary>
    /// Walks the wrapped list itself: with a List, an item the owner adds during the loop makes the
    /// next step throw.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(T item) => throw CollectionExtensions.ReadOnly();

    public void Insert(int index, T item) => throw CollectionExtensions.ReadOnly();

    public bool Remove(T item) => throw CollectionExtensions.ReadOnly();

    public void RemoveAt(int index) => throw CollectionExtensions.ReadOnly();

    public void Clear() => throw CollectionExtensions.ReadOnly();
}
