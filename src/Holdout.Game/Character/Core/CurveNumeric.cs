using Holdout.Engine;

namespace Holdout.Game.Characters;

/// <summary>
/// Maps a level to a value along a curve (levels on the horizontal axis), such as the
/// experience a level needs. A curve without keys reads 0 everywhere.
/// </summary>
public class CurveNumeric : DataAsset
{
    /// <summary>Each asset gets a curve of its own: from level 1, value 0 to level 100, value 100000, easing in and out.</summary>
    public Curve LevelValueCurve = Curve.EaseInOut(1f, 0f, 100f, 100000f);

    /// <summary>Designer flag; nothing reads it.</summary>
    public bool DisplayIntValues;

    /// <summary>What the value stands for; nothing reads it.</summary>
    public string ValueRepresents = "XP";

    /// <summary>The first key's level, truncated toward zero.</summary>
    public int MinLevel => LevelValueCurve is { Keys.Count: > 0 } curve ? (int)curve.Keys[0].Time : 0;

    /// <summary>The last key's level, truncated toward zero.</summary>
    public int MaxLevel => LevelValueCurve is { Keys.Count: > 0 } curve ? (int)curve.Keys[^1].Time : 0;

    public int MaxValue => EvaluateInt(MaxLevel);

    /// <summary>The value at <paramref name="level"/>, truncated toward zero.</summary>
    public int EvaluateInt(int level) => (int)Evaluate(level);

    public float Evaluate(int level) => LevelValueCurve is null ? 0f : LevelValueCurve.Evaluate(level);
}
