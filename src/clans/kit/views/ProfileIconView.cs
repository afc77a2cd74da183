/*
 * Crossfades the avatar and the gear in an endless routine begun in OnStart; each has its turn for
 * PauseTime, so a full round takes 4 seconds by default.
 */
using System.Collections;

namespace Vorlane.Clans.Controller.Views;

/// <summary>The landing's profile button: the avatar, and every few seconds a turning gear that says the profile can be changed.</summary>
public sealed class ProfileIconView(CanvasGroup iconGroup, CanvasGroup gearGroup, SceneObject gearTransform) : Component
{
    public float PauseTime { get; init; } = 2;

    public float GearTime { get; set; } = 0.4f;

    public float SwitchTime { get; set; } = 0.2f;

    protected override void OnStart()
    {
        // Neither time may outlast the pause, or one fade would still run when the opposite one
        // starts: 3 with a pause of 2 becomes 2. Values set after the start are not capped.
        GearTime = Math.Min(GearTime, PauseTime);
        SwitchTime = Math.Min(SwitchTime, PauseTime);
        (iconGroup.Alpha, gearGroup.Alpha) = (1, 0);
        StartRoutine(Loop());
    }

    protected override void OnDestroy()
    {
        Tween.Kill(iconGroup);
        Tween.Kill(gearGroup);
        Tween.Kill(gearTransform);
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(PauseTime);
            iconGroup.FadeTo(0, SwitchTime);
            gearGroup.FadeTo(1, SwitchTime);
            // The last round left the gear turned, so it goes back to 0 before each new turn.
            gearTransform.Rotation = 0;
            gearTransform.RotateTo(-90, GearTime, RotateMode.Full).Eased(Ease.OutBack);
            yield return Wait.Seconds(PauseTime);
            iconGroup.FadeTo(1, SwitchTime);
            gearGroup.FadeTo(0, SwitchTime);
        }
    }
}
