namespace Vorlane.Desktop;

/// <summary>A voice that plays through an SDL audio device.</summary>
internal interface IDeviceVoice : IVoice
{
    /// <summary>Once a frame: queues a loop's next round before this one runs out. False once the voice has ended.</summary>
    bool KeepPlaying();

    /// <summary>Goes on where it was when its last device was closed.</summary>
    void MoveTo(SDL_AudioDeviceID device);
}
