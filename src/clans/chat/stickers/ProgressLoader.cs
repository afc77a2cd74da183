namespace Vorlane.Clans.Model.Stickers;

/// <summary>Counts the bundles of one batch that have answered, and says when the last one has.</summary>
public sealed class ProgressLoader
{
    private int targetCount;
    private int currentCount;

    public event Block? OnProgressDone;

    public void Initialize(int target) => (targetCount, currentCount) = (target, 0);

    public void ProgressLoading()
    {
        if (++currentCount == targetCount)
            OnProgressDone.SafeInvoke();
    }
}
