using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Queries for <see cref="CharacterController3D"/>. A character in a packed crowd hits a
/// neighbour on every sweep of its move and slides, so one move makes up to four sweeps over the
/// same few cells. The solids near the move are therefore gathered from the grid once, into a
/// short list, and the sweeps test that list. Nothing can move while a move runs (no game code
/// runs inside it), and every sweep still filters the list by its own swept bounds exactly as
/// the grid would, so a sweep sees the same colliders it would have found in the grid.
/// </summary>
public sealed partial class PhysicsWorld
{
    Collider[] _nearColliders = new Collider[32];
    GroundShape[] _nearShapes = new GroundShape[32];
    GroundBounds[] _nearBounds = new GroundBounds[32];
    int _nearCount;
    GroundBounds _nearArea;
    LayerMask _nearMask;
    Transform? _nearSelf;
    bool _nearValid;

    /// <summary>Starts a character move: solids gathered for an earlier move are stale.</summary>
    internal void BeginCharacterMove() => _nearValid = false;

    /// <summary>Ends a character move, letting go of the colliders it gathered.</summary>
    internal void EndCharacterMove()
    {
        Array.Clear(_nearColliders, 0, _nearCount);
        _nearCount = 0;
        _nearSelf = null;
        _nearValid = false;
    }

    /// <summary>Marks the gathered solids stale; called whenever a collider moves, changes or comes or goes.</summary>
    void ForgetNearSolids() => _nearValid = false;

    /// <summary>
    /// A circle sweep against solid colliders of the mask that do not belong to
    /// <paramref name="self"/>'s tree: the same answer as a <see cref="Cast"/> of the circle.
    /// </summary>
    internal bool CastSolid(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, Transform self, out CastContact contact)
    {
        var mover = GroundShape.Circle(origin, radius);
        float length = direction.Length();
        // The general sweep handles what a move does not make: no direction, no distance, and
        // sweeps longer than one step of its walk over the grid.
        if (!(distance >= 0) || length < 1e-9f || !float.IsFinite(length) || distance > _grid.CellSize * 2)
            return Cast(mover, direction, distance, mask, false, self, out contact, out _);

        contact = default;
        var dir = direction / length;
        SyncMoved();
        var start = mover.Bounds;
        if (!_grid.TryGetExtent(out var extent)) return false;
        distance = MathF.Min(distance, LeaveDistance(start, dir, extent));
        var area = start.Offset(dir * 0).Union(start.Offset(dir * distance));

        if (!_nearValid || mask != _nearMask || self != _nearSelf || !Holds(_nearArea, area))
        {
            // Enough for the rest of this piece of the move: its slides stay within the sweep's reach.
            GatherNearSolids(GroundBounds.FromCenter(origin, new Vector2(mover.Radius + distance)).Union(area), mask, self);
        }

        bool found = false;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _nearCount; i++)
        {
            if (!_nearBounds[i].Overlaps(area)) continue;
            if (!GroundGeometry.CastCircle(mover.Center, mover.Radius, dir, distance, _nearShapes[i], out var hit) || hit.Distance >= bestDistance) continue;
            contact = hit;
            bestDistance = hit.Distance;
            found = true;
        }
        return found;
    }

    void GatherNearSolids(in GroundBounds area, LayerMask mask, Transform self)
    {
        _candidates.Clear();
        _grid.Gather(area, _grid.NewStamp(), _candidates);
        if (_candidates.Count > _nearColliders.Length)
        {
            int size = Math.Max(_candidates.Count, _nearColliders.Length * 2);
            Array.Resize(ref _nearColliders, size);
            Array.Resize(ref _nearShapes, size);
            Array.Resize(ref _nearBounds, size);
        }
        Array.Clear(_nearColliders, 0, _nearCount);
        int count = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Accepts(c, mask, false, self)) continue;
            _nearColliders[count] = c;
            _nearShapes[count] = c.Shape;
            _nearBounds[count] = c.GridBounds;
            count++;
        }
        _candidates.Clear();
        _nearCount = count;
        _nearArea = area;
        _nearMask = mask;
        _nearSelf = self;
        _nearValid = true;
    }

    static bool Holds(in GroundBounds outer, in GroundBounds inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>Moves a circle out of the solid colliders it overlaps, <paramref name="skin"/> clear of them; false when it overlapped none.</summary>
    internal bool PushOutOfSolids(ref Vector2 center, float radius, float skin, LayerMask mask, Transform self)
    {
        Probe.PushCalls++;
        SyncMoved();
        _candidates.Clear();
        _grid.Gather(GroundShape.Circle(center, radius + skin).Bounds, _grid.NewStamp(), _candidates);
        bool pushed = false;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Accepts(c, mask, false, self)) continue;
            if (!GroundGeometry.CirclePenetration(center, radius, c.Shape, out var push)) continue;
            float length = push.Length();
            if (length > 0) center += push * ((length + skin) / length);
            pushed = true; Probe.Pushed++;
        }
        _candidates.Clear();
        return pushed;
    }
}
