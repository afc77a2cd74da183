namespace Vorlane.GameCore.Features.DropItems;

/// <summary>Marks a counter as the place that pictures of a tag fly to. It finds the system when it is created.</summary>
public abstract class DropItemReceiver : DropParticipant
{
    /// <summary>Raised for every picture that lands.</summary>
    public event Block? OnItemDelivered;

    public Vector2 DropPosition => Object.WorldPosition;

    /// <summary>Whether a drop with the right tag is meant for this very counter.</summary>
    public abstract bool TypeEquals(DropItemData data);

    public void ItemDelivered() => OnItemDelivered.SafeInvoke();

    protected override void OnCreate() => FindSystem();

    private protected override void Join(DropItemSystem dropSystem) => dropSystem.RegisterReceiver(this);

    private protected override void Leave(DropItemSystem dropSystem) => dropSystem.UnregisterReceiver(this);
}
