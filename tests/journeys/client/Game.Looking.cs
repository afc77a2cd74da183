using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Vorlane.Journeys;

// What the player sees. Like a player, these wait for a thing to appear before they give up on it.
public sealed partial class Game
{
    private const double PatienceSeconds = 15;
    private const double GlanceSeconds = 0.1;

    /// <summary>The texts and controls on the screen right now, back to front.</summary>
    public async Task<IReadOnlyList<Node>> Look() => (await Send(new { Do = "tree" })).Nodes!;

    /// <summary>Whether something with this text or name is on the screen right now.</summary>
    public async Task<bool> Shows(string textOrName) => (await Look()).Any(node => node.Is(textOrName));

    public async Task<bool> CanTap(string textOrName) => (await Look()).Any(node => node.Tappable && node.Is(textOrName));

    /// <summary>Waits until something has this name, or a text that holds these words.</summary>
    public async Task<Game> See(string wordsOrName)
    {
        await Find(node => Mentions(node, wordsOrName), $"\"{wordsOrName}\"");
        return this;
    }

    /// <summary>Waits until <see cref="See"/> would find nothing.</summary>
    public async Task<Game> SeeNo(string wordsOrName)
    {
        await WaitUntil(nodes => !nodes.Any(node => Mentions(node, wordsOrName)), $"\"{wordsOrName}\" to go");
        return this;
    }

    /// <summary>The text of the label whose path ends with <paramref name="name"/>.</summary>
    public async Task<string> TextOf(string name) => (await Find(node => node.Text is not null && node.Is(name), $"a text named {name}")).Text!;

    /// <summary>Waits for a match and returns the frontmost.</summary>
    public async Task<Node> Find(Func<Node, bool> match, [CallerArgumentExpression(nameof(match))] string what = "") =>
        (await WaitUntil(nodes => nodes.Any(match), what)).Last(match);

    /// <summary>Lets time pass until the screen satisfies a condition; fails with a screenshot and a list of what is there instead.</summary>
    public async Task<IReadOnlyList<Node>> WaitUntil(
        Func<IReadOnlyList<Node>, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var nodes = await Look();
        for (var waited = 0.0; !condition(nodes); waited += GlanceSeconds)
        {
            if (waited >= PatienceSeconds)
                throw new XunitException($"Waited in vain for {what}. {await Evidence(Path.GetFileName(home))}");

            await Wait(GlanceSeconds);
            nodes = await Look();
        }

        return nodes;
    }

    /// <summary>Saves the screen as artifacts/screens/<paramref name="name"/>.png.</summary>
    public Task<Game> Shot(string name) => Step(new { Do = "shot", File = Repository.Screenshot(name) });

    /// <summary>For the report of a failure: leaves a screenshot, and tells what is on the screen and at the end of the log.</summary>
    public async Task<string> Evidence(string name)
    {
        var log = $"The log ends with:\n{string.Join("\n", Log.Split('\n').TakeLast(12))}";
        if (!IsRunning)
            return log;

        await Shot($"failed/{name}");
        return $"{Repository.Screenshot($"failed/{name}")} shows:\n{string.Join("\n", await Look())}\n{log}";
    }

    private static bool Mentions(Node node, string wordsOrName) =>
        node.Is(wordsOrName) || node.Text?.Contains(wordsOrName, StringComparison.OrdinalIgnoreCase) == true;
}
