namespace Vorlane.Journeys;

// Reading a story. These go by the names of things, so they work in any language.
public sealed partial class Game
{
    private const string NextButton = "story/answers/nextButton";
    private const string AnswerButton = "choices/answer";
    private const string FreeAnswer = "plain/answerText";
    private const string WearButton = "acceptButton";
    private const string ReadButton = "readButton";

    /// <summary>Longer than the reader takes to show a line, during which it ignores taps.</summary>
    private const double LineSeconds = 0.5;

    /// <summary>The text in the bubble.</summary>
    public Task<string> Line() => TextOf("body/words");

    /// <summary>From the menu to the first line of a story that is not started, unlocking it if need be.</summary>
    public async Task<Game> StartStory(string title, string heroName = "Anna")
    {
        await ReachMenu().Then(game => game.ScrollTo(title)).ThenTap(title);
        if ((await Find(node => node.Tappable && (node.Is("unlockButton") || node.Is(ReadButton)), "a way to start")).Is("unlockButton"))
            await Tap("unlockButton");
        return await Tap(ReadButton).Then(game => game.NameHero(heroName));
    }

    /// <summary>Goes through the hero-name screen. An empty name takes the one that is offered.</summary>
    public async Task<Game> NameHero(string name)
    {
        await Find(node => node.Path.Contains("heroName/intro/", StringComparison.Ordinal), "the hero-name screen");
        await Wait(LineSeconds).ThenTap("heroName/nextButton").ThenType(name).ThenTap("doneButton");
        return await AwaitReader();
    }

    /// <summary>Takes the main button of the start screen: starts the chapter on offer, or continues it.</summary>
    public Task<Game> StartChapter() => Tap(ReadButton).Then(game => game.AwaitReader());

    /// <summary>Goes on from a plain line.</summary>
    public Task<Game> ReadOn() => Tap(NextButton).Then(game => game.AwaitReader());

    /// <summary>Takes an answer, and waits for whatever follows it in the story.</summary>
    public Task<Game> Choose(string answer) => Tap(answer).Then(game => game.AwaitReader());

    /// <summary>Reads plain lines up to answers, the wardrobe or the end of the chapter.</summary>
    public Task<Game> ReadUntilChoice() => ReadWith(NextButton);

    /// <summary>Reads up to the wardrobe or the end of the chapter, taking the first free answer of each choice.</summary>
    public Task<Game> ReadUntilWardrobe() => ReadWith(NextButton, FreeAnswer);

    /// <summary>Reads with free answers and the outfit that is offered first, up to the start screen that follows the chapter.</summary>
    public Task<Game> ReadToChapterEnd() => ReadWith(NextButton, FreeAnswer, WearButton);

    /// <summary>Reads this chapter and all that follow, waiting for a ticket where there is none.</summary>
    public async Task<Game> ReadToEnd(string theEnd = "The End")
    {
        while (!await (await ReadToChapterEnd()).Shows(theEnd))
        {
            if (await Tickets() == 0)
                await LeaveFor(TimeSpan.FromHours(1));
            await StartChapter();
        }

        return this;
    }

    private async Task<Game> ReadWith(params string[] controls)
    {
        await AwaitReader();
        while ((await Look()).FirstOrDefault(node => node.Tappable && Array.Exists(controls, node.Is)) is { } control)
            await Tap(control).Then(game => game.AwaitReader());
        return this;
    }

    /// <summary>Waits until the story asks something of the player, and then until it listens.</summary>
    private async Task<Game> AwaitReader()
    {
        string[] prompts = [$"{NextButton}/chip/label", AnswerButton, WearButton, ReadButton];
        await Find(node => node.Tappable && Array.Exists(prompts, node.Is), "the story to go on");
        return await Wait(LineSeconds);
    }
}
