/*
 * Keeps atlases and selectors in two separate dictionaries, so one key can name both. A later
 * registration replaces the earlier one, and looking up an unknown key gives null.
 */
namespace Vorlane.Resolutor;

/// <summary>Where screens find the atlas and the scale of their canvas, under "core" or "game". It owns neither.</summary>
public sealed class UICache
{
    private readonly Dictionary<string, Atlas> atlasByKey = [];
    private readonly Dictionary<string, IScaleSelector> selectorByKey = [];

    /// <summary>
    /// A reset swaps in an empty instance, so read Instance afresh each time; a held reference
    /// would keep the old registrations.
    /// </summary>
    static UICache() => GameLoop.Resetting += () => Instance = new UICache();

    private UICache()
    {
    }

    public static UICache Instance { get; private set; } = new();

    public void RegisterAtlas(string key, Atlas atlas) => atlasByKey[key] = atlas;

    public void UnregisterAtlas(string key) => atlasByKey.Remove(key);

    public Atlas? TakeAtlas(string key) => atlasByKey.GetValueOrDefault(key);

    public void RegisterSelector(string key, IScaleSelector selector) => selectorByKey[key] = selector;

    public void UnregisterSelector(string key) => selectorByKey.Remove(key);

    public IScaleSelector? TakeSelector(string key) => selectorByKey.GetValueOrDefault(key);
}
