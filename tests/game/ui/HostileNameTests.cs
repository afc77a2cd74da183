/*
 * Types each of the hostile names into the game as a player would, then checks the name that was
 * kept, how the story shows it and that it survives a restart. The story is reset before each
 * name, because the previous one was saved with it.
 */
using Vorlane.Journeys;

namespace Vorlane.Game.Tests;

public sealed class HostileNameTests : ScreensStage
{
    [Fact]
    public void A_hero_is_called_what_was_typed_as_plain_text_that_fits_and_outlives_a_restart()
    {
        Open();
        foreach (var (index, typed) in Hostile.All.Index())
        {
            Ferry.ResetStory();
            Manager.StartStory(Ferry);
            AwaitLoadingScreen();
            TapOn();
            Type(typed);
            Press(Key.Enter);
            TapOn();
            Shot($"hostile/name_{index}");

            var name = HeroName();
            Assert.Equal($"I am {(Hostile.Plain.Contains(typed) ? typed : name)}.", Words);
            // The override mark U+202E is a format character, which IsControl does not report, so
            // it needs its own check.
            Assert.True(name.Length is > 0 and <= 16 && !name.Any(unit => char.IsControl(unit) || unit == '\u202E'), name);
            Assert.DoesNotContain(ScreenSurvey.Take(), seen => seen.Overflows);

            Application.ShutDown();
            Open();
            Assert.Equal(name, HeroName());
        }

        static string HeroName() => World.PersonsState.GetMainPerson(Ferry.Data.EntityId)!.Name;
    }

    private static void TapOn()
    {
        Run(2);
        Tap(180, 300);
        Run(1);
    }
}
