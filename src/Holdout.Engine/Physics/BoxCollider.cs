using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A rectangle on the ground, <see cref="Size"/> X wide by Z deep, turned with the object's
/// heading (an oriented box; only the yaw counts).
/// </summary>
public class BoxCollider : Collider
{
    [Authored] Vector2 _size = Vector2.One;

    /// <summary>Width along the object's right (X) and depth along its forward (Z), in world units.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    /// <summary>The four ground corners (X, Z) where the object is now, in order around the box.</summary>
    public void GetCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        ComputeShape().GetCorners(corners);
    }

    private protected override GroundShape BuildShape(Vector2 center)
    {
        var forward = Transform.Forward;
        return GroundShape.Box(center, _size * 0.5f, GroundShape.AxisXFromForward(forward.X, forward.Z));
    }
}
