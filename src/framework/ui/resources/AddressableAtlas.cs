using Vorlane.UI;

namespace Vorlane.Resolutor;

/// <summary>Loads each picture on first request and keeps it, and remembers the names that have none.</summary>
/// <param name="pathFormat">The pictures' address, with {0} for the name.</param>
public sealed class AddressableAtlas(string pathFormat) : Atlas, IDisposable
{
    private readonly Dictionary<string, Task<Picture?>> sprites = [];
    private readonly List<AddressableSprite> handles = [];

    public override Task<Picture?> Get(string name) =>
        sprites.TryGetValue(name, out var known) && !known.IsFaulted ? known : sprites[name] = Load(name);

    public override AddressableSprite GetAddressableSprite(string name) =>
        new AddressableNamedSprite(pathFormat.Replace("{0}", name, StringComparison.Ordinal));

    public void Dispose()
    {
        sprites.Clear();
        handles.ForEach(handle => handle.Dispose());
        handles.Clear();
    }

    private async Task<Picture?> Load(string name)
    {
        var handle = GetAddressableSprite(name);
        if (!await handle.Exists())
            return null;

        handles.Add(handle);
        return await handle.LoadAsync();
    }
}
