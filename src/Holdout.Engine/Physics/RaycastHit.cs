using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The first collider a ray or a swept shape touched. <see cref="Normal"/> lies on the ground and
/// points from the collider's surface back towards the caster. A cast that starts inside a
/// collider hits it at distance 0.
/// </summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>Where the surfaces touch; its Y is the caster's height.</summary>
    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>How far the caster travelled along its direction before touching.</summary>
    public float Distance { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public override string ToString() => $"hit {Collider} at {Distance:0.###}";
}
