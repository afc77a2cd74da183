/*
 * Looks up page factories by key in a dictionary that is built from the given list on the first
 * request and kept from then on.
 */
namespace Vorlane.GameCore.Features.Screens.Fragments;

public sealed record FragmentWithKey(string? Key, Func<Fragment>? Fragment);

/// <summary>A table of pages by key. Of two with one key, the later counts.</summary>
public class ExternalFragments(params IReadOnlyList<FragmentWithKey> customFragments) : ICustomFragmentProvider
{
    private Dictionary<string, Func<Fragment>>? fragmentsCache;

    /// <summary>
    /// An unknown key gives null.
    /// </summary>
    public Func<Fragment>? GetCustomFragment(string key) => (fragmentsCache ??= BuildCache()).GetValueOrDefault(key);

    private Dictionary<string, Func<Fragment>> BuildCache()
    {
        Dictionary<string, Func<Fragment>> cache = [];
        foreach (var (index, entry) in customFragments.Index())
        {
            // An entry with a null or empty key, or without a factory, is logged by its zero-based
            // index and skipped; the rest still count.
            if (entry is { Key.Length: > 0, Fragment: not null })
                cache[entry.Key] = entry.Fragment;
            else
                Log.Error($"No key or custom fragment with index = {index}");
        }

        return cache;
    }
}
