namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The controller of a game's own alert, supplied by a factory. It hears the back key for as long as its object is on.</summary>
public abstract class GameAlertController<T> : ClosableAlertController<T> where T : GameAlert
{
    public virtual bool CanProcessAlert(GameAlert alert) => alert is T;

    protected override void OnEnable() => SubscribeBackPress();

    protected override void OnDisable() => UnsubscribeBackPress();
}
