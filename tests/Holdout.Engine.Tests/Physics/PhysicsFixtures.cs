/*
 * Gives the physics tests short ways to build objects with colliders, and a probe component that
 * records trigger events. Circle and Box go through Object, which names and places the scene
 * object, and then set the shape on the new collider. Probe attaches the recorder to a collider's
 * own object.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>Writes every trigger event its object receives: "receiver+other" on enter, "receiver-other" on exit.</summary>
public sealed class TriggerProbe : Component
{
    public List<string> Journal = new();
    public Action<TriggerProbe, Collider>? OnEnter;
    public Action<TriggerProbe, Collider>? OnExit;

    /// <summary>Every event as (entered, other collider), for checks per pair.</summary>
    public List<(bool Enter, Collider Other)> Events = new();

    protected override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Name}+{other.Name}");
        Events.Add((true, other));
        // Called after both lists are updated, so a callback already finds its own event recorded.
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Journal.Add($"{Name}-{other.Name}");
        Events.Add((false, other));
        OnExit?.Invoke(this, other);
    }
}

public static class PhysicsScene
{
    public static SceneObject Object(string name, Vector3 position, int layer = Layers.Default, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        obj.Transform.Position = position;
        return obj;
    }

    public static CircleCollider Circle(string name, Vector3 position, float radius, bool trigger = false, int layer = Layers.Default)
    {
        var c = Object(name, position, layer).AddComponent<CircleCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Boxes default to the Obstacles layer, unlike circles, which default to Default. The angle is
    /// given in degrees and converted, as Yaw holds radians: 45 becomes about 0.785.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector2 size, bool trigger = false, int layer = Layers.Obstacles, float yawDegrees = 0)
    {
        var obj = Object(name, position, layer);
        obj.Transform.Yaw = yawDegrees * MathF.PI / 180f;
        var b = obj.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    /// <summary>
    /// Reuses a probe that is already there, so repeated calls return the same journal.
    /// </summary>
    public static TriggerProbe Probe(this Collider c) => c.SceneObject.GetComponent<TriggerProbe>() ?? c.SceneObject.AddComponent<TriggerProbe>();

    public static Vector3 At(float x, float z) => new(x, 0, z);
}
