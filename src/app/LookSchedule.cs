namespace Vorlane.App;

/// <summary>
/// Whether the mapped pages are looked at every so often: while the screen is busy, and after a hand-back until the look that sees
/// what came back. A screen at rest touches no page that it had not touched already, so once that look is made it needs none more
/// until it is busy again; each time it comes to rest it is looked at once, by its host.
/// </summary>
internal sealed class LookSchedule(Action<bool> setLooking)
{
    private readonly Lock gate = new();
    private bool resting;
    private bool looking = true;

    /// <summary>After each frame. Gives whether the screen has just come to rest, for which a look is due at once.</summary>
    public bool Framed(bool resting)
    {
        lock (gate)
        {
            if (resting == this.resting)
                return false;
            this.resting = resting;
            if (!resting)
                Set(true);
            return resting;
        }
    }

    /// <summary>After a look; <paramref name="settling"/> when it handed pages back, whose return the next look is to see.</summary>
    public void Looked(bool settling)
    {
        lock (gate)
        {
            if (resting && !settling)
                Set(false);
        }
    }

    private void Set(bool now)
    {
        if (looking == now)
            return;
        looking = now;
        setLooking(now);
    }
}
