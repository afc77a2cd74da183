using Vorlane.App;

namespace Vorlane.Desktop.Tests;

/// <summary>The game in a window that SDL draws nowhere, with no sound card.</summary>
[Collection(nameof(Sdl))]
public sealed class DesktopGameTests
{
    static DesktopGameTests()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen"u8);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy"u8);
    }

    [Fact]
    public void A_fault_that_stops_the_game_finds_it_saved_before_anything_unwinds()
    {
        FrameRunner.Reset();
        var saves = 0;
        Application.Quitting += () => saves++;
        int? savedWhenSeen = null;

        // The filter runs before any finally block on the way, as the end of a build compiled ahead of time does: a save left to
        // the finally would not have happened yet.
        try
        {
            DesktopGame.Play(RendererChoice.Software, () => throw new InvalidOperationException("The first scene is broken."));
        }
        catch (InvalidOperationException) when (Seen(saves, out savedWhenSeen))
        {
        }

        Assert.Equal(1, savedWhenSeen);
        Assert.Equal(1, saves);
    }

    private static bool Seen(int saves, out int? savedWhenSeen)
    {
        savedWhenSeen = saves;
        return true;
    }
}
