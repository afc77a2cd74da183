namespace Vorlane.Clans.Model.Stickers;

/// <summary>A sticker the player owns, and how many of his sticker messages with it the server took.</summary>
public sealed class OwnedSticker(string id)
{
    public const string UsageCountKey = "sgcntk";

    public string Id { get; } = id;

    public int UsageCount { get; set; }

    public JsonData ToJson() => new() { [UsageCountKey] = UsageCount };
}
