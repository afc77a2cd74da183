using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.VLGames;

/// <summary>One of our other games.</summary>
public sealed class BannerData(JsonData node)
{
    private bool isOld;

    public int BannerId { get; } = node["banner_id"].AsInt;

    /// <summary>The address of its picture.</summary>
    public string ImagePath { get; } = node["img"].AsString;

    /// <summary>Its page in the store.</summary>
    public string Link { get; } = node["link"].AsString;

    public string Name { get; } = node["name"].AsString;

    /// <summary>The stored setting that holds <see cref="IsOld"/>. The server spells its key so.</summary>
    public string UrlScheme { get; } = node["url_shema"].AsString;

    /// <summary>Whether the player has opened it before. A change is stored at once.</summary>
    public bool IsOld
    {
        get => isOld;
        set
        {
            if (isOld == value)
                return;
            isOld = value;
            StoredSettings.SetInt(UrlScheme, value ? 1 : 0);
            StoredSettings.Flush();
        }
    }

    /// <summary>Reads <see cref="IsOld"/> from the stored settings again.</summary>
    public void Validate() => isOld = StoredSettings.GetInt(UrlScheme) == 1;
}
