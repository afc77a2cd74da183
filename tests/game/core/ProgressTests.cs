/*
 * Follows the player's progress through stories, chapters, steps, paid answers and outfits, and
 * checks what is left of it after a restart, a kill or a damaged save. Most tests launch the game,
 * move the story Ferry on with NextStep or FinishChapter, and then start again: Restart quits
 * first, while a bare second Launch leaves out the save of a quit. Since that replaces the running
 * world, Stories and Hero are looked up anew at each use. NameAndDressTheHero gives several tests
 * a named hero in a bought outfit.
 */
using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Models;
using Vorlane.Game.States;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Tests;

public sealed class ProgressTests : GameStage
{
    private static StoriesState Stories => World.StoryState;

    private static PersonInfo Hero => World.PersonsState.GetMainPerson(Ferry.Data.EntityId)!;

    private static Answer PaidAnswer => Ferry.Data.Chapters[0].Steps.SelectMany(step => step.Answers).First(answer => answer.Price > 0);

    /// <summary>
    /// The second row names "locked" twice and also a story that does not exist; neither may stop
    /// the launch or add an entry, and "locked" moves ahead of "ferry". The story "later" stays
    /// last in both rows.
    /// </summary>
    [Theory]
    [InlineData("[]", "ferry locked later")]
    [InlineData("""[{"id": "locked", "priority": 2}, {"id": "nobody", "priority": 9}, {"id": "locked", "priority": 4}]""", "locked ferry later")]
    public void Stories_are_listed_by_priority_with_those_coming_soon_last(string overrides, string order)
    {
        Launch($$"""{"stories": {{overrides}}}""");
        Assert.Equal(order, string.Join(' ', Stories.Stories.Select(story => story.Data.Id)));
    }

    [Fact]
    public void A_story_that_was_left_reopens_at_its_step_after_passing_through_the_first()
    {
        Launch();
        Manager.StartStory(Ferry);
        Stories.NextStep(Stories.CurrentStep.Value!.Answers[0]);
        Stories.NextStep(Stories.CurrentStep.Value!.Answers[0]);
        Manager.ExitStory();

        var seen = new List<int>();
        // Subscribing delivers the current value at once, and Skip(1) drops it, so the list holds
        // only the steps that reopening goes through: 0 first, then the saved step 2.
        using var watching = Stories.CurrentStep.Skip(1).Subscribe(step => seen.Add(step!.Id));
        Manager.StartStory(Ferry);

        Assert.Equal([0, 2], seen);
        Assert.Equal((2, GameState.State.Story), (Ferry.CurrentStep.Value!.Id, World.GameState.CurrentState.Value));
    }

    [Fact]
    public void Closing_right_after_a_choice_keeps_everything_and_a_replay_counts_only_the_last_chapter()
    {
        Launch();
        Manager.StartStory(Ferry);
        FinishChapter();
        Stories.OpenAnswer(Ferry, PaidAnswer);
        // Taking the crystals and opening the answer are separate calls, and neither does the
        // other's work. The price is 5, so 10 - 5 leaves the 5 crystals expected after the
        // restart.
        World.ShoppingManager.TakeCurrency(Shop.CurrencyType.Crystal, PaidAnswer.Price);
        Stories.NextStep(Stories.CurrentStep.Value!.Answers[0]);
        var raincoat = NameAndDressTheHero();

        Restart();

        Assert.Equal((1, 1, true), (Ferry.CurrentChapter.Value!.Id, Ferry.CurrentStep.Value!.Id, Ferry.IsStarted));
        Assert.Equal(("Anna", raincoat, 5, 1), (Hero.Name, Hero.CurrentClothes.EntityId, Crystals, Stories.ChaptersPassed.Value));
        Assert.Equal("\"1\"", Saves.Instance.GetObject("chappas").ToString());

        Manager.StartStory(Ferry);
        Assert.True(Stories.AvailableAnswer(PaidAnswer));
        FinishChapter();
        // Ferry has two chapters, so finishing the second puts it back at chapter 0, step 0, not
        // started. The hero then wears a free outfit again, but keeps the name and the right to
        // the bought one.
        Assert.Equal((0, 0, false, 2), (Ferry.CurrentChapter.Value!.Id, Ferry.CurrentStep.Value!.Id, Ferry.IsStarted, Stories.ChaptersPassed.Value));
        Assert.Equal(("Anna", 0, true), (Hero.Name, Hero.CurrentClothes.Price, Hero.AvailableClothes(raincoat)));

        // This replays the first chapter and leaves the count at 2; the last chapter, finished
        // again below, raises it to 3.
        FinishChapter();
        Assert.Equal(2, Stories.ChaptersPassed.Value);
        FinishChapter();
        Assert.Equal(3, Stories.ChaptersPassed.Value);
    }

    [Fact]
    public void A_story_read_to_its_end_is_told_from_an_unread_one_after_a_restart()
    {
        Launch();
        Manager.StartStory(Ferry);
        FinishChapter();
        Assert.False(Ferry.IsFinished);

        FinishChapter();
        Restart();

        // A finished story stands at chapter 0 and is not started, just like an unread one, so
        // IsFinished is what tells them apart.
        Assert.Equal((true, false, 0), (Ferry.IsFinished, Ferry.IsStarted, Ferry.CurrentChapter.Value!.Id));
        Assert.False(Stories.Stories.Single(story => story.Data.Id == "locked").IsFinished);
    }

    [Fact]
    public void A_change_that_does_not_save_by_itself_survives_being_killed_in_the_background()
    {
        Launch();
        NameAndDressTheHero();
        Application.Pause();

        Launch();

        Assert.Equal("Anna", Hero.Name);
    }

    [Fact]
    public void Quitting_saves_even_seconds_after_the_last_save()
    {
        Launch();
        // Pausing saves, so the 5 crystals added next come right after a save, and only the save
        // made on quitting can keep them: 10 + 5 = 15.
        Application.Pause();
        World.ShoppingManager.AddCurrency(Shop.CurrencyType.Crystal, 5);

        Restart();

        Assert.Equal(15, Crystals);
    }

    [Fact]
    public void A_kill_never_parts_a_payment_from_what_it_bought()
    {
        Launch();
        Manager.StartStory(Ferry);
        Run(61);
        World.ShoppingManager.TakeCurrency(Shop.CurrencyType.Crystal, PaidAnswer.Price);
        Stories.OpenAnswer(Ferry, PaidAnswer);
        // Only one frame passes between the purchase and the kill, so payment and opened answer
        // must both be stored by then.
        Frame();

        Launch();

        Assert.Equal(5, Crystals);
        Assert.Contains(PaidAnswer.EntityId, Ferry.OpenAnswers);
    }

    [Theory]
    [InlineData("strs", "chap", 0, true)]
    [InlineData("strs", "stp", 0, true)]
    [InlineData("arr_prs", "cr_clth", 1, false)]
    [InlineData("arr_prs", "cr_set", 1, false)]
    public void A_save_that_names_lost_content_loads_with_all_else_kept(string block, string lostKey, int chapter, bool stillDressed)
    {
        Launch();
        Manager.StartStory(Ferry);
        FinishChapter();
        var raincoat = NameAndDressTheHero();
        var (ferryId, heroId) = (Ferry.Data.EntityId, Hero.Data.EntityId);
        // The records are changed during the save itself, so the save that Restart makes on
        // quitting carries the forged content to disk. Changing them earlier could be undone when
        // the game writes its state.
        using var forging = Saves.Instance.OnSave.Subscribe(_ =>
        {
            var records = Saves.Instance.GetObject(block);
            records.Add(new JsonData { ["i"] = "a story that is gone" });
            var record = records.Children.Single(story => story["i"].AsString == ferryId);
            // Only the records in "arr_prs" hold a cast. There the damage moves from the story's
            // record to the hero's, and another person of the story loses a known id as well.
            if (record["prs"] is { IsArray: true } cast)
            {
                record = cast.Children.Single(person => person["i"].AsString == heroId);
                record["op_clth"].Add("gone");
                cast.Children.First(person => person["i"].AsString != heroId)["i"] = "a person who is gone";
            }

            record[lostKey] = "gone";
        });

        Restart();

        Assert.Equal((3, 1, true), (Stories.Stories.Count, Stories.ChaptersPassed.Value, Ferry.IsStarted));
        // A lost chapter or step sends the story back to chapter 0 but leaves the hero dressed; a
        // lost outfit or set costs the hero the raincoat but leaves the story at chapter 1.
        Assert.Equal((chapter, stillDressed), (Ferry.CurrentChapter.Value!.Id, Hero.CurrentClothes.EntityId == raincoat));
        Assert.Equal("Anna", Hero.Name);
        Assert.Equal([raincoat], Hero.OpenedClothes.Keys);
        // The person whose record was renamed is still in the cast, so missing records are filled
        // in from the story's data.
        Assert.Equal(Ferry.Data.Persons, World.PersonsState.GetPersons(ferryId).Select(person => person.Data));
    }

    /// <summary>Answers the id of the outfit that was bought.</summary>
    private static string NameAndDressTheHero()
    {
        Stories.SetMainHeroName(Ferry, Hero, "Anna");
        Ferry.StartStory();
        var set = Hero.ClothesSets.Values.First(set => set.Clothes.Count > 1);
        // A priced outfit is one that the hero does not have yet, as the assertion below makes
        // sure. Opening it takes no crystals; it only has to come before putting it on.
        var outfit = set.Clothes.First(outfit => outfit.Price > 0).EntityId;
        Assert.False(Hero.AvailableClothes(outfit));
        Hero.OpenClothes(outfit);
        Hero.SetClothes(set.EntityId, outfit);
        return outfit;
    }
}
