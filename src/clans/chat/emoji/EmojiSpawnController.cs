using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Emoji;

/// <summary>The pictures over one text's emoji. They are kept for the next text rather than destroyed.</summary>
public sealed class EmojiSpawnController(SceneObject spawnRoot)
{
    private readonly Stack<AddressableSpriteView> pool = [];
    private readonly Stack<AddressableSpriteView> spawnedEmojis = [];

    /// <summary>The pictures shown now, the last placed first.</summary>
    public IReadOnlyCollection<AddressableSpriteView> Spawned => spawnedEmojis;

    /// <summary>Puts the picture over a glyph, in the text's own space; the picture's view takes over the handle.</summary>
    public void SpawnEmoji(AddressableSprite sprite, Rect glyph, int index)
    {
        var view = pool.TryPop(out var idle) ? idle : Create();
        var side = Math.Min(glyph.Width, glyph.Height);
        view.Object.Name = $"emoji_{index}";
        view.Object.SizeDelta = new Vector2(side);
        view.Object.LocalPosition = glyph.Center;
        view.Object.Active = true;
        view.SetSprite(sprite);
        spawnedEmojis.Push(view);
    }

    public void ReleaseAll()
    {
        while (spawnedEmojis.TryPop(out var view))
        {
            view.Object.Active = false;
            pool.Push(view);
        }
    }

    private AddressableSpriteView Create() =>
        spawnRoot.Attach(Kit.Picture().Named("emoji").At(Anchor.Center).Hidden()).Add(new AddressableSpriteView());
}
