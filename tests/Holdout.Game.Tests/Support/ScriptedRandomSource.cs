using Holdout.Engine;

namespace Holdout.Game.Tests.Support;

/// <summary>
/// A random source that hands out queued values and records every range it was asked for.
/// Running out of values fails the test: a draw nobody scripted is a fault.
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    readonly Queue<float> _floats = new();
    readonly Queue<int> _ints = new();

    public List<(float Min, float Max)> FloatRequests { get; } = new();

    public List<(int Min, int MaxExclusive)> IntRequests { get; } = new();

    public ScriptedRandomSource QueueFloats(params float[] values)
    {
        foreach (var v in values) _floats.Enqueue(v);
        return this;
    }

    public ScriptedRandomSource QueueInts(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public int Range(int min, int maxExclusive)
    {
        IntRequests.Add((min, maxExclusive));
        if (_ints.Count == 0) throw new InvalidOperationException($"Unscripted integer draw in [{min}, {maxExclusive})");
        return _ints.Dequeue();
    }

    public float Range(float min, float max)
    {
        FloatRequests.Add((min, max));
        if (_floats.Count == 0) throw new InvalidOperationException($"Unscripted float draw in [{min}, {max}]");
        return _floats.Dequeue();
    }
}
