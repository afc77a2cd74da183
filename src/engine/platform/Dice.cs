namespace Vorlane.Engine;

/// <summary>The game's randomness, which a test can make repeatable. Any thread may roll; not for secrets.</summary>
public static class Dice
{
    private static readonly Lock Gate = new();
    private static Random random = new();

    public static void Seed(int seed)
    {
        lock (Gate)
            random = new Random(seed);
    }

    /// <summary>A whole number from 0 up to, but not including, <paramref name="limit"/>.</summary>
    public static int Next(int limit) => Next(0, limit);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="limit"/>.</summary>
    public static int Next(int min, int limit)
    {
        lock (Gate)
            return random.Next(min, limit);
    }

    public static long NextLong(long min, long limit)
    {
        lock (Gate)
            return random.NextInt64(min, limit);
    }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static double NextDouble()
    {
        lock (Gate)
            return random.NextDouble();
    }

    public static float Between(float min, float max) => (float)(min + (max - min) * NextDouble());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    public static void Fill(Span<byte> bytes)
    {
        lock (Gate)
            random.NextBytes(bytes);
    }
}
