/*
 * Answers each line of JSON with one line of JSON. Answer parses the command, has Carry act on the
 * game, lets the game finish the command and then gathers what happened into a Reply. Pointer,
 * wheel, text and key commands go through Report, which hands over one event and runs one frame,
 * so a gesture is a chain of such steps. A command that cannot be carried out throws, and Answer
 * turns that into the reply's error.
 */
using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Driver;

/// <summary>Turns a line of JSON into what a player or a window would do, and says what came of it.</summary>
internal sealed class Interpreter(DrivenGame game)
{
    private const double DragSeconds = 0.2;

    /// <summary>
    /// The two Respect options make a missing or null "do" a JsonException, so Carry can rely on
    /// having one. The relaxed encoder leaves most text readable, yet line breaks stay escaped and
    /// the reply keeps to one line.
    /// </summary>
    private static readonly DriverJson Json = new(new JsonSerializerOptions(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    });

    public string Answer(string line)
    {
        List<Node>? nodes = null;
        string? error = null;
        // Only a bad command, bad JSON or a file error becomes an answer; any other exception
        // leaves this method.
        try
        {
            var command = JsonSerializer.Deserialize(line, Json.Command) ?? throw new CommandException("A command is a JSON object.");
            if (command.Do == "tree")
                nodes = Screen.Look();
            else
                Carry(command);
        }
        catch (Exception exception) when (exception is CommandException or JsonException || FileErrors.Is(exception))
        {
            error = exception.Message;
        }

        // Must come before HasEnded is read: this is where a requested quit disposes of the game.
        // It runs after a failed command too.
        game.FinishCommand();
        var ended = !game.HasEnded ? null : Application.IsRelaunchRequested ? "relaunch" : "quit";
        var now = Device.Time.GetUtcNow();
        // Ok speaks of the command alone: an exception inside the game leaves it true and shows up
        // in Errors. Errors and sounds are drained, so each is told once, while Music is whatever
        // plays now.
        var reply = new Reply(error is null, Drain(game.Errors), now, Input.IsTyping, Drain(game.Sounds), [.. game.Music], error, ended, nodes);
        return JsonSerializer.Serialize(reply, Json.Reply);
    }

    private void Carry(Command command)
    {
        switch (command.Do)
        {
            case "wait":
                game.Run(SecondsOf(command));
                break;
            case "tap":
                Tap(TargetOf(command));
                break;
            case "drag":
                // Both points are checked before Drag begins, so a bad "to" cannot leave the
                // pointer pressed.
                Drag(PointOf(command.From, command, "from"), PointOf(command.To, command, "to"));
                break;
            case "wheel":
                // Either field is enough and the other counts as 0. Notches change sign: 2 gives a
                // y of -2.
                var notches = command is { Notches: null, Sideways: null }
                    ? throw Lacks(command, "\"notches\" or \"sideways\"")
                    : new Vector2(command.Sideways ?? 0, -command.Notches ?? 0);
                Report(() => Input.PointerMove(PointOf(command.At, command, "at")));
                Report(() => Input.Wheel(notches));
                LeaveWindow();
                break;
            case "type":
                // A missing text throws before the frame runs, so the refused command moves no
                // time.
                Report(() => Input.Text(command.Text ?? throw Lacks(command, "\"text\"")));
                break;
            case "key":
                Report(() => Input.KeyDown(KeyOf(command)));
                break;
            case "copy":
                Application.Clipboard = command.Text ?? throw Lacks(command, "\"text\"");
                break;
            case "shot":
                Renderer.Screenshot(command.File is { Length: > 0 } file ? file : throw Lacks(command, "\"file\""), Screen.Width);
                break;
            case "draw":
                Screen.Draw();
                break;
            case "lag":
                SetLag(command.Text, SecondsOf(command));
                break;
            case "minimise":
                Input.CancelPointers();
                Application.Pause();
                break;
            case "restore":
                Application.Resume();
                break;
            case "quit":
                Application.Quit();
                break;
            default:
                throw new CommandException($"There is no command \"{command.Do}\".");
        }
    }

    private void Tap(Vector2 point)
    {
        Report(() => Input.PointerDown(point));
        Report(() => Input.PointerUp(point));
        LeaveWindow();
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Report(() => Input.PointerDown(from));
        // 0.2 s at a sixtieth each is 12 moves. The loop makes 11 of them, as the last goes with
        // the release: from x 0 to 120 it visits 10, 20 and so on up to 110.
        var moves = (int)Math.Round(DragSeconds / DrivenGame.FrameSeconds);
        for (var move = 1; move < moves; move++)
            Report(() => Input.PointerMove(Vector2.Lerp(from, to, (float)move / moves)));
        // The last move and the release share a frame, so the pointer does not rest at the end
        // before it lets go.
        Report(() =>
        {
            Input.PointerMove(to);
            Input.PointerUp(to);
        });
        LeaveWindow();
    }

    /// <summary>Takes the mouse away, so that nothing looks hovered on the next screenshot.</summary>
    private void LeaveWindow() => Report(() => Input.PointerMove(-Vector2.One));

    /// <summary>Reports an event as the window would, and runs the frame that delivers it.</summary>
    private void Report(Action input)
    {
        // While paused, Run would move only the clock and no frame would deliver the event, so it
        // is refused.
        if (Application.IsPaused)
            throw new CommandException("The game is minimised.");

        input();
        game.Run(DrivenGame.FrameSeconds);
    }

    /// <summary>
    /// Without an address part the lag is for loads. With one it replaces the rule for the network:
    /// addresses that contain the part, in the same case, wait that long and others not at all.
    /// </summary>
    private static void SetLag(string? addressPart, double seconds)
    {
        if (addressPart is null)
            Lag.Loads = seconds;
        else
            Lag.Network = address => address.Contains(addressPart, StringComparison.Ordinal) ? seconds : 0;
    }

    /// <summary>
    /// The pattern also turns away null and NaN, and the upper bound keeps the value within what a
    /// TimeSpan can hold.
    /// </summary>
    private static double SecondsOf(Command command) =>
        command.Seconds is >= 0 and <= 1e9 ? command.Seconds.Value : throw Lacks(command, "\"seconds\", from 0 up");

    private static Vector2 TargetOf(Command command)
    {
        if (command.Text is null && command.Name is null)
            return PointOf(command.At, command, "at");

        // A text or name takes precedence over "at". What Find gives is used as it is, while
        // PointOf converts the caller's point with ToVirtual.
        return Screen.Find(command.Text, command.Name) ?? throw new CommandException($"\"{command.Text ?? command.Name}\" is not to be seen.");
    }

    private static Vector2 PointOf(float[]? point, Command command, string field) =>
        point is [var x, var y] ? Screen.ToVirtual(new Vector2(x, y)) : throw Lacks(command, $"\"{field}\": [x, y]");

    /// <summary>
    /// TryParse would also take numbers such as "13" and lists with commas; the letters-only test
    /// rejects both.
    /// </summary>
    private static Key KeyOf(Command command) =>
        Enum.TryParse<Key>(command.Name, ignoreCase: true, out var key) && command.Name.All(char.IsLetter)
            ? key
            : throw Lacks(command, $"a \"name\" out of {string.Join(", ", Enum.GetNames<Key>()).ToLowerInvariant()}");

    private static CommandException Lacks(Command command, string what) => new($"\"{command.Do}\" needs {what}.");

    /// <summary>
    /// Other threads may still add while this runs, so it takes items one by one until the queue is
    /// empty.
    /// </summary>
    private static List<string> Drain(ConcurrentQueue<string> queue)
    {
        var items = new List<string>();
        while (queue.TryDequeue(out var item))
            items.Add(item);
        return items;
    }

    /// <summary>
    /// The last three are left out of the JSON when null; the lists before them are written even
    /// when empty.
    /// </summary>
    internal sealed record Reply(
        bool Ok,
        List<string> Errors,
        DateTimeOffset Now,
        bool Typing,
        List<string> Sounds,
        List<string> Music,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Error,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Ended,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] List<Node>? Nodes);
}
