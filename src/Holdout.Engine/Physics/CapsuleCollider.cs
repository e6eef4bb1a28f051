using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// An upright capsule. Seen from above it is a circle of its radius; the height only places its
/// 3D centre (<see cref="Collider.Offset"/>, by default half the height above the object).
/// </summary>
public class CapsuleCollider : Collider
{
    [Authored] float _radius = 0.5f;

    public CapsuleCollider() => Offset = new Vector3(0, 1, 0);

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>Total height, caps included.</summary>
    public float Height = 2f;

    private protected override GroundShape BuildShape(Vector2 center) => GroundShape.Circle(center, _radius);
}
