using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Overlap tests and casts. Everything is answered on the ground: 3D arguments are projected
/// (Y dropped) and the Y of 2D arguments is world Z. Each call first brings moved colliders into
/// the grid (see the class summary), walks only the grid cells it touches, and allocates
/// nothing: the caller passes the result list. Overlaps include triggers by default, casts skip
/// them by default; both can be told otherwise. Shapes that only touch do not overlap.
/// </summary>
public sealed partial class PhysicsWorld
{
    // ---- overlaps ----------------------------------------------------------------------------

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders overlapping the circle; returns their number.</summary>
    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true) =>
        Overlap(GroundShape.Circle(center, radius), mask, results, includeTriggers);

    public int OverlapCircle(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true) =>
        Overlap(GroundShape.Circle(Ground(center), radius), mask, results, includeTriggers);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders overlapping a box of the
    /// given half extents (X and Z used) turned by the yaw of <paramref name="rotation"/>.
    /// </summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask mask, List<Collider> results, bool includeTriggers = true)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var box = GroundShape.Box(Ground(center), new Vector2(halfExtents.X, halfExtents.Z), GroundShape.AxisXFromForward(forward.X, forward.Z));
        return Overlap(box, mask, results, includeTriggers);
    }

    int Overlap(in GroundShape shape, LayerMask mask, List<Collider> results, bool includeTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        SyncMoved();
        var bounds = shape.Bounds;
        if (_grid.CellsVisited(bounds) > WideQueryCells && CountOnLayers(mask) < _grid.CellsVisited(bounds))
        {
            // Few colliders can answer: read those of the mask's layers, lowest layer first.
            for (int layer = 0; layer < 32; layer++)
            {
                if (!mask.Contains(layer) || _byLayer[layer] is not { } list) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.GridBounds.Overlaps(bounds) && Accepts(c, mask, includeTriggers, null) && GroundGeometry.Overlap(shape, c.Shape)) results.Add(c);
                }
            }
            return results.Count;
        }
        _candidates.Clear();
        _grid.Gather(bounds, _grid.NewStamp(), _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Accepts(c, mask, includeTriggers, null) && GroundGeometry.Overlap(shape, c.Shape)) results.Add(c);
        }
        _candidates.Clear();
        return results.Count;
    }

    /// <summary>Queries spanning more grid cells than this may read the mask's layers instead.</summary>
    const int WideQueryCells = 64;

    // ---- casts -------------------------------------------------------------------------------

    /// <summary>
    /// Sweeps a box of <paramref name="size"/> (X by Z) turned by <paramref name="angle"/> degrees
    /// (counter-clockwise seen from above, from +X towards +Z) from <paramref name="origin"/> along
    /// <paramref name="direction"/>; the first collider it touches, or none.
    /// </summary>
    public RaycastHit? BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, LayerMask mask, bool includeTriggers = false)
    {
        float radians = angle * (MathF.PI / 180f);
        var box = GroundShape.Box(origin, size * 0.5f, new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        if (!Cast(box, direction, distance, mask, includeTriggers, null, out var contact, out var collider)) return null;
        return ToHit(collider!, contact, 0);
    }

    /// <summary>
    /// A ray along the ground from <paramref name="origin"/>; <paramref name="direction"/>'s Y is
    /// ignored. A direction with nothing on the ground (straight down) tests the starting point only.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float distance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false) =>
        SphereCast(origin, 0, direction, distance, mask, out hit, includeTriggers);

    /// <summary>Sweeps a circle of <paramref name="radius"/> along the ground, for fast projectiles.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!Cast(GroundShape.Circle(Ground(origin), radius), Ground(direction), distance, mask, includeTriggers, null, out var contact, out var collider)) return false;
        hit = ToHit(collider!, contact, origin.Y);
        return true;
    }

    public bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!Cast(GroundShape.Circle(origin, radius), direction, distance, mask, includeTriggers, null, out var contact, out var collider)) return false;
        hit = ToHit(collider!, contact, 0);
        return true;
    }

    /// <summary>
    /// The sweep behind every cast. The path is walked in pieces of two cells, nearest first, and
    /// the walk stops once the best hit lies within the pieces already searched, so a long ray
    /// costs about as much as the cells it crosses. Endless rays stop where the content ends.
    /// </summary>
    bool Cast(in GroundShape mover, Vector2 direction, float distance, LayerMask mask, bool includeTriggers, Transform? ignoreBelow,
        out CastContact best, out Collider? bestCollider)
    {
        best = default;
        bestCollider = null;
        if (!(distance >= 0)) return false;
        float length = direction.Length();
        Vector2 dir;
        if (length < 1e-9f || !float.IsFinite(length))
        {
            // No direction: only what the shape already overlaps.
            dir = Vector2.UnitX;
            distance = 0;
        }
        else dir = direction / length;

        SyncMoved();
        var start = mover.Bounds;
        if (!_grid.TryGetExtent(out var extent)) return false;
        distance = MathF.Min(distance, LeaveDistance(start, dir, extent));

        float piece = _grid.CellSize * 2;
        int stamp = _grid.NewStamp();
        float bestDistance = float.PositiveInfinity;
        for (float from = 0; ;)
        {
            float to = MathF.Min(distance, from + piece);
            _candidates.Clear();
            _grid.Gather(start.Offset(dir * from).Union(start.Offset(dir * to)), stamp, _candidates);
            for (int i = 0; i < _candidates.Count; i++)
            {
                var c = _candidates[i];
                if (!Accepts(c, mask, includeTriggers, ignoreBelow)) continue;
                bool touched = mover.Kind == GroundShapeKind.Circle
                    ? GroundGeometry.CastCircle(mover.Center, mover.Radius, dir, distance, c.Shape, out var contact)
                    : GroundGeometry.CastBox(mover, dir, distance, c.Shape, out contact);
                if (!touched || contact.Distance >= bestDistance) continue;
                best = contact;
                bestCollider = c;
                bestDistance = contact.Distance;
            }
            if (bestDistance <= to || to >= distance) break;
            from = to;
        }
        _candidates.Clear();
        return bestCollider is not null;
    }

    /// <summary>How far a rectangle can travel along <paramref name="dir"/> before it has left <paramref name="extent"/> for good.</summary>
    static float LeaveDistance(in GroundBounds start, Vector2 dir, in GroundBounds extent)
    {
        float t = float.PositiveInfinity;
        if (dir.X > 0) t = MathF.Min(t, (extent.Max.X - start.Min.X) / dir.X);
        else if (dir.X < 0) t = MathF.Min(t, (extent.Min.X - start.Max.X) / dir.X);
        if (dir.Y > 0) t = MathF.Min(t, (extent.Max.Y - start.Min.Y) / dir.Y);
        else if (dir.Y < 0) t = MathF.Min(t, (extent.Min.Y - start.Max.Y) / dir.Y);
        return MathF.Max(t, 0);
    }

    static bool Accepts(Collider c, LayerMask mask, bool includeTriggers, Transform? ignoreBelow) =>
        (includeTriggers || !c.IsTrigger)
        && mask.Contains(c.SceneObject.Layer)
        && (ignoreBelow is null || !c.Transform.IsChildOf(ignoreBelow));

    static RaycastHit ToHit(Collider c, in CastContact contact, float height) => new(
        c,
        new Vector3(contact.Point.X, height, contact.Point.Y),
        new Vector3(contact.Normal.X, 0, contact.Normal.Y),
        contact.Distance);

    static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
