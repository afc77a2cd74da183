/*
 * Applies bonus codes to a launched game through its scene controller and checks the currencies
 * and the ferry story's progress afterwards. Codes are written as JSON and pass through Apply,
 * which parses them and hands them over as BonusCode objects.
 */
using Vorlane.Game.Controllers.Core;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.Modules.Codes;

namespace Vorlane.Game.Tests;

public sealed class BonusCodeTests : GameStage
{
    [Fact]
    public void A_code_adds_before_it_replaces_and_sets_tickets_even_while_they_are_unlimited()
    {
        Launch("""{"init_tickets": 5}""");
        Minimise(5000);
        World.TicketState.SetUnlimitedTimer(3600);

        // Adding 9 tickets and then replacing them gives 3; the other order would give 12.
        // Crystals go from the configured 10 to 60.
        Apply("""{"add": {"crystal": 50, "ticket": 9}, "replace": {"ticket": 3}}""");
        Settle();
        Assert.Equal((3, 60), (Tickets, Crystals));

        // Zero is an amount to set, not a missing value, and tickets the code doesn't name stay at
        // 3.
        Apply("""{"replace": {"crystal": 0}}""");
        Assert.Equal((3, 0), (Tickets, Crystals));
    }

    /// <summary>
    /// A bad step still opens chapters 0 and 1, but the reader stays at the beginning. A bad or
    /// missing chapter only unlocks the story, and an unknown story changes nothing.
    /// </summary>
    [Theory]
    [InlineData(""" "storyId": 0, "chapterId": 1, "stepId": 2 """, true, 2, 1, 2)]
    [InlineData(""" "storyId": 0, "chapterId": 1, "stepId": 99 """, true, 2, 0, 0)]
    [InlineData(""" "storyId": 0, "chapterId": 9, "stepId": 2 """, true, 0, 0, 0)]
    [InlineData(""" "storyId": 0, "stepId": 2 """, true, 0, 0, 0)]
    [InlineData(""" "storyId": 9, "chapterId": 1, "stepId": 2 """, false, 0, 0, 0)]
    public void A_code_opens_a_story_as_far_as_its_indexes_are_valid(string entry, bool unlocked, int openChapters, int chapter, int step)
    {
        Launch();
        Apply("""{"add": {"stories": [{""" + entry + "}]}}");
        Assert.Equal(
            (unlocked, openChapters, chapter, step),
            (Ferry.IsAvalable, Ferry.OpenChapters.Count, Ferry.CurrentChapter.Value!.Id, Ferry.CurrentStep.Value!.Id));
    }

    private static void Apply(string data) => CoreRoot.Require<CoreSceneController>().ApplyCode(new BonusCode(JsonData.Parse(data)));
}
