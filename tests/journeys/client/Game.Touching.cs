namespace Vorlane.Journeys;

// What the player does. Each act is followed by a moment for the screen to answer, so a screenshot can follow at once.
public sealed partial class Game
{
    private const int MostWheelTurns = 12;

    /// <summary>The game time that passes after each act. Set it to 0 to be quicker than any animation.</summary>
    public double SettleSeconds { get; set; } = 0.6;

    /// <summary>Waits until something with this text or name can be tapped, and taps it.</summary>
    public async Task<Game> Tap(string textOrName) =>
        await Tap(await Find(node => node.Tappable && node.Is(textOrName), $"\"{textOrName}\" to be tappable"));

    public Task<Game> Tap(Node node) => TapAt(node.Centre.X, node.Centre.Y);

    /// <summary>Taps a point of the 540 by 960 screenshot, whatever is there.</summary>
    public Task<Game> TapAt(float x, float y) => Act(new { Do = "tap", At = new[] { x, y } });

    public Task<Game> Drag((float X, float Y) from, (float X, float Y) to) =>
        Act(new { Do = "drag", From = new[] { from.X, from.Y }, To = new[] { to.X, to.Y } });

    /// <summary>Turns the mouse wheel over a point, by default the middle; positive notches scroll down.</summary>
    public Task<Game> Scroll(float notches, float x = 270, float y = 480) => Act(new { Do = "wheel", At = new[] { x, y }, notches });

    /// <summary>Turns the wheel sideways over a point; positive notches scroll a strip towards its end.</summary>
    public Task<Game> ScrollSideways(float notches, float x, float y) => Act(new { Do = "wheel", At = new[] { x, y }, Sideways = notches });

    /// <summary>Scrolls down until something with this text or name can be tapped.</summary>
    public async Task<Game> ScrollTo(string textOrName)
    {
        for (var turns = 0; turns < MostWheelTurns && !await CanTap(textOrName); turns++)
            await Scroll(3);
        return this;
    }

    /// <summary>Two clicks as quick as a mouse's, both on the spot where the thing was.</summary>
    public async Task<Game> DoubleTap(string textOrName)
    {
        var (x, y) = (await Find(node => node.Tappable && node.Is(textOrName), $"\"{textOrName}\" to be tappable")).Centre;
        return await DoubleTapAt(x, y);
    }

    public async Task<Game> DoubleTapAt(float x, float y)
    {
        await Step(new { Do = "tap", At = new[] { x, y } }).ThenWait(0.2);
        return await TapAt(x, y);
    }

    /// <summary>Types into the field that has the caret; if none has, waits for a field and taps it first.</summary>
    public async Task<Game> Type(string text)
    {
        var field = await Find(node => node.Editable, "a field to type into");
        if (!(await Send(new { Do = "tree" })).Typing)
            await Tap(field);
        return await Act(new { Do = "type", text });
    }

    /// <summary>Types into whatever has the keyboard, if anything does, as a player who types without looking.</summary>
    public Task<Game> TypeBlindly(string text) => Act(new { Do = "type", text });

    /// <summary>Presses "escape", "enter", "backspace" or another key by its name.</summary>
    public Task<Game> Press(string key) => Act(new { Do = "key", Name = key });

    public Task<Game> Back() => Press("escape");

    /// <summary>Puts a text on the clipboard.</summary>
    public Task<Game> Copy(string text) => Step(new { Do = "copy", text });

    private async Task<Game> Act(object command)
    {
        await Step(command);
        return IsRunning && SettleSeconds > 0 ? await Wait(SettleSeconds) : this;
    }
}
