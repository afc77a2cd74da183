using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI;

/// <summary>Turns a tap on the <see cref="PointerEvents"/> of its object into a call of the router, with no code in the screen.</summary>
public abstract class RouterButton : Component
{
    public Observable<PointerEvent> OnClick => Object.Require<PointerEvents>().OnClick;

    /// <summary>The sound of a tap, if any.</summary>
    public AudioType AudioType { get; init; }

    protected abstract void GoToEvent();

    protected override void OnCreate() => OnClick.Subscribe(_ => GoToEvent()).Until(this);

    protected void PlaySound()
    {
        if (AudioType != AudioType.None)
            AudioController.StartSound(AudioType);
    }
}
