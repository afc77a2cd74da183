namespace Vorlane.Game.UI;

/// <summary>The reveal that opens a story: two squares that grow, a flash and a burst of sparks.</summary>
public sealed class AnimationFader(Particles particles, Graphic fade, Graphic fadeBg, Graphic blink) : Component
{
    /// <param name="onFlash">Runs while the flash hides the whole screen.</param>
    public async Task StartAnimation(Action? onFlash = null)
    {
        blink.Object.Active = true;
        await Grow(250, 0.4f);
        Grow(1000, 0.3f).Forget();
        await Wait.Seconds(0.1);
        await blink.FadeTo(1, 0.1f);
        onFlash?.Invoke();
        particles.Play();
        await blink.FadeTo(0, 0.4f);
        fade.Object.SizeDelta = fadeBg.Object.SizeDelta = Vector2.Zero;
        blink.Object.Active = false;
    }

    private Task Grow(float side, float seconds) =>
        Task.WhenAll(fadeBg.Object.ResizeTo(new(side), seconds).AsTask(), fade.Object.ResizeTo(new(side), seconds).AsTask());
}
