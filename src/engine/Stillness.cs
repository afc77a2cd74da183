namespace Vorlane.Engine;

/// <summary>What one look at the loop between frames found; see <see cref="FrameRunner.Stillness"/>.</summary>
/// <param name="IsAtRestButForAnimations">
/// Whether all that kept the game from being <see cref="FrameRunner.IsAtRest"/> at the look was animations, whose moments and ends the
/// host knows, and nothing that the player or a worker set going.
/// </param>
public readonly record struct Stillness(bool IsAtRestButForAnimations)
{
    /// <inheritdoc cref="FrameRunner.IsAtRest"/>
    public bool IsAtRest => IsAtRestButForAnimations && !Tween.IsAnyPlaying;

    /// <inheritdoc cref="FrameRunner.FramesPerSecondNeeded"/>
    public int FramesPerSecondNeeded => IsAtRestButForAnimations ? Tween.Pace : 0;
}
