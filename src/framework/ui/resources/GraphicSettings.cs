namespace Vorlane.Resolutor;

/// <summary>Where each group of pictures is kept and how it is addressed, for tools that prepare them.</summary>
public sealed record GraphicSettings(bool ShowSprites, IReadOnlyList<GraphicSettings.Entry>? Entries)
{
    public Entry? GetEntry(string key) => Entries?.FirstOrDefault(entry => entry.Key == key);

    public sealed record Entry(string Key, string SearchPath, bool AddressableGroup, string AddressTemplate, string GroupName, string StartAddress);
}
