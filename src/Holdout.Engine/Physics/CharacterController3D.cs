using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Moves a character as an upright capsule that collides and slides against the solid
/// (non-trigger) colliders on <see cref="CollisionMask"/>. Seen from above the capsule is a
/// circle of <see cref="Radius"/>; the ground is the plane Y = 0. The controller is not a collider
/// itself (give the object one for triggers and hits) and ignores the colliders of its own object
/// and of the objects below it.
/// </summary>
public sealed class CharacterController3D : Component
{
    const int MaxSlides = 4;
    const int MaxPushOuts = 3;
    const float GroundTolerance = 0.01f;

    /// <summary>The capsule's centre relative to the object.</summary>
    public Vector3 Center = new(0, 1, 0);

    public float Radius = 0.5f;

    /// <summary>Total height, caps included; the bottom rests on the ground.</summary>
    public float Height = 2f;

    public LayerMask CollisionMask = LayerMask.Of(Layers.Obstacles, Layers.Default);

    /// <summary>The gap kept between the capsule and what it touches, so that it can slide freely.</summary>
    public float SkinWidth = 0.01f;

    /// <summary>The displacement the last <see cref="Move"/> made, divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True while the capsule's bottom is on the ground.</summary>
    public bool IsGrounded => Transform.TransformPoint(Center).Y - Height * 0.5f <= GroundTolerance;

    /// <summary>True when the last <see cref="Move"/> was stopped or turned by a collider.</summary>
    public bool CollidedLastMove { get; private set; }

    /// <summary>
    /// Moves by <paramref name="motion"/>, stopping at walls and sliding along them; returns true
    /// when something stopped or turned it. The motion is swept, in pieces no longer than the
    /// capsule is wide, so no length of motion passes through a wall. Downward motion stops on the
    /// ground. A capsule that starts inside a wall is pushed out first.
    /// </summary>
    public bool Move(Vector3 motion)
    {
        var physics = World.Physics;
        var transform = Transform;
        var center = transform.TransformPoint(Center);
        var start = new Vector2(center.X, center.Z);
        var position = start;
        float radius = MathF.Max(Radius, 0);
        float skin = MathF.Max(SkinWidth, 0);
        bool collided = false;

        var planar = new Vector2(motion.X, motion.Z);
        float length = planar.Length();
        if (length > 0 && float.IsFinite(length))
        {
            float longest = MathF.Max(radius * 2, 0.05f);
            int pieces = (int)MathF.Ceiling(length / longest);
            var piece = planar / pieces;
            physics.BeginCharacterMove();
            for (int i = 0; i < pieces; i++) collided |= Slide(physics, ref position, piece, radius, skin);
            physics.EndCharacterMove();
        }

        float y = center.Y;
        if (motion.Y != 0 && float.IsFinite(motion.Y))
        {
            y += motion.Y;
            float lowest = Height * 0.5f;
            // Never sinks below the ground, and one already below it does not pop up either.
            if (motion.Y < 0 && y < lowest) y = MathF.Min(center.Y, lowest);
        }

        var displacement = new Vector3(position.X - start.X, y - center.Y, position.Y - start.Y);
        if (displacement != Vector3.Zero) transform.Position += displacement;
        float dt = World.Clock.DeltaTime;
        Velocity = dt > 0 ? displacement / dt : Vector3.Zero;
        CollidedLastMove = collided;
        return collided;
    }

    bool Slide(PhysicsWorld physics, ref Vector2 position, Vector2 delta, float radius, float skin)
    {
        bool collided = false;
        for (int i = 0; i < MaxSlides; i++)
        {
            float distance = delta.Length();
            if (distance < 1e-6f) break;
            var dir = delta / distance;
            if (!physics.CastSolid(position, radius, dir, distance + skin, CollisionMask, Transform, out var hit))
            {
                position += delta;
                break;
            }
            collided = true;
            if (hit.StartedInside)
            {
                // Something was placed on us, or we were put into it: step out, then try again.
                bool freed = false;
                for (int k = 0; k < MaxPushOuts && physics.PushOutOfSolids(ref position, radius, skin, CollisionMask, Transform); k++) freed = true;
                if (!freed) break;
                continue;
            }
            float advance = MathF.Max(hit.Distance - skin, 0);
            position += dir * advance;
            var rest = delta - dir * advance;
            float into = Vector2.Dot(rest, hit.Normal);
            if (into < 0) rest -= hit.Normal * into;
            delta = rest;
        }
        return collided;
    }
}
