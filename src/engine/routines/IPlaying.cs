namespace Vorlane.Engine;

/// <summary>What the frames play by themselves, such as an animation: a routine that yields it goes on once it has stopped.</summary>
public interface IPlaying
{
    bool IsPlaying { get; }
}
