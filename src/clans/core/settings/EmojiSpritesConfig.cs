using System.Globalization;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Emoji;

/// <summary>
/// Which emoji the chats draw as pictures: the atlas that holds them, the template that turns an emoji's name into a path, and the
/// path of every picture of the atlas. The pack writes it as clans/emoji.json.
/// </summary>
public sealed class EmojiSpritesConfig
{
    private readonly HashSet<string> paths;

    public EmojiSpritesConfig(string atlasPath, string template, IEnumerable<string> paths) =>
        (AtlasPath, Template, this.paths) = (atlasPath, template, new HashSet<string>(paths, StringComparer.Ordinal));

    /// <summary>No emoji: every text shows as it stands.</summary>
    public static EmojiSpritesConfig None { get; } = new("", "{0}", []);

    public string AtlasPath { get; }

    /// <summary>Holds one "{0}", the emoji's name.</summary>
    public string Template { get; }

    public IReadOnlyCollection<string> Paths => paths;

    /// <summary>A file without "atlas", "template" or "paths" has no emoji, so a text is never changed by a half-made list.</summary>
    public static EmojiSpritesConfig FromJson(JsonData json)
    {
        var (atlas, template) = (json["atlas"].AsString, json["template"].AsString);
        if (atlas.Length == 0 || !template.Contains("{0}", StringComparison.Ordinal) || !json["paths"].IsArray)
            return None;
        return new EmojiSpritesConfig(atlas, template, json["paths"].Elements.Select(path => path.AsString));
    }

    /// <summary>A fresh handle of the emoji's picture, the caller's to dispose of; null when the atlas has no such emoji.</summary>
    public AddressableSprite? GetSpriteByName(string spriteName) =>
        HasSprite(spriteName) ? new AddressableSpriteFromNamedAtlas(AtlasPath, spriteName) : null;

    public bool HasSprite(string spriteName) => paths.Contains(string.Format(CultureInfo.InvariantCulture, Template, spriteName));
}
