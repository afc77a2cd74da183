namespace Vorlane.Game.States;

/// <summary>Whether the player is in the menu or in a story. The router follows it.</summary>
public sealed class GameState
{
    public enum State
    {
        Menu = 0,
        Story = 1,
    }

    public ObservableValue<State> CurrentState { get; } = new(State.Menu);
}
