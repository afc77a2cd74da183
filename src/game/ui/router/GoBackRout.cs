/*
 * Plays the tap's sound, then closes the history's last screen.
 */
namespace Vorlane.Game.UI;

/// <summary>Goes back.</summary>
public sealed class GoBackRout : RouterButton
{
    protected override void GoToEvent()
    {
        PlaySound();
        Router.GoBack();
    }
}
