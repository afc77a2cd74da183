namespace Vorlane.Clans.Model.Badges;

/// <summary>Calls back after a pause of game time; a pause of 0 still waits for a later pass of the loop.</summary>
public sealed class BadgesUpdateTimer(float timerDelay)
{
    public void DelayCall(Block? timerCallback) => Delay(timerCallback).Forget();

    private async Task Delay(Block? timerCallback)
    {
        await Wait.Seconds(timerDelay);
        timerCallback.SafeInvoke();
    }
}
