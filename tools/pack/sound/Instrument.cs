namespace Vorlane.Pack;

/// <summary>One sine wave of a tone, at a multiple of the note's frequency. It falls to 1/e in <paramref name="Decay"/> seconds.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double Decay = double.PositiveInfinity);

/// <summary>A tone colour. The attack is the rise of a note and the release its fall once let go, both in seconds.</summary>
internal sealed record Instrument(double Attack, double Release, params Overtone[] Overtones)
{
    /// <summary>Doubles every overtone this many cents flat on the left and sharp on the right, which widens and warms the tone.</summary>
    public double Chorus { get; init; }

    /// <summary>The depth of the waver in pitch, in cents.</summary>
    public double Vibrato { get; init; }

    /// <summary>How many cents sharp a note starts, as a struck skin does.</summary>
    public double Drop { get; init; }

    /// <summary>Breath, hammer or rattle: a band of noise around a multiple of the note's frequency.</summary>
    public Overtone? Noise { get; init; }

    public static IReadOnlyDictionary<string, Instrument> Named { get; } = new Dictionary<string, Instrument>
    {
        ["piano"] = new(0.004, 0.55, [new(1, 0.4, 0.25), .. Struck(9, falloff: 1.55, decay: 1.9, stiffness: 0.0003)])
        {
            Chorus = 1.2,
            Noise = new(1.5, 0.1, 0.015),
        },
        ["harp"] = new(0.004, 1.3, Struck(7, falloff: 1.7, decay: 0.95)),
        ["guitar"] = new(0.003, 0.7, Struck(10, falloff: 1.3, decay: 0.85)) { Noise = new(6, 0.05, 0.01) },
        ["keys"] = new(0.005, 0.22, new(1, 1, 1.5), new(2, 0.35, 0.8), new(3, 0.14, 0.4), new(4, 0.05, 0.25), new(7, 0.05, 0.05))
        {
            Chorus = 4,
        },
        ["bass"] = new(0.01, 0.12, new(1, 1, 1.3), new(2, 0.6, 0.7), new(3, 0.28, 0.35), new(4, 0.12, 0.2), new(5, 0.05, 0.1)),
        ["celesta"] = new(0.003, 1.2, new(1, 1, 0.8), new(2, 0.12, 0.4), new(4, 0.12, 0.12), new(6.27, 0.04, 0.04)),
        ["vibraphone"] = new(0.003, 0.6, new(1, 1, 1.6), new(4, 0.22, 0.35), new(10, 0.03, 0.05)) { Chorus = 6 },
        ["marimba"] = new(0.002, 0.5, new(1, 1, 0.2), new(2, 0.08, 0.1), new(3.98, 0.25, 0.045), new(9.2, 0.04, 0.015)),
        ["bell"] = new(0.003, 2.5,
            new(0.5, 0.4, 2.6), new(1, 1, 2), new(1.19, 0.4, 1.3), new(1.5, 0.2, 1), new(2, 0.55, 0.9), new(3.01, 0.2, 0.4)),
        ["flute"] = new(0.07, 0.18, new(1, 1, 6), new(2, 0.24, 4), new(3, 0.1, 3), new(4, 0.025, 2))
        {
            Vibrato = 11,
            Noise = new(2, 0.05, 0.4),
        },
        ["strings"] = new(0.6, 1.1, [.. Enumerable.Range(1, 7).Select(n => new Overtone(n, Math.Pow(n, -1.6)))])
        {
            Chorus = 7,
            Vibrato = 5,
        },
        ["glass"] = new(0.9, 1.8, new(1, 1), new(2, 0.3), new(3, 0.05), new(4, 0.08)) { Chorus = 5 },
        ["drop"] = new(0.002, 0.08, new(1, 1, 0.03), new(2, 0.15, 0.015)) { Drop = -500 },
        ["tick"] = new(0.001, 0.06, new(1, 1, 0.016), new(2.6, 0.4, 0.008)) { Noise = new(3, 0.4, 0.004) },
        ["kick"] = new(0.002, 0.15, new(1, 1, 0.1), new(2, 0.2, 0.04)) { Drop = 1500 },
        ["brush"] = new(0.006, 0.15) { Noise = new(1, 1, 0.075) },
        ["shaker"] = new(0.008, 0.06) { Noise = new(2, 1, 0.028) },
        ["swish"] = new(0.09, 0.14) { Noise = new(1, 1, 0.2) },
    };

    /// <summary>A struck or plucked string: the higher an overtone, the weaker it is and the sooner it is gone.</summary>
    private static Overtone[] Struck(int count, double falloff, double decay, double stiffness = 0) =>
    [
        .. Enumerable.Range(1, count)
            .Select(n => new Overtone(n * Math.Sqrt(1 + stiffness * (n * n - 1)), Math.Pow(n, -falloff), decay / Math.Pow(n, 0.8))),
    ];
}
