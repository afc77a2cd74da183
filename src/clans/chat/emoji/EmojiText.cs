using System.Collections;

namespace Vorlane.Clans.Controller.Chat.Emoji;

/// <summary>
/// Draws a label's emoji as pictures. The label shows the text with markup on, but only for the transparent room left for each emoji:
/// whatever the player wrote, tags included, is shown as it stands. The pictures are placed once the label has been laid out, and
/// again whenever its size changes.
/// </summary>
public sealed class EmojiText : Component
{
    private Label? textComponent;
    private EmojiSpawnController? spawnController;
    private EmojiTextString current = new("", "", []);
    private Routine? currentRoutine;

    /// <summary>The clans core's, unless the template gives one.</summary>
    public EmojiSpritesConfig? EmojiSpritesConfig { get; set; }

    /// <summary>The text as it was handed over, before its emoji made room for pictures.</summary>
    public string SourceText { get; private set; } = "";

    public Label Text => textComponent ??= Object.Require<Label>();

    /// <summary>The pictures shown now.</summary>
    public IReadOnlyCollection<UI.AddressableSpriteView> Emojis => spawnController?.Spawned ?? [];

    public EmojiTextString Processed => current;

    public void SetText(string? text)
    {
        SourceText = text ?? "";
        Text.UsesMarkup = true;
        current = new EmojiTextStringProcessor(Config).Process(SourceText);
        Text.Text = current.ResultString;
        Text.PlainText = SourceText;
        currentRoutine?.Stop();
        if (Object.IsActiveInScene && !IsDestroyed)
            currentRoutine = StartRoutine(PlaceAfterLayout());
    }

    protected override void OnEnable() => SpawnEmojis();

    protected override void OnResize() => SpawnEmojis();

    private EmojiSpritesConfig Config => EmojiSpritesConfig ??= ClanCore.Instance?.EmojiSpritesConfig ?? EmojiSpritesConfig.None;

    private IEnumerator PlaceAfterLayout()
    {
        yield return Wait.EndOfFrame;
        SpawnEmojis();
        currentRoutine = null;
    }

    /// <summary>An emoji beyond where the label cuts its text gets no picture.</summary>
    private void SpawnEmojis()
    {
        spawnController ??= new EmojiSpawnController(Object);
        spawnController.ReleaseAll();
        if (current.EmojisByIndex.Count == 0)
            return;

        var glyphs = Text.Glyphs;
        foreach (var (key, sprite) in current.EmojisByIndex)
        {
            var glyph = current.GlyphIndexOf(key);
            if (glyph >= 0 && glyph < glyphs.Count)
                spawnController.SpawnEmoji(sprite.TransientInstance, glyphs[glyph], key);
        }
    }
}
