using System.Numerics;

namespace Holdout.Engine;

/// <summary>An axis-aligned rectangle on the ground; X is world X and Y is world Z.</summary>
public readonly struct GroundBounds
{
    public GroundBounds(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public static GroundBounds FromCenter(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when the rectangles share any point, edges included.</summary>
    public bool Overlaps(in GroundBounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>
    /// <see cref="Overlaps"/> without early outs: the same answer, faster where the answer is
    /// hard to guess, as for a crowd's neighbours in a shared cell.
    /// </summary>
    internal bool OverlapsBranchFree(in GroundBounds other) =>
        (Min.X <= other.Max.X) & (Max.X >= other.Min.X) & (Min.Y <= other.Max.Y) & (Max.Y >= other.Min.Y);

    public GroundBounds Union(in GroundBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public GroundBounds Offset(Vector2 by) => new(Min + by, Max + by);

    public bool IsFinite => float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);

    public override string ToString() => $"[{Min} .. {Max}]";
}
