/*
 * Turns the toggles' own change events into one event that carries the position of the toggle just
 * switched on, and keeps that position in Index. Toggles going off are ignored.
 */
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.BaseTop;

/// <summary>A row of toggles that picks one of several tops by its position.</summary>
public sealed class TopSwitchController : Component
{
    public required IReadOnlyList<Toggle> ToggleList { get; init; }

    public int Index { get; private set; }

    public IntSceneEvent OnTopSwitched { get; } = new();

    protected override void OnStart()
    {
        for (var i = 0; i < ToggleList.Count; i++)
        {
            // The handlers need a copy each: they would share the loop's variable, which equals
            // the count once the loop ends.
            var position = i;
            ToggleList[i].Changed += isOn =>
            {
                if (!isOn)
                    return;
                Index = position;
                OnTopSwitched.Invoke(position);
            };
        }
    }
}
