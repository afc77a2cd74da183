using Vorlane.Game.UI;

namespace Vorlane.Testing;

/// <summary>A started game with its screens up: the real ones, or those of the test's own table.</summary>
public class ScreensStage : GameStage
{
    /// <summary>The text in the reader's bubble.</summary>
    public static string? Words => ScreenSurvey.Take().FindLast(seen => seen.Object.Name == "words")?.Text;

    public void Open(string config = "{}", RouterParams? table = null)
    {
        Launch(config);
        ShowScreens(table);
    }

    public static void ShowScreens(RouterParams? table = null)
    {
        Scenes.Keep("screens", new Router(table ?? RouterTable.Build(), World.GameState.CurrentState));
        AwaitLoadingScreen();
    }

    /// <summary>Opens the reader at the step of the ferry's first chapter that has this English text, with the hero named already.</summary>
    public static void Read(string text = "The ferry is in.")
    {
        Ferry.SetMainHero(World.PersonsState.GetMainPerson(Ferry.Data.EntityId)!, "Anna");
        Ferry.StartStory();
        Ferry.CurrentStep.Value = Ferry.Data.Chapters[0].Steps.Single(step => step.TextEU == text);
        Manager.StartStory(Ferry);
        AwaitLoadingScreen();
        Run(1);
    }

    public static void AwaitLoadingScreen()
    {
        Settle();
        RunUntil(() => !ScreenFader.Instance.Object.Subtree().Any(piece => piece.Name == "cover"));
    }
}
