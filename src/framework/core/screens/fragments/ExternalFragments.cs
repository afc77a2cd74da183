namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>Knows the templates of pages that are opened by key.</summary>
public interface ICustomFragmentProvider
{
    Func<Fragment>? GetCustomFragment(string key);
}

/// <summary>A page opened by key that takes the data of its options.</summary>
public interface IDataInjectingFragment
{
    void Inject(Dictionary<string, object> data);
}

public sealed record FragmentWithKey(string? Key, Func<Fragment>? Fragment);

/// <summary>A table of pages by key. Of two with one key, the later counts.</summary>
public class ExternalFragments(params IReadOnlyList<FragmentWithKey> customFragments) : ICustomFragmentProvider
{
    private Dictionary<string, Func<Fragment>>? fragmentsCache;

    public Func<Fragment>? GetCustomFragment(string key) => (fragmentsCache ??= BuildCache()).GetValueOrDefault(key);

    private Dictionary<string, Func<Fragment>> BuildCache()
    {
        Dictionary<string, Func<Fragment>> cache = [];
        foreach (var (index, entry) in customFragments.Index())
        {
            if (entry is { Key.Length: > 0, Fragment: not null })
                cache[entry.Key] = entry.Fragment;
            else
                Log.Error($"No key or custom fragment with index = {index}");
        }

        return cache;
    }
}
