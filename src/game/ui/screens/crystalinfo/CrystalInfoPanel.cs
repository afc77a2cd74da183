/*
 * Runs the popup about crystals: the opening animations play once, while the decoration turns over
 * and over. OnUpdate restarts the turn whenever the flag is on and the last turn has ended.
 */
using Vorlane.Audio;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.Menu;

/// <summary>Explains crystals. Its decoration turns once the template has called <see cref="SetLoopState"/>.</summary>
public sealed class CrystalInfoPanel(PointerEvents acceptButton, Animator loopRotationAnimator,
    IReadOnlyList<Animator> animators) : ClosablePanel
{
    private bool isLoop;

    public void GoBack()
    {
        AudioController.StartSound(AudioType.CrystalAdUnderstand);
        Close();
    }

    /// <summary>Switched off, the decoration finishes its turn and stops.</summary>
    public void SetLoopState(bool value) => isLoop = value;

    public void StartLoopRotation()
    {
        isLoop = true;
        loopRotationAnimator.RunAnimation().Forget();
    }

    protected override Task InitPanel()
    {
        // Both buttons share one way out, so either plays the same sound before closing.
        OnTap(BackButton, GoBack);
        OnTap(acceptButton, GoBack);
        OpenAnimation();
        return Task.CompletedTask;
    }

    protected override void OnUpdate()
    {
        // The check for a running turn keeps a new one from starting on each update.
        if (isLoop && !loopRotationAnimator.AnimationRunning)
            StartLoopRotation();
    }

    private void OpenAnimation()
    {
        foreach (var animator in animators)
            animator.RunAnimation().Forget();
    }
}
