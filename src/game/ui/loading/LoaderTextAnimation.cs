namespace Vorlane.Game.UI;

/// <summary>A place for tips: the label that carries the last tip out, the one that brings the next in, and their animations.</summary>
public sealed record TipSlot(TextInfo Outgoing, TextInfo Incoming, Animator Leave, Animator Enter);

/// <summary>Shows tips in random order, never the same one twice running.</summary>
public sealed class LoaderTextAnimation(IReadOnlyList<LocalizeKey> tips, params TipSlot[] slots) : Component
{
    private int currentTipId = -1;

    // Tells the running rotation from a stopped one that still sits out its wait.
    private object? rotation;

    public float DelayBetweenTips { get; init; } = 2;

    private IEnumerable<Animator> Animators => slots.SelectMany(slot => new[] { slot.Leave, slot.Enter });

    public void StartAnimation()
    {
        if (rotation is null && tips.Count > 0)
            Rotate(rotation = new object()).Forget();
    }

    public void StopAnimation()
    {
        rotation = null;
        foreach (var animator in Animators)
            animator.StopAnimation();
    }

    private async Task Rotate(object thisRotation)
    {
        while (rotation == thisRotation && !IsDestroyed)
        {
            currentTipId = tips.Count == 1 ? 0 : Dice.Pick([.. Enumerable.Range(0, tips.Count).Where(id => id != currentTipId)]);
            foreach (var slot in slots)
            {
                slot.Outgoing.SetValue(slot.Incoming.Text.Text);
                slot.Incoming.SetLocalizeKey(tips[currentTipId].Key);
            }

            await Task.WhenAll(Animators.Select(animator => animator.RunAnimation()));
            await Wait.Seconds(DelayBetweenTips);
        }
    }
}
