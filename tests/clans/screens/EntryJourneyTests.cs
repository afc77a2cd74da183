/*
 * Walks one long path: a tab that does not yet open registration, a chapter read, registration,
 * the list of recommended clans, and the landing behind it. A restart then shows that the
 * introduction is remembered and the list does not come up again. Each step depends on the state
 * left by the one before, so the order cannot be changed.
 */
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameServer.Controllers.Panels;

namespace Vorlane.Clans.Tests;

/// <summary>From the menu's clans tab to the landing, the way a new reader first comes.</summary>
public sealed class EntryJourneyTests : ScreensStage
{
    /// <summary>
    /// Set in the constructor so that the clans are switched on before Open starts the game.
    /// </summary>
    public EntryJourneyTests() => ExtraSettings = """{ "clans": { "enabled": true } }""";

    [Fact]
    public void After_a_chapter_the_tab_leads_through_registering_to_a_landing_that_introduces_the_clans_once()
    {
        Open();
        // Three clans must exist before the player registers, because the recommendations are
        // later expected to show the ranks #1 to #3.
        foreach (var (founder, title) in new[] { ("Anna", "Lantern Readers"), ("Carl", "High Shelf"), ("Dora", "Open Door") })
            OtherReader.Register(Server, founder).Found(title);
        Tap("clansTab");
        Run(1);
        // With no chapter passed, the tap must not lead to registration.
        Assert.Null(Scenes.Find<PlayerRegisterPanel>());

        Read();
        // Marks one chapter as passed while the story is still open, then leaves it; this is what
        // lets the second tap on the tab reach registration.
        World.StoryState.ChaptersPassed.Value = 1;
        Manager.ExitStory();
        AwaitLoadingScreen();

        // Leaving a story may bring the offer of the day first.
        Run(3);
        if (Texts.Contains("Back to stories"))
        {
            Tap("Back to stories");
            Run(1);
        }

        Tap("clansTab");
        Run(1);
        Tap("field");
        Type("Anna");
        Tap("nextButton");
        Tap("nextButton");
        Run(1);
        Tap("saveButton");
        Run(0.3);
        // The list comes with a delay: absent 0.3 seconds after saving, present at 1.2.
        Assert.Null(Scenes.Find<ClanTopFragment>());
        Run(0.9);
        Assert.NotNull(Scenes.Find<ClanTopFragment>());
        // The first argument is the larger set: all three ranks must be among the texts on screen,
        // which may hold others.
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { "#1", "#2", "#3" });
        Shot("clans_entry_recommendations");
        // The recommendations lie over the landing, so they are closed before the landing itself
        // is examined.
        Scenes.Find<LandingClanPanel>()!.FragmentsController!.CloseAll();
        Run(0.5);

        var landing = Scenes.Find<LandingClanPanel>()!;
        Assert.True(landing.NoClan.Panels.NewbiePanel.IsActiveInScene);
        Assert.False(landing.Error.Object.IsActiveInScene);
        Assert.True(ClanCore.Instance!.State.ClansIntroduced);
        Assert.True(VLGC.Features.Screens()!.CoreScreensSystem.IsClansShowed);
        Shot("clans_entry_landing");

        Restart();
        ShowScreens();
        Tap("clansTab");
        Run(1.5);
        Assert.True(Scenes.Find<LandingClanPanel>()!.NoClan.Panels.NewbiePanel.IsActiveInScene);
        Assert.True(ClanCore.Instance!.State.ClansIntroduced);
        Assert.Null(Scenes.Find<ClanTopFragment>());
    }
}
