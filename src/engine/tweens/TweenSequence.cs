namespace Vorlane.Engine;

/// <summary>Tweens, pauses and calls on one time line. Its members are killed through the sequence, not through their own targets.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> members = [];
    private float lastStart;
    private int currentLap;

    internal TweenSequence()
        : base(0, Ease.Linear)
    {
    }

    /// <summary>Plays after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Plays together with the tween added last by <see cref="Then"/>.</summary>
    public TweenSequence With(Tween tween) => At(lastStart, tween);

    public TweenSequence At(float start, Tween tween)
    {
        tween.JoinSequence();
        members.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }

    public TweenSequence ThenWait(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public TweenSequence ThenCall(Action action) => Then(Delayed(0, action));

    public override void Kill()
    {
        base.Kill();
        members.ForEach(static member => member.Tween.Kill());
    }

    internal override void Rewind()
    {
        base.Rewind();
        StartLap(0);
    }

    private protected override void Apply(float progress, int lap)
    {
        if (lap != currentLap)
        {
            SeekMembers(double.PositiveInfinity);
            StartLap(lap);
        }

        SeekMembers(progress == 1 ? double.PositiveInfinity : progress * Duration);
    }

    /// <summary>Where a member begins or ends, or the lap itself, after which the members play again.</summary>
    private protected override double NextMomentInLap(double time)
    {
        double soonest = Duration;
        foreach (var (start, tween) in members)
            soonest = Math.Min(soonest, start + tween.NextMoment(time - start));

        return soonest;
    }

    private void StartLap(int lap)
    {
        currentLap = lap;
        members.ForEach(static member => member.Tween.Rewind());
    }

    private void SeekMembers(double time)
    {
        for (var i = 0; i < members.Count && IsPlaying; i++)
        {
            var (start, tween) = members[i];
            tween.Seek(Math.Min(time - start, tween.Length));
        }
    }
}
