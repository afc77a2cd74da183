namespace Vorlane.Bench;

// The clans, as a newcomer meets them on a server whose operator has opened them to newcomers.
internal sealed partial class Pilot
{
    private const string WriteButton = "writeMessageButton";
    private const int DragFrames = 12;

    /// <summary>From the menu: opens the clans, introduces itself, finds a clan by its name and joins it, ending in its chat.</summary>
    public async Task JoinClan(string nickname, string title)
    {
        await Tap("clansTab");
        await Tap("nickname/field");
        Input.Text(nickname);
        await Tap("nextButton");
        await Tap("saveButton");
        await Tap("openSearchButton");
        await Tap("clanName");
        Input.Text(title);
        await Tap("searchName/searchButton");
        await Pause();
        await Tap("cells/clanCell");
        await Tap("joinButton");

        // The clan's badges may come up over its chat at once, for the script to put off.
        await See([WriteButton], _ => true);
        await Pause();
    }

    /// <summary>Pulls the chat up from its newest entry, which loads what others have written since.</summary>
    public async Task PullChat()
    {
        var (from, to) = (OnScreen(0.5f, 0.62f), OnScreen(0.5f, 0.1f));
        Input.PointerDown(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            await NextFrame();
            Input.PointerMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        Input.PointerUp(to);
        await Pause(2);
    }

    /// <summary>Turns the wheel over the middle of the screen, a notch at a time; positive goes back through older entries.</summary>
    public async Task Turn(int notches)
    {
        Input.PointerMove(OnScreen(0.5f, 0.5f));
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            Input.Wheel(new Vector2(0, Math.Sign(notches) * 3));
            await Pause(0.1);
        }
    }

    /// <summary>Writes and sends with the button, which leaves the field open for more: it is opened only if it is not.</summary>
    public async Task WriteInChat(string text)
    {
        if (ScreenSurvey.Take().Exists(seen => seen.Tappable && seen.Object.Name == WriteButton))
            await Tap(WriteButton);
        await Tap("messageInputField");
        Input.Text(text);
        await Tap("sendButton");
        await Pause(1);
    }

    /// <summary>Taps a text in sight, and closes the menu that it opens with the back key; the player's own opens none.</summary>
    public async Task GlanceAtMenu()
    {
        await Tap("textMessage/line/body/bubble");
        await Pause();
        if (ScreenSurvey.Take().Exists(seen => seen.Object.Path.EndsWith("/contextMenu/menu/profileItem", StringComparison.Ordinal)))
        {
            Input.KeyDown(Key.Escape);
            await Pause();
        }
    }

    /// <summary>Closes the clans with the back key, back to the menu.</summary>
    public async Task LeaveClans()
    {
        Input.KeyDown(Key.Escape);
        await Pause();
    }

    /// <summary>Puts off what the clans announce over the chat, such as a badge that the player's messages have earned.</summary>
    public async Task PutOffAnnouncements()
    {
        string[] ways = ["/cancelButton", "/closeButton", "/confirmButton"];
        while (ScreenSurvey.Take().Where(seen => seen.Tappable && seen.Object.Path.Contains("/alerts/", StringComparison.Ordinal))
            .OrderBy(seen => Array.FindIndex(ways, way => seen.Object.Path.EndsWith(way, StringComparison.Ordinal)) is var rank and >= 0 ? rank : ways.Length)
            .FirstOrDefault(seen => Array.Exists(ways, way => seen.Object.Path.EndsWith(way, StringComparison.Ordinal))) is { } way)
        {
            Input.PointerDown(way.Area.Center);
            await NextFrame();
            Input.PointerUp(way.Area.Center);
            await Pause();
        }
    }

    /// <summary>A point of the screen by its share of the width, and of the height from the top.</summary>
    private static Vector2 OnScreen(float across, float down) => new(across * VirtualScreen.Size.X, (1 - down) * VirtualScreen.Size.Y);
}
