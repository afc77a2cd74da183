namespace Vorlane.Resolutor;

/// <summary>The pictures of the framework's dialogs, banners and pages.</summary>
public sealed class CoreCache : AddressableAtlasCache
{
    public const string CacheKey = "core";

    protected override string Key => CacheKey;
}
