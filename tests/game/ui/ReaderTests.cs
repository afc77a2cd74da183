/*
 * Plays the ferry story in the real reader and checks what taps, choices, awards and damaged
 * pictures do to the words, the balance and the saved place. Read brings the story to a step known
 * by its English text, and the tests go on from there by tapping the names or labels of buttons.
 * The 10 crystals at the start are the base for the sums. Several tests act in the middle of an
 * animation on purpose, so the length of each Run matters.
 */
using Vorlane.Game.States;
using Vorlane.Game.UI;
using Vorlane.Game.UI.StoryUI;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Tests;

public sealed class ReaderTests : ScreensStage
{
    private const string Seat = "Where will you sit?";
    private const string Glitter = "Something glitters.";

    [Fact]
    public void The_background_moves_left_for_the_hero_right_for_others_and_back_for_narration()
    {
        Open();
        Read();
        var scenery = Scenes.Find<Scenery>()!.Object;
        List<int> sides = [];
        foreach (var button in new[] { "nextButton", "nextButton", "nextButton", "ON DECK" })
        {
            Tap(button);
            Run(1.5);
            // Only the direction is kept, so the test does not depend on how far the scenery
            // moves.
            sides.Add(Math.Sign(scenery.AnchoredPosition.X));
        }

        Assert.Equal([-1, 1, 1, 0], sides);
    }

    [Fact]
    public void Hammering_the_screen_stops_at_a_choice_and_pays_for_an_answer_once()
    {
        Open();
        Read();
        // All these taps fall on one spot away from the answers, so they can hurry the text along
        // but must not choose.
        for (var i = 0; i < 150; i++)
            Tap(180, 200);
        Assert.Equal(Seat, Words);

        // Measured once beforehand, so that the presses go on hitting the same point whatever has
        // become of the button.
        var cabin = ScreenSurvey.Take().Single(seen => seen.Text == "IN THE CABIN").Area.Center;
        RunUntil(() =>
        {
            Input.PointerDown(cabin);
            Input.PointerUp(cabin);
            return Words == Glitter;
        });
        // The answer costs 5 of the 10 crystals; a second payment would leave none.
        Assert.Equal(5, Crystals);
    }

    [Fact]
    public void An_answer_taken_at_the_first_possible_moment_sends_all_the_others_away()
    {
        Open();
        Read("Welcome, MAIN_HERO.");
        Tap("nextButton");
        RunUntil(() => ScreenSurvey.Take().Exists(seen => seen is { Text: "ON DECK", Tappable: true }));
        Tap("ON DECK");
        // Long enough for an answer that was still on its way in to show up if the choice had not
        // called it off.
        Run(0.2);

        Assert.DoesNotContain("AT THE WHEEL", Texts);
    }

    [Fact]
    public void A_choice_is_charged_its_scaled_price_and_reported_with_its_full_price_and_the_step_it_led_to()
    {
        // In binary, 20 × (1 − 0.7) is a little over 6.
        Open("""{ "pro_coef": 0.7 }""");
        Read(Seat);
        Tap("AT THE WHEEL");
        Run(1);

        // The charge is 6, which leaves 4. Rounding the raw product up would make it 7 and leave
        // 3.
        Assert.Equal(4, Crystals);
        var reports = Journal.Read().Where(entry => entry is { Service: "analytics", Action: "event" })
            .Select(entry => JsonData.From(entry.Details))
            .ToLookup(sent => sent["name"].AsString, sent => sent["parameters"]["story_name: the ferry"]["episode_id: 0"]);
        var screen = $"screen_id: {World.StoryState.CurrentStep.Value!.Id}";
        // The current step is read after the answer, so this is the id of the step it led to.
        // Single also fails if the event was sent twice.
        Assert.True(reports["next_screen"].Single().HasKey(screen));
        Assert.True(reports["answer_choose"].Single()[screen]["answer_id: 3"].HasKey("price: 20"));
    }

    [Theory]
    [InlineData("waits")]
    [InlineData("leaves")]
    [InlineData("quits")]
    public void An_award_is_credited_exactly_once_whatever_the_player_does(string player)
    {
        Open();
        Read(Glitter);
        Tap("PICK IT UP");
        // Both waits end before the award of 3 is credited, which the next check confirms, so each
        // player interrupts it while it is still pending.
        Run(player == "waits" ? 2.2 : 0.1);
        Assert.Equal(10, Crystals);

        if (player == "leaves")
            Tap("backButton");
        else if (player == "quits")
            Restart();
        else
            World.StoryState.CurrentStep.SetAndNotify(World.StoryState.CurrentStep.Value);

        Run(0.6);
        Assert.Equal(13, Crystals);
        Run(5);
        Assert.Equal(13, Crystals);
    }

    [Theory]
    [InlineData("The ferry is in.", Seat)]
    [InlineData("I am ready.", "Night falls.")]
    public void Autoplay_stops_at_a_choice_and_at_the_end_of_a_chapter(string from, string until)
    {
        // The debug setting has to be on, because the next lines use DebugState without a null
        // check.
        Open("""{ "debug": true }""");
        Read(from);
        World.DebugState!.Autoclicker.Value = true;
        Run(5);

        Assert.Equal(until, Words);
        Assert.False(Router.IsOpen(RouterLink.StartStory));
    }

    [Fact]
    public void An_answer_that_leads_to_its_own_step_offers_the_choice_again()
    {
        Open();
        Read(Seat);
        var step = World.StoryState.CurrentStep.Value!;
        // Changed once the buttons are on the screen, so the first answer is still tapped by its
        // old label although it now leads back to this step.
        step.Answers[0].SetData("Подумать", "Think", "Réfléchir", price: 0, award: 0, nextStepId: step.Id);
        Tap("ON DECK");
        Run(1.5);
        Tap("IN THE CABIN");
        Run(1.5);

        Assert.Equal("The cabin is warm.", Words);
    }

    [Fact]
    public void A_damaged_picture_returns_to_the_menu_with_an_error_and_the_place_kept()
    {
        Open();
        // Here the story fails as it opens, yet the step it was meant to show remains the current
        // one.
        WithCottageDamaged(() => Read(Seat));

        Assert.Equal(GameState.State.Menu, World.GameState.CurrentState.Value);
        Assert.Contains("The story would not open", Texts);
        Assert.Equal(Seat, Ferry.CurrentStep.Value!.TextEU);
    }

    [Fact]
    public void A_damaged_picture_further_on_returns_to_the_menu_once_its_step_comes_with_the_place_kept()
    {
        Open();
        WithCottageDamaged(() =>
        {
            Read();
            Assert.Equal("The ferry is in.", Words);
            // Walks to the last step before the one with the damaged picture. The check on the
            // words after it proves that the damage has gone unnoticed until then.
            foreach (var answer in new[] { "nextButton", "nextButton", "nextButton", "ON DECK", "nextButton" })
            {
                Tap(answer);
                Run(1.5);
            }

            Assert.Equal(Glitter, Words);
            Tap("LEAVE IT");
            AwaitLoadingScreen();
        });

        Assert.Equal(GameState.State.Menu, World.GameState.CurrentState.Value);
        Assert.Contains("The story would not open", Texts);
        Assert.Equal("Time to change.", Ferry.CurrentStep.Value!.TextEU);
    }

    [Fact]
    public void Leaving_releases_the_pictures_of_the_story()
    {
        Open();
        // Counted before the story opens, as the menu holds pictures of its own.
        var inTheMenu = Pictures.Count;
        Read("I am MAIN_HERO.");
        Tap("backButton");
        AwaitLoadingScreen();

        Assert.Equal(inTheMenu, Pictures.Count);
    }

    /// <summary>Plays with the cottage's picture cut short, and puts it back whole however the play ends.</summary>
    private static void WithCottageDamaged(Action play)
    {
        var file = Directory.GetFiles(Path.Join(Folders.Content, "pictures/stories/lighthouse/locations"), "cottage.*").Single();
        var whole = File.ReadAllBytes(file);
        try
        {
            // Only the first 100 bytes remain, so the file exists but its picture cannot be read
            // to the end. The whole one waits in memory for the finally block, which also runs
            // when a check in the play fails.
            File.WriteAllBytes(file, whole[..100]);
            play();
        }
        finally
        {
            File.WriteAllBytes(file, whole);
        }
    }
}
