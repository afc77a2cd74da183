using Xunit.Sdk;

namespace Vorlane.Journeys;

/// <summary>
/// Plays at random, often faster than the animations. It prefers what it has touched least, and now and then settles down to read,
/// which is how it gets deep. It fails on an exception or a logged error, a negative balance,
/// a story that stands still, or a menu that it cannot get back to; in the clans, also on a text that does not fit. One that plays a <paramref name="reader"/> of the clans reads
/// nothing, keeps going back to the clans' landing instead of the menu, and introduces itself again when a kill has made it forget.
/// </summary>
internal sealed class Monkey(Game game, Random dice, string? reader = null)
{
    private const string ClansLanding = "clansLayer/landing/content/ground/safeArea/header/profileButton";

    private const int ActionsBetweenVisitsHome = 300;
    private const int MostTries = 40;

    private static readonly string[] Keys = ["escape", "escape", "enter", "backspace", "delete", "left", "home", "selectAll", "cut", "paste"];
    private static readonly string[] Texts = ["Anna", "WELCOME", "welcome", "0", "3", "-5", "99999999999999999999", "1e308", "NaN"];
    private static readonly string[] WaysOut =
        ["consoleCloseButton", "signUpButton", "cancelButton", "notNowButton", "takeButton", "closeButton", "backButton", "storiesTab"];
    private static readonly string[] WaysOn =
    [
        "answers/nextButton", "choices/answer", "acceptButton", "buyButton", "rightButton", "doneButton", "heroName/nextButton",
        "readButton", "unlockButton", "startOverButton", "advertButton", "card/story", "consoleCloseButton",
    ];
    private static readonly string[] StoryScreens = ["Screens/story/", "Screens/heroName/", "Screens/wardrobe/"];
    private static readonly double[] Pauses = [0, 0, 0, 0.02, 0.05, 0.1, 0.2, 0.35, 0.6, 1.2];
    private static readonly TimeSpan[] Absences = [TimeSpan.Zero, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(25), TimeSpan.FromHours(5)];

    private readonly bool inClans = reader is not null;
    private readonly Queue<string> recent = [];
    private readonly HashSet<string> typed = [];
    private IReadOnlyList<Node> seen = [];
    private int linesToRead;

    /// <summary>What the rest of the world does between two visits home.</summary>
    public Action? Meanwhile { get; init; }

    /// <summary>The taps, drags, keys, texts, absences and restarts so far. Waiting and looking do not count.</summary>
    public int Actions { get; private set; }

    /// <summary>How often each control has been tapped, by its path.</summary>
    public Dictionary<string, int> Taps { get; } = [];

    /// <summary>The last things that it did, for the report of a failure.</summary>
    public string Trail => string.Join("\n", recent);

    public async Task Play(int actions)
    {
        game.SettleSeconds = 0;
        await Look();
        while (Actions < actions)
        {
            for (var until = Math.Min(actions, Actions + ActionsBetweenVisitsHome); Actions < until;)
            {
                // Out of the clans, it soon goes back in.
                if (inClans && !seen.Any(node => node.Path.Contains("/clansLayer/", StringComparison.Ordinal)) && dice.Next(8) == 0)
                    await GoHome();
                else
                    await (linesToRead-- > 0 && dice.Next(6) > 0 ? Read() : Fiddle());
                await Pause(Any(Pauses));
            }

            Meanwhile?.Invoke();
            await GoHome();
            Assert.Empty(game.Log.Split('\n').Where(line => line.Contains(" Error  ", StringComparison.Ordinal)).ToList());
        }
    }

    private Task Fiddle() => dice.Next(1000) switch
    {
        < 1 => Restart(kill: false),
        < 2 => Restart(kill: true),
        < 20 => LeaveFor(Any(Absences)),
        < 35 => inClans ? Tap(Tempting()) : SettleDownToRead(),
        < 100 => Do(new { Do = "key", Name = Any(Keys) }),
        < 115 => Do(new { Do = "copy", Text = AnyText() }),
        < 175 => Do(new { Do = "drag", From = Anywhere(), To = Anywhere() }),
        < 245 => Do(new { Do = "wheel", At = Anywhere(), Notches = dice.Next(-6, 12) }),
        < 290 => Do(new { Do = "tap", At = Anywhere() }),
        < 550 when seen.Any(node => node.Editable && node.Tappable) => Write(),
        < 650 => Hammer(),
        _ => Tap(Tempting()),
    };

    private Task SettleDownToRead()
    {
        linesToRead = dice.Next(20, 90);
        return Read();
    }

    /// <summary>Takes a way on through a story. In the reader, it insists until something happens.</summary>
    private async Task Read()
    {
        var before = Words();
        for (var tries = 0; tries < MostTries; tries++)
        {
            var ways = seen.Where(node => node.Tappable && Array.Exists(WaysOn, node.Is)).ToArray();
            var inStory = seen.Any(node => node.Tappable && Array.Exists(StoryScreens, node.Path.Contains));
            await Tap(ways.Length > 0 ? Any(ways) : inStory ? null : WayOut());
            await Pause(Any(Pauses));
            if (Words() != before || !inStory)
                return;
        }

        throw new XunitException("The story does not go on.");
    }

    private async Task Write()
    {
        await Tap(Any(seen.Where(node => node.Editable && node.Tappable).ToArray()));
        if (dice.Next(2) == 0)
            await Do(new { Do = "key", Name = "selectAll" });
        await Do(new { Do = "type", Text = AnyText() });
        if (dice.Next(2) == 0)
            await Do(new { Do = "key", Name = "enter" });
    }

    /// <summary>A burst without a look in between: on one control, or on several that were there when it began.</summary>
    private async Task Hammer()
    {
        var target = Tempting();
        var wanders = dice.Next(2) == 0;
        for (var taps = dice.Next(2, 5); taps > 0; taps--)
        {
            await (wanders && dice.Next(5) == 0 ? Do(new { Do = "key", Name = "escape" }) : Tap(target));
            await Wait(dice.Next(3) * 0.05);
            target = wanders ? Tempting() : target;
        }
    }

    private async Task GoHome()
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            await Pause(1);
            // Meanwhile the server may tell the game who the player is, and the panel closes by itself.
            if (inClans && Registration(node => node.Editable) is { } field)
            {
                Note($"introduce itself as {reader}");
                typed.Add(reader!);
                await Tap(field);
                await Do(new { Do = "type", Text = reader! });
                foreach (var button in (string[])["nextButton", "saveButton"])
                {
                    await Pause(1);
                    await (Registration(node => node.Is(button)) is { } found ? Tap(found) : Wait(0));
                }

                continue;
            }

            var inMenu = CanTap("settingsButton") && CanTap("storiesTab");
            if (inClans ? seen.Any(node => node.Tappable && node.Path.Contains(ClansLanding, StringComparison.Ordinal)) : inMenu)
                return;
            await Tap((inClans && inMenu ? seen.LastOrDefault(node => node.Tappable && node.Is("clansTab")) : null) ?? WayOut());
        }

        throw new XunitException(inClans ? "The clans cannot be reached." : "The menu cannot be reached.");
    }

    private async Task LeaveFor(TimeSpan away)
    {
        Note($"minimise for {away}");
        await game.LeaveFor(away);
    }

    private async Task Restart(bool kill)
    {
        Note(kill ? "kill" : "restart");
        if (kill)
            game.Kill();
        await game.Restart(Any(Absences));
        if (inClans)
            await GoHome();
    }

    private Task Tap(Node? node)
    {
        if (node is null)
            return Wait(0.3);

        Taps[node.Path] = Taps.GetValueOrDefault(node.Path) + 1;
        return Do(new { Do = "tap", At = new[] { node.Centre.X, node.Centre.Y } }, $"tap {node}");
    }

    private async Task Pause(double seconds)
    {
        await Wait(seconds);
        await Look();
    }

    private async Task Look()
    {
        await game.Send(new { Do = "draw" });
        seen = await game.Look();
        Assert.DoesNotContain(seen, node => node.Name is "crystalsAmount" or "ticketsAmount" && node.Text?.StartsWith('-') == true);
        if (inClans && seen.FirstOrDefault(node => node.Overflows && !HoldsPlayersWords(node)) is { } overflowing)
            throw new XunitException($"A text does not fit its place: {overflowing.Path} \"{overflowing.Text?[..Math.Min(overflowing.Text.Length, 80)]}\"");
    }

    private Task Wait(double seconds)
    {
        recent.Enqueue($"    wait {seconds}");
        return Send(new { Do = "wait", seconds });
    }

    private Task Do(object command, string? note = null)
    {
        Note(note ?? $"{command}");
        return Send(command);
    }

    private async Task Send(object command)
    {
        var answer = await game.Send(command);
        Assert.True(answer.Ok || answer.Ended is not null, answer.Error);

        if (answer.Ended == "quit")
            await game.Start();
    }

    /// <summary>The least touched of two controls picked at random. A control's own captions do not count as controls.</summary>
    private Node? Tempting()
    {
        // A start costs as much as hundreds of taps, so it seldom says yes to leaving.
        var mayLeave = dice.Next(25) == 0;
        var controls = seen.Where(node => node.Tappable && (node.Text is null || node.Editable) && (mayLeave || !node.Is("okButton"))).ToArray();
        return controls.Length == 0 ? null : dice.GetItems(controls, 2).MinBy(node => Taps.GetValueOrDefault(node.Path));
    }

    private Node? WayOut() =>
        WaysOut.Select(name => seen.LastOrDefault(node => node.Tappable && node.Is(name))).FirstOrDefault(way => way is not null) ?? Tempting();

    private bool CanTap(string name) => seen.Any(node => node.Tappable && node.Is(name));

    private Node? Registration(Func<Node, bool> match) =>
        seen.LastOrDefault(node => node.Tappable && node.Path.Contains("/registerPanel/", StringComparison.Ordinal) && match(node));

    private string Words() => string.Join("\n", seen.Where(node => node.Name != "countdown").Select(node => node.Text ?? node.Path));

    private void Note(string deed)
    {
        recent.Enqueue($"{++Actions}: {deed[..Math.Min(deed.Length, 160)]}");
        while (recent.Count > 60)
            recent.Dequeue();
    }

    /// <summary>
    /// Any length of text can be typed or pasted, so the game's own texts must fit, and a player's may be cut short: what it typed, and the
    /// draft that the writing bar shows.
    /// </summary>
    private bool HoldsPlayersWords(Node node) => node.Path.Contains("/writeMessageButton/", StringComparison.Ordinal)
        || (node.Text is { } text && typed.Any(words => words.Length >= 4 && text.Contains(words[..Math.Min(words.Length, 8)], StringComparison.Ordinal)));

    private string AnyText()
    {
        var text = Any(dice.Next(2) == 0 ? Texts : Hostile.All);
        typed.Add(text);
        return text;
    }

    private int[] Anywhere() => [dice.Next(540), dice.Next(960)];

    private T Any<T>(T[] items) => items[dice.Next(items.Length)];
}
