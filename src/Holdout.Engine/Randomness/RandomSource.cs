namespace Holdout.Engine;

/// <summary>
/// The game's source of random numbers. Integer ranges exclude the maximum and give the minimum
/// when max &lt;= min; float ranges include both ends. Tests replace it to script exact draws.
/// </summary>
public interface IRandomSource
{
    int Range(int min, int maxExclusive);

    float Range(float min, float max);
}

/// <summary>A seeded source; the same seed gives the same sequence of draws.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    const int FloatSteps = 1 << 24;
    readonly System.Random _random = new(seed);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced steps so that both ends can come up.
        float t = _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * t;
    }
}

/// <summary>Draws from the current world's source.</summary>
public static class RandomSource
{
    public static int Range(int min, int maxExclusive) => World.Current.Random.Range(min, maxExclusive);

    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>A draw in [0, 1], both ends included.</summary>
    public static float Value => World.Current.Random.Range(0f, 1f);
}
