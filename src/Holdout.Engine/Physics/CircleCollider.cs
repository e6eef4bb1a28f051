/*
 * Gives the collider base a circle outline built from one radius, which the object's scale leaves
 * unchanged.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>A circle on the ground.</summary>
public class CircleCollider : Collider
{
    [Authored] float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        // Store first, then notify; ShapeChanged does nothing while the collider is unregistered.
        set { _radius = value; ShapeChanged(); }
    }

    private protected override GroundShape BuildShape(Vector2 center) => GroundShape.Circle(center, _radius);
}
