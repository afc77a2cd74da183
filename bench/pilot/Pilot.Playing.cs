namespace Vorlane.Bench;

// What a player does. Things are named by the end of their path in the scene.
internal sealed partial class Pilot
{
    public const string FirstCard = "card/story";
    public const string ReadButton = "readButton";
    public const string BackButton = "backButton";

    private const string Line = "body/words";
    private const string NextButton = "story/answers/nextButton";
    private const string IntroButton = "heroName/nextButton";
    private const string DoneButton = "doneButton";
    private const double Patience = 30;

    /// <summary>Longer than a screen or a line takes to come in, during which it ignores taps.</summary>
    private const double Settling = 0.6;

    private static readonly string[] WaysOn = [NextButton, "plain/answerText", "acceptButton", ReadButton];

    /// <summary>Lets this much of the game's time pass.</summary>
    public async Task Pause(double seconds = Settling)
    {
        for (var end = Clock.Time + seconds; Clock.Time < end;)
            await NextFrame();
    }

    /// <summary>Waits until one of these can be tapped; of several, the one that is named first.</summary>
    public Task<Sighting> Find(params string[] names) => See(names, seen => seen.Tappable);

    public Task SeeLine() => See([Line], _ => true);

    /// <returns>The cost of the frames that took the press and the release, in milliseconds.</returns>
    public async Task<double> Tap(params string[] names)
    {
        var point = (await Find(names)).Area.Center;
        Input.PointerDown(point);
        var press = await NextFrame();
        Input.PointerUp(point);
        return press + await NextFrame();
    }

    /// <summary>From the menu to the start screen of its first story.</summary>
    public async Task OpenStory()
    {
        await Tap(FirstCard);
        await Find(ReadButton);
        await Pause();
    }

    /// <summary>Starts the first story and names its hero, as a new player does.</summary>
    public async Task BeginStory()
    {
        await OpenStory();
        await Tap(ReadButton);
        while (!IsNamed(await Find(NextButton, DoneButton, IntroButton), NextButton))
        {
            await Tap(DoneButton, IntroButton);
            await Pause(2 * Settling);
        }

        await Pause();
    }

    /// <summary>From the menu back into the story that was begun.</summary>
    public async Task ContinueStory()
    {
        await OpenStory();
        await Tap(ReadButton);
        await SeeLine();
        await Pause();
    }

    /// <summary>Takes one step, by a free answer where there is a choice.</summary>
    /// <inheritdoc cref="Tap" path="/returns"/>
    public async Task<double> ReadOn()
    {
        var cost = await Tap(WaysOn);
        await Pause();
        return cost;
    }

    public async Task LeaveStory()
    {
        await Tap(BackButton);
        await Find(FirstCard);
    }

    private static bool IsNamed(Sighting seen, string name) => seen.Object.Path.EndsWith("/" + name, StringComparison.Ordinal);

    private async Task<Sighting> See(string[] names, Predicate<Sighting> counts)
    {
        for (var end = SecondsSinceLaunch + Patience; SecondsSinceLaunch < end; await NextFrame())
        {
            var screen = ScreenSurvey.Take().FindAll(counts);
            if (names.SelectMany(name => screen.Where(seen => IsNamed(seen, name))).FirstOrDefault() is { } wanted)
                return wanted;
        }

        var paths = ScreenSurvey.Take().Select(seen => seen.Object.Path);
        throw new TimeoutException($"Waited for {string.Join(" or ", names)}, and saw: {string.Join(", ", paths)}");
    }
}
