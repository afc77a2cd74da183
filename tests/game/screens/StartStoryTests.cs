/*
 * Checks the screen that stands between a story's card and the reader: when its buttons act, what
 * they cost and where they leave the story. Own puts the story at a chosen step through its model,
 * and Press then works the screen as a player would, with a second for it to react. The cost
 * checks rely on the 2 tickets a player starts with.
 */
using Vorlane.Game.Shop;
using Vorlane.Game.UI;

namespace Vorlane.Game.Tests;

public sealed class StartStoryTests : ScreensStage
{
    public StartStoryTests() => Open();

    [Fact]
    public void A_tap_during_the_opening_animation_is_ignored()
    {
        Tap("The Ferry");
        Run(0.2);
        Tap(180, 592);
        Run(1);

        Assert.Equal(2, Tickets);
        Assert.True(Router.IsOpen(RouterLink.StartStory));
    }

    [Fact]
    public void Replaying_a_chapter_costs_one_ticket_and_without_one_the_step_stays()
    {
        var chapter = Ferry.Data.Chapters[0];
        Own(chapter.Steps[3]);
        Press("The Ferry");

        // Two taps in a row must cost one ticket, not two: the count falls from 2 to 1.
        Tap("Replay chapter");
        Press("Replay chapter");
        Assert.Equal((1, chapter.Steps[0]), (Tickets, Ferry.CurrentStep.Value));

        // Put back at the fourth step with no ticket left, the story has to stay there while the
        // screen names the 1 that is missing.
        Ferry.CurrentStep.Value = chapter.Steps[3];
        World.ShoppingManager.TakeCurrency(CurrencyType.Ticket, 1);
        Press("Replay chapter");
        Assert.Equal(chapter.Steps[3], Ferry.CurrentStep.Value);
        Assert.Equal("1", ScreenSurvey.Take().Single(seen => seen.Object.Name == "missing").Text);
    }

    [Fact]
    public void Restarting_the_story_between_chapters_takes_the_reader_to_its_first_step_too()
    {
        Own(Ferry.Data.Chapters[0].Steps[0]);
        Ferry.OpenChapter(Ferry.Data.Chapters[1]);
        Read("Night falls.");
        FinishChapter();
        Run(1);

        // Going back from the question leaves the screen open and the story where it was.
        Press("Restart story");
        Press("backButton");
        Press("Restart story");
        Press("Keep my place");
        Press("Restart story");
        Press("Start over");
        Assert.Equal(Ferry.Data.Chapters[0], World.StoryState.CurrentChapter.Value);

        Press("Read from the beginning");
        Assert.Equal(Ferry.Data.Chapters[0].Steps[0], World.StoryState.CurrentStep.Value);
        Assert.True(Router.IsOpen(RouterLink.PersonName));
        Assert.False(Router.IsOpen(RouterLink.StartStory));
        Assert.Equal(2, Tickets);
    }

    private static void Own(Configs.StepData step)
    {
        Ferry.OpenStory();
        Ferry.OpenChapter(step.Parent!);
        Ferry.StartStory();
        // Set last, so that the given step stands whatever the calls before it chose.
        Ferry.CurrentStep.Value = step;
    }

    private static void Press(string textOrName)
    {
        Tap(textOrName);
        Run(1);
    }
}
