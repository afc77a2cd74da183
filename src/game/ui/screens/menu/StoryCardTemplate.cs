/*
 * Builds the two looks of a story card, the poster of the list and the thumbnail of a shelf's
 * grid, and wires each to a StoryCardItem. Both methods create the labels, marks and bars, capture
 * them in out variables, lay them over a cover with Face and frame the result with Slot. The face
 * starts hidden until StoryCardItem.Init has a story and its cover. Only the poster passes Texts
 * and Price, so a thumbnail shows no state beyond its progress bar.
 */
using Vorlane.Game.Shop;
using static Vorlane.GameCore.Features.Localization.Modificator;

namespace Vorlane.Game.UI.Menu;

internal static class StoryCardTemplate
{
    private const float PosterHeight = 376;
    private const float PosterRadius = 20;
    /// <summary>
    /// Shared by the play faces, the slot that stacks them and the hint's ring, so that they keep
    /// covering one another when the size changes.
    /// </summary>
    private const float PlayButton = 52;

    private static readonly TextStyle Blurb = Theme.Small with { Color = Theme.Soft };

    /// <summary>The card of the story list: the cover, with the title and the player's place over its dark end.</summary>
    public static StoryCardItem Poster()
    {
        // StoryTypeContainer.Init looks each genre up with First, so a genre it handles but
        // Genre.All lacks would throw.
        var tags = Kit.Column().Named("genres").Spaced(4).Aligned(Anchor.Right).Hugging().At(Anchor.TopRight, -Theme.Gap, -Theme.Gap)
            .Add(new StoryTypeContainer(Hashtag,
                [.. Genre.All.Select(genre => new StoryTypeParam(new LocalizeKey(genre.NameKey), genre.Type))]));
        // All start hidden. StoryCardItem.SetState sets isNew and finished itself, because they
        // also depend on whether the story was finished before; readOn, reading and soon follow
        // the state alone, except that readOn is hidden again for a story read to its end. The
        // price tag shows only for a locked story with a price that is not marked as coming soon.
        var badges = Kit.Row(
            Badge("sparkle", "CARD_NEW", Theme.Night, Theme.Gold).As(out var isNew),
            Badge("check", "CARD_FINISHED", Theme.Ink, Theme.Paper).As(out var finished),
            Badge("book", "CARD_READ_ON", Theme.Ink, Theme.Paper).As(out var readOn),
            Badge("book", "CARD_READING", Theme.Ink, Theme.Paper).As(out var reading),
            Badge("clock", "CARD_SOON", Theme.Night, Theme.Ice).As(out var soon),
            Kit.Chip(Theme.Glass, Kit.Icon("lock", 13), CurrencyIcon.Of(CurrencyType.Crystal, 16).As(out var priceIcon),
                Kit.Text(Theme.Strong with { Size = 12 }).Named("price").As(out var price)).Hidden().As(out var priceTag))
            .Spaced(4).Hugging().At(Anchor.TopLeft, Theme.Gap, -Theme.Gap);
        // Belongs to ContinueStory, where it takes the place of the description. The next number
        // is the chapter's zero-based Id plus 2: in the chapter with Id 0 it reads 2.
        var progress = Kit.Column(
            Kit.Row(GameKit.ReadingBar().Grow().As(out var bar),
                Kit.Text(Theme.Overline).Named("percent").Tinted(Theme.Gold).As(out var percent)),
            Kit.Row(Kit.Text(Theme.Caption).Lines(1).Info("CARD_NEXT_CHAPTER").As(out var nextNumber),
                Kit.Text(Theme.Caption).Lines(1).Tinted(Theme.Text).Grow().Info().As(out var nextName)).Spaced(4))
            .Spaced(2).Hidden();
        // The three play faces share one spot, one for each state that can be played; the Soon
        // state has none and shows soonNote instead.
        var caption = Kit.Column(
            Kit.Text(Theme.Display with { Size = 25, LineHeight = 0.92f }).Named("title").Lines(2).Info().As(out var title),
            Kit.Row(
                Kit.Column(
                    Kit.Row(Kit.Text(Theme.Overline).Tinted(Theme.Gold).Info("CARD_CHAPTER", ToUpper).As(out var number),
                        Kit.Text(Theme.Overline).Lines(1).Tinted(Theme.Text).Grow().Info("", ToUpper).As(out var chapter)),
                    Kit.Text(Blurb).Named("description").Lines(3).Info().As(out var description),
                    progress,
                    Kit.Term("START_SOON", Blurb).Hidden().As(out var soonNote))
                    .Spaced(4).Grow(),
                new SceneObject("action", Play().As(out var start), Play().As(out var startChapter),
                    Play().As(out var resume), Hint().As(out var hint))
                    .Sized(PlayButton))
                .Spaced(Theme.Gap))
            .Spaced(6).Padded(Theme.Margin).DockBottom();
        var face = Face(PosterRadius, 168, out var cover, tags, badges, caption);

        // The item sits on the slot, not on the face, so the frame stays when the face is hidden.
        // The whole face takes the tap, and the play faces only picture it.
        return Slot(face, PosterRadius).Tall(PosterHeight).Add(new StoryCardItem(face, face.Tappable(Feedback.Lift), cover, title)
        {
            Texts = new StoryCardTexts(chapter, number, description, nextNumber, nextName, new LocalizeKey("CARD_SOON")),
            Price = new StoryCardPrice(priceTag, priceIcon, price),
            StoryTypeContainer = tags,
            ProgressBar = bar,
            ProgressBarText = percent,
            AfkArrow = hint,
            NewMark = isNew,
            FinishedMark = finished,
            ReadOnMark = readOn,
            StoryStateParams =
            [
                new(StoryState.StartStory, start),
                new(StoryState.StartChapter, readOn), new(StoryState.StartChapter, startChapter),
                new(StoryState.ContinueStory, reading), new(StoryState.ContinueStory, resume), new(StoryState.ContinueStory, progress),
                new(StoryState.Soon, soon), new(StoryState.Soon, soonNote),
            ],
        });
    }

    /// <summary>The card of a shelf's grid. Without a story it is an empty slot.</summary>
    public static StoryCardItem Thumbnail()
    {
        var face = Face(Theme.CardRadius, 60, out var cover,
            Kit.Column(
                Kit.Text(Theme.Heading with { Size = 12, LineHeight = 0.95f }).Named("title").Lines(3).Info().As(out var title),
                GameKit.ReadingBar().Tall(3).As(out var bar))
                .Spaced(4).Padded(8).DockBottom());
        // ShowFree switches this on and rewrites its text, looking for the Label on this very
        // object, so the note should not be wrapped in another one.
        var why = Kit.Term("SHELF_FREE", Theme.Caption).Named("free").Centered().Lines(5).Hidden();
        return Slot(face, Theme.CardRadius, why)
            .Add(new StoryCardItem(face, face.Tappable(Feedback.Lift), cover, title) { ProgressBar = bar, FreeNote = why });
    }

    /// <summary>
    /// The icon and the note lie beneath the face and come into view only while it is hidden.
    /// </summary>
    private static Box Slot(SceneObject face, float radius, SceneObject? note = null) =>
        Kit.Box(Theme.Well, radius).Named("card").Outlined(Color.White.WithAlpha(0.06f))
            .Holding(Kit.Column([Kit.Icon("book", 28, Theme.Raised), .. note is null ? [] : new[] { note }]).Spaced(6).Centered()
                .Padded(8).DockMiddle(), face);

    /// <summary>
    /// Two shades overlap at the bottom so that the dark sets in gradually: for a shadeHeight of
    /// 60, a fainter one of 78 under a full one of 60. The pieces in over come last, to lie on top
    /// of both.
    /// </summary>
    private static SceneObject Face(float radius, float shadeHeight, out Image cover, params IEnumerable<SceneObject> over) =>
        Kit.Layer("story",
            cover = Kit.Picture(null, ImageFit.Cover, radius).Named("cover").Fill().Set(image => image.Focus = new Vector2(0.5f, 0.7f)),
            Kit.Shade(Theme.Deep.WithAlpha(0), Theme.Deep.WithAlpha(0.9f), radius).DockBottom(shadeHeight * 1.3f),
            Kit.Shade(Theme.Deep.WithAlpha(0), Theme.Deep, radius).DockBottom(shadeHeight),
            Kit.Box(Color.Clear, radius).Fill().Outlined(Theme.Hairline))
            .Holding(over).With(new Entrance()).Hidden();

    /// <summary>
    /// Called once for each genre of a story; Info supplies the TextInfo that StoryTypeContainer
    /// searches for.
    /// </summary>
    private static SceneObject Hashtag() => Kit.Chip(Theme.Glass, Kit.Text(Theme.Overline).Tinted(Theme.Text).Info());

    private static SceneObject Badge(string icon, string key, Color ink, Color ground) =>
        GameKit.Tag(icon, Kit.Term(key, Theme.Overline, ToUpper), ink, ground).Hidden();

    private static SceneObject Play() =>
        Kit.ButtonFace(ButtonStyle.Main, Kit.Icon("play_filled", 24, Theme.Night)).Named("play").Padded(0).Sized(PlayButton).Hidden();

    /// <summary>
    /// Comes last in the action slot, above the play faces, and is untouchable so that a tap still
    /// reaches the card.
    /// </summary>
    private static SceneObject Hint()
    {
        var hand = Kit.Icon("hand", 36, Theme.Paper).At(Anchor.Center, 14, -24);
        var ring = Kit.Box(Color.Clear, Box.Round).Sized(PlayButton).Outlined(Theme.Paper, 2);
        return new SceneObject("idleHint", ring, hand).Untouchable().With(new Entrance()).With(new IdleHint(hand, ring)).Hidden();
    }
}
