using System.Numerics;

namespace Holdout.Engine;

internal enum GroundShapeKind : byte { Circle, Box }

/// <summary>
/// A collider's outline on the ground in world coordinates (X is world X, Y is world Z): a
/// circle, or a box turned so that its local X runs along <see cref="AxisX"/>.
/// </summary>
internal struct GroundShape
{
    public GroundShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public Vector2 HalfSize;
    public Vector2 AxisX;
    public Vector2 AxisZ;

    public static GroundShape Circle(Vector2 center, float radius) => new()
    {
        Kind = GroundShapeKind.Circle,
        Center = center,
        Radius = MathF.Abs(radius),
        AxisX = Vector2.UnitX,
        AxisZ = Vector2.UnitY,
    };

    /// <summary>A box; <paramref name="axisX"/> must be a unit vector. Its local Z is X turned a quarter.</summary>
    public static GroundShape Box(Vector2 center, Vector2 halfSize, Vector2 axisX) => new()
    {
        Kind = GroundShapeKind.Box,
        Center = center,
        HalfSize = Vector2.Abs(halfSize),
        AxisX = axisX,
        AxisZ = new Vector2(-axisX.Y, axisX.X),
    };

    /// <summary>The box's X axis for a heading given as the forward (+Z) direction on the ground.</summary>
    public static Vector2 AxisXFromForward(float forwardX, float forwardZ)
    {
        float length = MathF.Sqrt(forwardX * forwardX + forwardZ * forwardZ);
        if (length < 1e-6f || !float.IsFinite(length)) return Vector2.UnitX;
        return new Vector2(forwardZ / length, -forwardX / length);
    }

    public readonly GroundBounds Bounds
    {
        get
        {
            if (Kind == GroundShapeKind.Circle) return GroundBounds.FromCenter(Center, new Vector2(Radius));
            float ex = MathF.Abs(AxisX.X) * HalfSize.X + MathF.Abs(AxisZ.X) * HalfSize.Y;
            float ez = MathF.Abs(AxisX.Y) * HalfSize.X + MathF.Abs(AxisZ.Y) * HalfSize.Y;
            return GroundBounds.FromCenter(Center, new Vector2(ex, ez));
        }
    }

    public readonly Vector2 ToLocal(Vector2 point)
    {
        var d = point - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisZ));
    }

    public readonly Vector2 DirectionToLocal(Vector2 direction) =>
        new(Vector2.Dot(direction, AxisX), Vector2.Dot(direction, AxisZ));

    public readonly Vector2 DirectionToWorld(Vector2 local) => AxisX * local.X + AxisZ * local.Y;

    /// <summary>Half the shape's extent along a unit axis.</summary>
    public readonly float ProjectedRadius(Vector2 axis) => Kind == GroundShapeKind.Circle
        ? Radius
        : HalfSize.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + HalfSize.Y * MathF.Abs(Vector2.Dot(AxisZ, axis));

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector2 ClosestPoint(Vector2 point)
    {
        if (Kind == GroundShapeKind.Circle)
        {
            var d = point - Center;
            float len = d.Length();
            return len <= Radius ? point : Center + d * (Radius / len);
        }
        var q = Vector2.Clamp(ToLocal(point), -HalfSize, HalfSize);
        return Center + DirectionToWorld(q);
    }

    /// <summary>The four corners of a box, in order around it.</summary>
    public readonly void GetCorners(Span<Vector2> corners)
    {
        var x = AxisX * HalfSize.X;
        var z = AxisZ * HalfSize.Y;
        corners[0] = Center - x - z;
        corners[1] = Center + x - z;
        corners[2] = Center + x + z;
        corners[3] = Center - x + z;
    }
}
