/*
 * One handler on the pilot's Drew event notes the milliseconds, while the script moves through its
 * phases and changes the local that names them.
 */
namespace Vorlane.Bench;

/// <summary>Scrolls the menu to and fro, enters the story and reads on, noting the cost of each frame that drew.</summary>
internal static class FrameScripts
{
    public const string Scrolling = "scrolling the menu";
    public const string Entering = "entering a story";
    public const string Reading = "reading";
    private const int Steps = 40;
    private const int Sweeps = 8;
    private const int NotchesInSweep = 12;

    public static async Task ScrollAndRead(Pilot pilot)
    {
        await pilot.Find(Pilot.FirstCard);
        await pilot.Pause();
        var activity = Scrolling;
        // The lambda captures the variable, not its value, so each later assignment to activity
        // renames the notes that follow.
        pilot.Drew += milliseconds => Pilot.Note(activity, milliseconds);

        Input.PointerMove(VirtualScreen.Size / 2);
        for (var notch = 0; notch < Sweeps * NotchesInSweep; notch++)
        {
            // Integer division gives the sweep: notches 0 to 11 send -2, 12 to 23 send 2.
            Input.Wheel(new Vector2(0, notch / NotchesInSweep % 2 == 0 ? -2 : 2));
            await pilot.Pause(0.1);
        }

        await pilot.Pause();
        activity = Entering;
        await pilot.ContinueStory();
        activity = Reading;
        for (var step = 0; step < Steps; step++)
            await pilot.ReadOn();
    }
}
