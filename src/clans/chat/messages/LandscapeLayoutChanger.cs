using Vorlane.GameCore;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>
/// Gives a chat's row other side paddings in a landscape app, where the rows run wider than a phone's; in portrait the template's stay.
/// Read once, when the row is made: the app does not turn.
/// </summary>
public sealed class LandscapeLayoutChanger(LayoutGroup layoutGroup) : Component
{
    public float LeftOffset { get; init; }

    public float RightOffset { get; init; }

    protected override void OnCreate()
    {
        if (!VLGC.AppSettings.Screen.TargetOrientation.IsPortrait())
            layoutGroup.Padding = layoutGroup.Padding with { Left = LeftOffset, Right = RightOffset };
    }
}
