/*
 * Builds the story's start screen: a cover at the top, and over its lower part a column of words
 * that ends in five blocks of buttons. All five blocks are created at once and hidden, and each is
 * paired with a StoryState, so that StartStoryPanel can change step by showing another block.
 * Build catches the controls as out variables along the way and hands them over at the end,
 * together with the three opening animations.
 */
using Vorlane.Game.Shop;
using static Vorlane.Game.UI.Step;
using static Vorlane.GameCore.Features.Localization.Modificator;

namespace Vorlane.Game.UI;

internal static class StartStoryTemplate
{
    private const float CoverHeight = 480;

    public static StartStoryPanel Build()
    {
        // The bottom pivot keeps the lower edge still while the cover shrinks from 1.06 to 1. The
        // extra height, about 29 of 480 units, goes past the top, and the seam with the shade
        // below never shows.
        var poster = new SceneObject("poster",
            Kit.Picture("app/loading", ImageFit.Cover).Named("cover").Fill().As(out var cover),
            Kit.Shade(Theme.Night.WithAlpha(0.55f), Theme.Night.WithAlpha(0)).DockTop(88))
            .DockTop(CoverHeight).Pivoted(Anchor.Bottom);
        // Holds two buttons for one place: the panel activates unlock or readAgain, depending on
        // whether the story is available.
        var buy = State(
            GameKit.PriceButton(ButtonStyle.Paid, "START_UNLOCK", CurrencyType.Crystal, out var storyPriceIcon, out var storyPrice)
                .Named("unlockButton").As(out var unlock),
            GameKit.Button(ButtonStyle.Main, "START_READ").Named("readButton").As(out var readAgain));
        // The icon is discarded because the panel never changes it, unlike the one above, which is
        // hidden when a story is free.
        var open = State(
            GameKit.PriceButton(ButtonStyle.Main, "START_CHAPTER", CurrencyType.Ticket, out _, out var chapterPrice)
                .Named("readButton").As(out var startChapter));
        // The replay button gets a larger share of the row, since it carries an icon and a price
        // besides its words. The restart button leads only to the confirm block.
        var resume = State(
            GameKit.ReadingBar().Tall(4).As(out var progress),
            GameKit.Button(ButtonStyle.Main, "START_CONTINUE").Named("readButton").As(out var continueStory),
            Kit.Row(
                Minor("START_RESTART_CHAPTER", CurrencyIcon.Of(CurrencyType.Ticket, 18),
                        Kit.Text(Theme.Strong).Named("price").Tinted(Theme.Gold).As(out var replayPrice))
                    .Grow(1.15f).As(out var replay),
                Minor("START_RESTART").Grow().Named("restartButton").As(out var restart)));
        var confirm = State(
            Note("restart", "START_RESTART_WARNING", Theme.Gold),
            Kit.Row(
                GameKit.Button(ButtonStyle.Quiet, "START_RESTART_CANCEL").Padded(8, 0).Grow().As(out var cancelRestart),
                GameKit.Button(ButtonStyle.Main, "START_RESTART_CONFIRM").Padded(8, 0).Grow().As(out var restartStory)));
        // Has no button of its own, so the back button is the way out of this state.
        var soon = State(Note("clock", "START_SOON", Theme.Ice));
        // Docked at the bottom, so a longer title or a taller block pushes the top of the column
        // upward over the cover.
        var words = Kit.Column(
            Kit.Center(GameKit.Tag("check", Kit.Text(Theme.Overline).Info("", ToUpper).As(out var done).Text, Theme.Night, Theme.Gold))
                .Padded(new Insets(Bottom: 6)).Hidden().As(out var badge),
            Kit.Text(Theme.Quote).Named("storyName").Centered().Lines(1).Tinted(Theme.Paper).Info().As(out var storyName),
            Kit.Text(Theme.Display with { LineHeight = 0.92f }).Named("title").Centered().Lines(2).Info().As(out var header),
            Kit.Text(Theme.Overline).Named("chapterNumber").Centered().Tinted(Theme.Gold).Info("START_CHAPTER_OF", ToUpper).As(out var number),
            Kit.Column(Kit.Text(Theme.Body).Named("description").Centered().Lines(5).Tinted(Theme.Soft).Info().As(out var description))
                .Padded(Theme.Gap, 0),
            buy, open, resume, confirm, soon)
            .Named("words").Spaced(6).Padded(new Insets(24, 0, 24, 24)).DockBottom();

        // The night rises with the words, so that they read however many lines they take.
        words.Holding(Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.86f)).Floating()
            .DockTop(130, new Insets(Top: -100)).As(out var dusk));
        // Takes over where the dusk shade ends: that one starts 100 above the words and is 130
        // tall, so it stops 30 below their top, the inset used here. Both have an opacity of 0.86
        // at that line, which hides the join.
        words.Holding(Kit.Shade(Theme.Night.WithAlpha(0.86f), Theme.Night).Floating().Fill(new Insets(Top: 30)).As(out var night));
        // Both shades were added after the texts and would cover them if they were not moved
        // behind.
        dusk.Object.MoveToBack();
        night.Object.MoveToBack();

        // The children go from back to front. The shade over the cover starts at 480 - 209 = 271
        // and is 210 tall, so it ends at 481, one unit past the cover's edge, and leaves no bright
        // line. The screen starts at opacity 0 and is brought in by the panel's CurtainAnimator.
        var screen = GameKit.Screen("startStory",
            Kit.Box(Theme.Night).Fill(),
            poster,
            Kit.Shade(Theme.Night.WithAlpha(0), Theme.Night).DockTop(210, new Insets(Top: CoverHeight - 209)),
            Kit.Layer("safe", words, GameKit.BackButton().As(out var back)).InSafeArea()).Fading(out var fader, 0);
        // The animator names do not match their effects: CurtainAnimator fades the whole screen
        // in, while FadeAnimator slides the words over 28 units. A new StoryState needs a block
        // above and an entry in States.
        return screen.Add(new StartStoryPanel
        {
            Fader = fader,
            BackButton = back,
            Header = header,
            Description = description,
            Place = words.Add(new StoryPlace(storyName, number, progress, badge, done)),
            Background = cover,
            StoryPriceIcon = storyPriceIcon,
            StoryPrice = storyPrice,
            ChapterPrice = chapterPrice,
            RestartChapterPrice = replayPrice,
            StartStoryButton = unlock,
            StartStoryAgainButton = readAgain,
            StartChapterButton = startChapter,
            ContinueStoryButton = continueStory,
            RestartChapterButton = replay,
            RestartButton = restart,
            RestartStoryButton = restartStory,
            CancelRestartButton = cancelRestart,
            CurtainAnimator = screen.Animate(Fade(1, Theme.Transition)),
            FadeAnimator = words.Animate(Move(0, -28), Move(0, 0, Theme.Slow).Eased(Ease.OutQuart)),
            BackgroundAnimator = poster.Animate(Scale(1.06f), Scale(1, Theme.Slow).Eased(Ease.OutQuart).Waited()),
            States =
            [
                new(StoryState.StartStory, buy), new(StoryState.StartChapter, open), new(StoryState.ContinueStory, resume),
                new(StoryState.RestartStory, confirm), new(StoryState.Soon, soon),
            ],
        });
    }

    /// <summary>
    /// Blocks start hidden, so none is seen before the panel has chosen a state.
    /// </summary>
    private static SceneObject State(params IEnumerable<SceneObject> children) =>
        Kit.Column(children).Named("state").Padded(new Insets(Top: Theme.Gap)).With(new Entrance()).Hidden();

    /// <summary>
    /// Whatever is passed in after follows the caption inside the button, such as the ticket icon
    /// and price of the chapter restart; with nothing passed, the caption stands alone.
    /// </summary>
    private static PointerEvents Minor(string key, params SceneObject[] after) =>
        Kit.ButtonFace(ButtonStyle.Quiet, [Kit.Term(key, Theme.SmallStrong).Centered().Lines(1), .. after])
            .Spaced(4).Padded(10, 0).Tall(Theme.TapTarget).Tappable();

    /// <summary>
    /// Serves both the restart warning and the coming-soon message, which differ only in icon, text
    /// and colour.
    /// </summary>
    private static SceneObject Note(string icon, string key, Color color) =>
        Kit.Row(Kit.Emblem(icon, color, 36), Kit.Term(key, Theme.Small).Grow()).Spaced(Theme.Gap)
            .Padded(Theme.Gap).Backed(Theme.Card);
}
