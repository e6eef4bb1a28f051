using System.Numerics;
using System.Runtime.CompilerServices;

namespace Holdout.Engine;

/// <summary>What a swept shape found: the travelled distance, the contact, and the normal towards the caster.</summary>
internal struct CastContact
{
    public float Distance;
    public Vector2 Point;
    public Vector2 Normal;
    public bool StartedInside;
}

/// <summary>
/// Overlap, penetration and sweep tests between ground shapes. Overlaps are strict: shapes that
/// only touch do not overlap, so a character resting against a wall is not inside it.
/// </summary>
internal static class GroundGeometry
{
    const float Tiny = 1e-9f;

    // ---- overlaps ----------------------------------------------------------------------------

    public static bool Overlap(in GroundShape a, in GroundShape b)
    {
        if (a.Kind == GroundShapeKind.Circle)
            return b.Kind == GroundShapeKind.Circle ? CirclesOverlap(a.Center, a.Radius, b.Center, b.Radius) : CircleBoxOverlap(a.Center, a.Radius, b);
        return b.Kind == GroundShapeKind.Circle ? CircleBoxOverlap(b.Center, b.Radius, a) : BoxesOverlap(a, b);
    }

    static bool CirclesOverlap(Vector2 a, float ra, Vector2 b, float rb)
    {
        float r = ra + rb;
        return Vector2.DistanceSquared(a, b) < r * r;
    }

    static bool CircleBoxOverlap(Vector2 center, float radius, in GroundShape box)
    {
        var q = box.ToLocal(center);
        var h = box.HalfSize;
        if (MathF.Abs(q.X) < h.X && MathF.Abs(q.Y) < h.Y) return true;
        return Vector2.DistanceSquared(q, Vector2.Clamp(q, -h, h)) < radius * radius;
    }

    static bool BoxesOverlap(in GroundShape a, in GroundShape b)
    {
        var d = b.Center - a.Center;
        return OverlapsOn(a.AxisX, d, a, b) && OverlapsOn(a.AxisZ, d, a, b)
            && OverlapsOn(b.AxisX, d, a, b) && OverlapsOn(b.AxisZ, d, a, b);
    }

    static bool OverlapsOn(Vector2 axis, Vector2 d, in GroundShape a, in GroundShape b) =>
        MathF.Abs(Vector2.Dot(d, axis)) < a.ProjectedRadius(axis) + b.ProjectedRadius(axis);

    // ---- penetration -------------------------------------------------------------------------

    /// <summary>The shortest move that takes a circle out of <paramref name="shape"/>; false when they do not overlap.</summary>
    public static bool CirclePenetration(Vector2 center, float radius, in GroundShape shape, out Vector2 push)
    {
        push = Vector2.Zero;
        if (shape.Kind == GroundShapeKind.Circle)
        {
            var m = center - shape.Center;
            float dist = m.Length();
            float depth = radius + shape.Radius - dist;
            if (depth <= 0) return false;
            push = (dist > 1e-6f ? m / dist : Vector2.UnitX) * depth;
            return true;
        }
        var q = shape.ToLocal(center);
        var h = shape.HalfSize;
        Vector2 local;
        if (MathF.Abs(q.X) < h.X && MathF.Abs(q.Y) < h.Y)
        {
            // The centre is inside: leave through the nearest side.
            float px = h.X - MathF.Abs(q.X) + radius;
            float pz = h.Y - MathF.Abs(q.Y) + radius;
            local = px <= pz ? new Vector2(q.X < 0 ? -px : px, 0) : new Vector2(0, q.Y < 0 ? -pz : pz);
        }
        else
        {
            var diff = q - Vector2.Clamp(q, -h, h);
            float dist = diff.Length();
            float depth = radius - dist;
            if (depth <= 0 || dist < 1e-9f) return false;
            local = diff / dist * depth;
        }
        push = shape.DirectionToWorld(local);
        return true;
    }

    // ---- sweeps ------------------------------------------------------------------------------

    /// <summary>
    /// True when a circle moving from <paramref name="origin"/> along unit <paramref name="dir"/>
    /// surely never touches the circle <paramref name="target"/>: it starts clear and heads away,
    /// or passes beside it. The same arithmetic as <see cref="CastCircle"/>, so it never turns
    /// down what that would hit; cheap enough to run first over a crowd of neighbours.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool CircleSweepMisses(Vector2 origin, float radius, Vector2 dir, in GroundShape target)
    {
        float r = radius + target.Radius;
        var m = origin - target.Center;
        float c = Vector2.Dot(m, m) - r * r;
        float b = Vector2.Dot(m, dir);
        return c > 0 && (b > 0 || b * b - c < 0);
    }

    /// <summary>A circle moving from <paramref name="origin"/> along unit <paramref name="dir"/> for up to <paramref name="maxDistance"/>.</summary>
    public static bool CastCircle(Vector2 origin, float radius, Vector2 dir, float maxDistance, in GroundShape target, out CastContact contact)
    {
        contact = default;
        if (target.Kind == GroundShapeKind.Circle)
        {
            float r = radius + target.Radius;
            var m = origin - target.Center;
            float c = Vector2.Dot(m, m) - r * r;
            if (c < 0)
            {
                float len = m.Length();
                contact.Normal = len > 1e-6f ? m / len : -dir;
                contact.Point = target.Center + contact.Normal * target.Radius;
                contact.StartedInside = true;
                return true;
            }
            if (!RayCircle(m, dir, r, out float t) || t > maxDistance) return false;
            contact.Distance = t;
            contact.Normal = (m + dir * t) / r;
            contact.Point = target.Center + contact.Normal * target.Radius;
            return true;
        }

        var q = target.ToLocal(origin);
        var h = target.HalfSize;
        var nearest = Vector2.Clamp(q, -h, h);
        bool centreInside = MathF.Abs(q.X) < h.X && MathF.Abs(q.Y) < h.Y;
        if (centreInside || Vector2.DistanceSquared(q, nearest) < radius * radius)
        {
            CirclePenetration(origin, radius, target, out var push);
            float len = push.Length();
            contact.Normal = len > 1e-6f ? push / len : -dir;
            contact.Point = target.Center + target.DirectionToWorld(nearest);
            contact.StartedInside = true;
            return true;
        }
        if (!RayRoundedRect(q, target.DirectionToLocal(dir), h, radius, out float tb, out var nLocal) || tb > maxDistance) return false;
        contact.Distance = tb;
        contact.Normal = target.DirectionToWorld(nLocal);
        contact.Point = origin + dir * tb - contact.Normal * radius;
        return true;
    }

    /// <summary>A box (<paramref name="mover"/>, at its start) moving along unit <paramref name="dir"/> without turning.</summary>
    public static bool CastBox(in GroundShape mover, Vector2 dir, float maxDistance, in GroundShape target, out CastContact contact)
    {
        contact = default;
        if (target.Kind == GroundShapeKind.Circle)
        {
            if (CircleBoxOverlap(target.Center, target.Radius, mover))
            {
                contact.Normal = -dir;
                contact.Point = mover.Center;
                contact.StartedInside = true;
                return true;
            }
            // In the mover's frame the circle's centre comes towards the box.
            var q = mover.ToLocal(target.Center);
            var v = -mover.DirectionToLocal(dir);
            if (!RayRoundedRect(q, v, mover.HalfSize, target.Radius, out float t, out var nLocal) || t > maxDistance) return false;
            var n = mover.DirectionToWorld(nLocal);
            contact.Distance = t;
            contact.Normal = -n;
            contact.Point = target.Center - n * target.Radius;
            return true;
        }

        // Boxes: separating axes over time. Each axis gives the span of travel during which the
        // projections overlap; the boxes touch when all spans do.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        Vector2 normal = -dir;
        bool startsInside = true;
        var gapVector = target.Center - mover.Center;
        for (int i = 0; i < 4; i++)
        {
            var axis = i switch { 0 => mover.AxisX, 1 => mover.AxisZ, 2 => target.AxisX, _ => target.AxisZ };
            float reach = mover.ProjectedRadius(axis) + target.ProjectedRadius(axis);
            float gap = Vector2.Dot(gapVector, axis);
            float speed = Vector2.Dot(dir, axis);
            if (MathF.Abs(gap) >= reach) startsInside = false;
            if (MathF.Abs(speed) < Tiny)
            {
                if (MathF.Abs(gap) >= reach) return false;
                continue;
            }
            float t1 = (gap - reach) / speed, t2 = (gap + reach) / speed;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                normal = speed > 0 ? -axis : axis;
            }
            if (t2 < exit) exit = t2;
        }
        if (startsInside)
        {
            contact.Normal = -dir;
            contact.Point = mover.Center;
            contact.StartedInside = true;
            return true;
        }
        if (enter > exit || exit <= 0 || enter > maxDistance) return false;
        if (enter < 0) enter = 0;
        contact.Distance = enter;
        contact.Normal = normal;
        contact.Point = target.ClosestPoint(mover.Center + dir * enter);
        return true;
    }

    /// <summary>First entry of a ray (unit direction) into a box of half size h grown by r with round corners.</summary>
    static bool RayRoundedRect(Vector2 origin, Vector2 dir, Vector2 h, float r, out float t, out Vector2 normal)
    {
        t = float.PositiveInfinity;
        normal = default;
        if (RaySlab(origin, dir, new Vector2(h.X + r, h.Y), out float ts, out var ns)) { t = ts; normal = ns; }
        if (r <= 0) return t < float.PositiveInfinity;
        if (RaySlab(origin, dir, new Vector2(h.X, h.Y + r), out ts, out ns) && ts < t) { t = ts; normal = ns; }
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y);
            if (RayCircle(origin - corner, dir, r, out float tc) && tc < t)
            {
                t = tc;
                normal = (origin + dir * tc - corner) / r;
            }
        }
        return t < float.PositiveInfinity;
    }

    /// <summary>First entry of a ray into the box |x| ≤ e.X, |y| ≤ e.Y; none when it starts inside or leaves.</summary>
    static bool RaySlab(Vector2 origin, Vector2 dir, Vector2 e, out float t, out Vector2 normal)
    {
        t = 0;
        normal = default;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        if (MathF.Abs(dir.X) < Tiny)
        {
            if (MathF.Abs(origin.X) > e.X) return false;
        }
        else
        {
            float t1 = (-e.X - origin.X) / dir.X, t2 = (e.X - origin.X) / dir.X;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = t1;
            normal = new Vector2(dir.X > 0 ? -1 : 1, 0);
            tmax = t2;
        }
        if (MathF.Abs(dir.Y) < Tiny)
        {
            if (MathF.Abs(origin.Y) > e.Y) return false;
        }
        else
        {
            float t1 = (-e.Y - origin.Y) / dir.Y, t2 = (e.Y - origin.Y) / dir.Y;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin)
            {
                tmin = t1;
                normal = new Vector2(0, dir.Y > 0 ? -1 : 1);
            }
            if (t2 < tmax) tmax = t2;
        }
        if (tmin > tmax || tmin < 0) return false;
        t = tmin;
        return true;
    }

    /// <summary>Ray from <paramref name="m"/> (relative to the circle's centre) along a unit direction; entry only.</summary>
    static bool RayCircle(Vector2 m, Vector2 dir, float r, out float t)
    {
        t = 0;
        float b = Vector2.Dot(m, dir);
        float c = Vector2.Dot(m, m) - r * r;
        if (c > 0 && b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }
}
