/*
 * Subscribes to the receiver on start and unsubscribes on destroy, so that the receiver does not
 * keep calling a dead component. Without a receiver it removes itself.
 */
namespace Vorlane.GameCore.Features.DropItems;

/// <summary>Makes a counter pulse as each picture lands.</summary>
public sealed class DropReceiveScaleFx(DropItemReceiver? receiver) : Component
{
    private Vector2 startScale;
    private Tween? currentSequence;

    public Vector2 AnimScale { get; init; } = new(1.1f);

    public float AnimTime { get; init; } = 0.2f;

    protected override void OnStart()
    {
        if (receiver is null)
        {
            Remove();
            return;
        }

        startScale = Object.Scale;
        receiver.OnItemDelivered += Pulse;
    }

    protected override void OnDestroy() => receiver?.OnItemDelivered -= Pulse;

    private void Pulse()
    {
        // A picture may land before the last pulse ends. Killing that pulse keeps two tweens off
        // the same scale, and returning to startScale, not to the scale of the moment, keeps
        // pulses from adding up.
        currentSequence?.Kill();
        currentSequence = Tween.Sequence().Then(Object.ScaleTo(AnimScale, AnimTime / 2)).Then(Object.ScaleTo(startScale, AnimTime / 2)).On(this);
    }
}
