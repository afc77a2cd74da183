namespace Vorlane.GameCore.Features.PlayService;

/// <summary>Stands in for the user of the platform's game service. It answers a frame later with a flag and a state text.</summary>
public static class GameServiceUser
{
    static GameServiceUser() => GameLoop.Resetting += () => Cancels = false;

    /// <summary>While set, the user closes the sign-in without signing in.</summary>
    public static bool Cancels { get; set; }

    public static void Authenticate(Block<bool, string> onAnswer)
    {
        Journal.Write("game-service", "sign-in");
        GameLoop.Post(() => onAnswer(!Cancels, Cancels ? PlayServiceFeature.CanceledKey : "Authenticated"));
    }
}
