/*
 * Packs the shipped content, points the game at it and collects the texts that overflow or climb
 * over a portrait. Use switches a folder shared by the whole process, so the constructor does it
 * before the stage is built and Dispose puts the old one back for the tests that follow. For each
 * story Enter opens the reader with a long name, and Misfits then sets the steps one by one.
 */
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.Game.UI;
using Vorlane.Game.UI.StoryUI;
using Vorlane.Pack;
using static Vorlane.Testing.GameStage;
using static Vorlane.Testing.Stage;

namespace Vorlane.Game.Tests;

/// <summary>Shows every step of the shipped stories in the real reader.</summary>
public sealed class StoryFitTests : IDisposable
{
    /// <summary>
    /// Its 16 characters are the most that a hero's name may have, so lines with the name are tried
    /// at their longest.
    /// </summary>
    private const string LongName = "Alexandra-Marina";

    /// <summary>
    /// Read by the initializer, which runs before the constructor's body changes the folder.
    /// </summary>
    private readonly string fixtureContent = Folders.Content;
    private readonly ScreensStage stage;

    public StoryFitTests()
    {
        var shipped = Repository.PathOf("artifacts/fixtures/shipped");
        Packer.Pack([Repository.PathOf("content")], shipped);
        Use(shipped);
        stage = new ScreensStage();
    }

    public void Dispose()
    {
        Use(fixtureContent);
        stage.Dispose();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void Every_step_and_answer_fits(string language)
    {
        Translations.Language = Language.Find(language)!;
        stage.Open();
        List<string> misfits = [];
        foreach (var story in World.StoryState.Stories.Where(story => !story.Data.IsAcceptedSoon))
        {
            Enter(story);
            // Steps that start a wardrobe are left out of the check.
            var steps = story.Data.Chapters.SelectMany(chapter => chapter.Steps).Where(step => step.WardrobeState != WardrobeState.Start).ToList();
            // Each answer weighs as much as 60 characters, so 100 characters with three answers
            // count 280. The Russian text decides for all languages, which gives every one a
            // picture of the same step.
            var fullest = steps.MaxBy(step => step.TextRU.Length + (60 * step.Answers.Count));
            foreach (var step in steps)
            {
                // Gathered over all stories, so that one run names every misfit and not just the
                // first.
                misfits.AddRange(Misfits(step));
                if (step != fullest)
                    continue;

                Settle();
                Shot($"reader_{story.Data.Id}_{language}");
            }

            Manager.ExitStory();
            ScreensStage.AwaitLoadingScreen();
        }

        Assert.Empty(misfits);
        Assert.DoesNotContain(stage.Lines, line => line.StartsWith("No text has the key", StringComparison.Ordinal));
    }

    private static void Use(string content)
    {
        Folders.Content = content;
        // Loaded after the folder is set, so that the texts match the new content.
        Translations.Load();
    }

    private static void Enter(StoryInfo story)
    {
        story.SetMainHero(World.PersonsState.GetMainPerson(story.Data.EntityId)!, LongName);
        story.StartStory();
        Manager.StartStory(story);
        ScreensStage.AwaitLoadingScreen();
    }

    private static IEnumerable<string> Misfits(StepData step)
    {
        World.StoryState.CurrentStep.Value = step;
        // A step far from the last one has its pictures read first.
        for (var frame = 0; frame < 12; frame++)
        {
            Assert.True(GameLoop.WaitForOutsideWork(TimeSpan.FromSeconds(60)));
            FrameRunner.Run(0.1);
        }

        var texts = ScreenSurvey.Take().FindAll(seen => seen.Object.Name is "words" or "answerText");
        // An answer without text gets no label. The count makes sure that none of the others
        // escapes the check by being absent.
        Assert.Equal(1 + step.Answers.Count(answer => answer.TextRU.Length > 0), texts.Count);

        // Every chin is well above the middle of its portrait.
        var speaker = Router.Instance.Object.Subtree().FirstOrDefault(piece => piece.IsActiveInScene && piece.Get<Portrait>() is not null);
        // With no portrait on the screen, its middle is the limit instead.
        var highest = (speaker?.WorldRect.Center ?? VirtualScreen.Size / 2).Y;
        return texts.Where(seen => seen.Overflows || seen.Area.Max.Y > highest).Select(seen => seen.Text!);
    }
}
