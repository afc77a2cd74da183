namespace Vorlane.Game.UI;

/// <summary>The points of the currency bar that flying crystals and tickets travel to; none while no bar is open.</summary>
public sealed class CurrencyTarget(SceneObject crystalTarget, SceneObject ticketTarget) : Component
{
    private static CurrencyTarget? instance;

    private readonly SceneObject crystal = crystalTarget;
    private readonly SceneObject ticket = ticketTarget;

    public static SceneObject? CrystalTarget => instance?.crystal;

    public static SceneObject? TicketTarget => instance?.ticket;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
