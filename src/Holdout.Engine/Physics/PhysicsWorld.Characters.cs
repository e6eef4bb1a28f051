using System.Numerics;
using System.Runtime.CompilerServices;

namespace Holdout.Engine;

/// <summary>
/// Queries for <see cref="CharacterController3D"/>. A character in a packed crowd hits a
/// neighbour on every sweep of its move and slides, so one move makes up to four sweeps over the
/// same few cells. The solids near the move are therefore gathered from the grid once, into a
/// short list, and the sweeps test that list. Nothing can move while a move runs (no game code
/// runs inside it), and every sweep still filters the list by its own swept bounds exactly as
/// the grid would, so a sweep sees the same colliders it would have found in the grid and hits
/// the same nearest one. (The list keeps the grid's order for the gathered area, which can
/// differ from the order for the sweep's own area; that could only tell apart two colliders
/// touched at exactly the same distance.) Push-outs, rare, still go through the grid.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Room for the densest crowd a level is likely to pack round one character.
    const int InitialNearCapacity = 128;

    struct NearSolid
    {
        public GroundShape Shape;
        public GroundBounds Bounds;
    }

    NearSolid[] _near = new NearSolid[InitialNearCapacity];
    int _nearCount;
    GroundBounds _nearArea;
    GroundBounds _nearExtent;
    LayerMask _nearMask;
    Transform? _nearSelf;
    bool _nearValid;

    /// <summary>Starts a character move: solids gathered for an earlier move are stale.</summary>
    internal void BeginCharacterMove() => _nearValid = false;

    /// <summary>Ends a character move; nothing gathered for it serves another.</summary>
    internal void EndCharacterMove()
    {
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
        // While the gathered solids are valid nothing has moved since they were gathered, so
        // the grid and its extent are as they were then.
        bool valid = _nearValid && mask == _nearMask && self == _nearSelf;
        GroundBounds extent;
        if (valid) extent = _nearExtent;
        else
        {
            SyncMoved();
            if (!_grid.TryGetExtent(out extent)) return false;
        }
        var start = mover.Bounds;
        distance = MathF.Min(distance, LeaveDistance(start, dir, extent));
        var area = start.Offset(dir * 0).Union(start.Offset(dir * distance));

        if (!valid || !Holds(_nearArea, area))
        {
            // Enough for the rest of this piece of the move: its slides stay within the sweep's reach.
            GatherNearSolids(GroundBounds.FromCenter(origin, new Vector2(mover.Radius + distance)).Union(area), extent, mask, self);
        }

        bool found = false;
        float bestDistance = float.PositiveInfinity;
        var near = _near;
        for (int i = 0; i < _nearCount; i++)
        {
            ref var solid = ref near[i];
            if (!solid.Bounds.OverlapsBranchFree(area)) continue;
            if (solid.Shape.Kind == GroundShapeKind.Circle && GroundGeometry.CircleSweepMisses(mover.Center, mover.Radius, dir, solid.Shape)) continue;
            if (!GroundGeometry.CastCircle(mover.Center, mover.Radius, dir, distance, solid.Shape, out var hit) || hit.Distance >= bestDistance) continue;
            contact = hit;
            bestDistance = hit.Distance;
            found = true;
        }
        return found;
    }

    void GatherNearSolids(in GroundBounds area, in GroundBounds extent, LayerMask mask, Transform self)
    {
        _candidates.Clear();
        _grid.Gather(area, _grid.NewStamp(), _candidates);
        int count = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Accepts(c, mask, false, self)) continue;
            // More neighbours than any move had before: the only time this allocates.
            if (count == _near.Length) Array.Resize(ref _near, count * 2);
            ref var solid = ref _near[count++];
            solid.Shape = c.Shape;
            solid.Bounds = c.GridBounds;
        }
        _candidates.Clear();
        _nearCount = count;
        _nearArea = area;
        _nearExtent = extent;
        _nearMask = mask;
        _nearSelf = self;
        _nearValid = true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Holds(in GroundBounds outer, in GroundBounds inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>Moves a circle out of the solid colliders it overlaps, <paramref name="skin"/> clear of them; false when it overlapped none.</summary>
    internal bool PushOutOfSolids(ref Vector2 center, float radius, float skin, LayerMask mask, Transform self)
    {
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
            pushed = true;
        }
        _candidates.Clear();
        return pushed;
    }
}
