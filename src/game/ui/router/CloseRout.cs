using Vorlane.Game.Configs;

namespace Vorlane.Game.UI;

/// <summary>A router back button that lets its own screen fade away, where <see cref="GoBackRout"/> drops whatever is on top.</summary>
public sealed class CloseRout : RouterButton
{
    public CloseRout() => AudioType = AudioType.MenuClick;

    protected override void GoToEvent()
    {
        if (Object.GetInParents<ClosablePanel>() is { } screen)
        {
            PlaySound();
            screen.Close();
        }
    }
}
