using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>Small pictures that fly out of the object's rectangle and fade. They stay where they were emitted when the object moves.</summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> alive = [];
    private readonly PictureLease sprite;
    private float age;
    private float owed;
    private bool paused;

    public Particles(string address) => sprite = Own(Pictures.Load(address));

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; } = 20;

    /// <summary>Particles at the moment it starts playing.</summary>
    public int Burst { get; init; }

    /// <summary>How long one play emits.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public bool PlaysOnEnable { get; init; }

    public float Lifetime { get; init; } = 1;

    public float Size { get; init; } = 16;

    public float Speed { get; init; } = 60;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    public float Spread { get; init; } = 360;

    public Vector2 Gravity { get; init; }

    /// <summary>The most degrees a second that a particle turns.</summary>
    public float Spin { get; init; } = 120;

    /// <summary>The particles in flight are carried along when the object moves.</summary>
    public bool FollowsObject { get; init; }

    /// <summary>While false, the particles in flight go on but no new ones come.</summary>
    public bool Emits { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int Count => alive.Count;

    internal override bool IsVisible => alive.Count > 0 && sprite.Loaded.IsCompletedSuccessfully;

    internal override Rect Bounds =>
        alive.Aggregate(default(Rect), (all, particle) => all.Union(new Rect(Spot(particle), Vector2.Zero).Inflated(Size)));

    public void Play()
    {
        if (!paused)
            (age, owed) = (0, Burst);

        (IsPlaying, paused) = (true, false);
    }

    /// <summary>Freezes the particles where they are, until <see cref="Play"/>.</summary>
    public void Pause() => (IsPlaying, paused) = (false, true);

    public void Stop(bool clear = false)
    {
        IsPlaying = paused = false;
        if (clear)
        {
            alive.Clear();
            Repaint();
        }
    }

    internal override void Draw(SKCanvas canvas, in Appearance look)
    {
        var picture = sprite.Loaded.Result;
        using var tint = SKColorFilter.CreateBlendMode(Color.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        foreach (var particle in alive)
        {
            var life = particle.Age / Lifetime;
            var spot = Spot(particle);
            PaintOf(Color, look.Alpha * Math.Min(1, Math.Min(life * 8, (1 - life) * 3))).ColorFilter = tint;
            canvas.Save();
            canvas.Translate(spot.X, spot.Y);
            canvas.RotateDegrees(particle.Spin * particle.Age);
            canvas.Scale(particle.Size / picture.Size.X);
            canvas.Translate(-picture.Size.X / 2, -picture.Size.Y / 2);
            canvas.DrawImage(picture.Pixels, picture.Covered, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), Paint);
            canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnUpdate()
    {
        if (paused || (!IsPlaying && alive.Count == 0))
            return;

        for (var i = 0; i < alive.Count; i++)
            alive[i] = alive[i] with { Age = alive[i].Age + Clock.DeltaTime };

        alive.RemoveAll(particle => particle.Age >= Lifetime);
        age += Clock.DeltaTime;
        for (owed = IsPlaying && Emits ? owed + (Rate * Clock.DeltaTime) : 0; owed >= 1; owed--)
            alive.Add(Emit());

        IsPlaying &= age < Duration;
        Repaint();
    }

    // Decoration must not use up the game's own, seedable, random numbers.
    private static float Between(float low, float high) => float.Lerp(low, high, Random.Shared.NextSingle());

    private Particle Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Between(-Spread / 2, Spread / 2)));
        var spot = Object.Rect.Min + (Object.Size * new Vector2(Between(0, 1), Between(0, 1)));
        var origin = FollowsObject ? spot : Object.ToWorld(spot);
        return new(origin, new Vector2(cos, sin) * Speed * Between(0.5f, 1), Size * Between(0.6f, 1), Between(-Spin, Spin), 0);
    }

    private Vector2 Spot(Particle particle)
    {
        var origin = FollowsObject ? particle.Origin : Object.ToLocal(particle.Origin);
        var local = origin + (particle.Velocity * particle.Age) + (Gravity * particle.Age * particle.Age / 2);
        return new(local.X - Object.Rect.X, Object.Rect.Max.Y - local.Y);
    }

    private readonly record struct Particle(Vector2 Origin, Vector2 Velocity, float Size, float Spin, float Age);
}
