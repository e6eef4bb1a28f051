namespace Holdout.Engine;

/// <summary>
/// Colliders on the ground plane, trigger pairs, overlaps and casts.
///
/// Keeping the grid current: a transform that carries a collider (or has one below it) reports
/// every change of its position, rotation, scale or parent; a collider reports changes of its
/// size fields. Those reports only mark things as moved. The next query, or <see cref="Step"/>,
/// first brings the marked colliders into the grid, so a query always sees where everything is
/// at that moment, including objects moved earlier in the same frame, and a frame in which
/// nothing moved costs nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const float DefaultCellSize = 4f;

    readonly World _world;
    readonly SpatialGrid _grid = new(DefaultCellSize);
    readonly List<Collider> _colliders = new();
    // A list with a mark on each transform rather than a set: clearing a set clears its whole
    // capacity, and it is cleared after every character move, with the crowd's size in capacity.
    readonly List<Transform> _movedTransforms = new();
    readonly List<Collider> _reshaped = new();
    readonly uint[] _ignoredLayers = new uint[32];
    // The registered colliders of each layer, so that a wide query for a layer with few colliders
    // (a crowd looking for its player) reads those few instead of every grid cell it spans.
    readonly List<Collider>[] _byLayer = new List<Collider>[32];
    int _nextPhysicsId;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>The colliders taking part now, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Side of a grid cell in world units. Changing it rebuilds the grid.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            ForgetNearSolids();
            _grid.Clear();
            _grid.SetCellSize(value);
            for (int i = 0; i < _colliders.Count; i++) _grid.Insert(_colliders[i]);
        }
    }

    // ---- layer pairs -------------------------------------------------------------------------

    /// <summary>Stops (or with false, restores) trigger events between objects of these two layers.</summary>
    public void IgnoreLayerPair(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= 32 || (uint)layerB >= 32) throw new ArgumentOutOfRangeException(nameof(layerA), "Layers run from 0 to 31");
        if (ignore)
        {
            _ignoredLayers[layerA] |= 1u << layerB;
            _ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            _ignoredLayers[layerA] &= ~(1u << layerB);
            _ignoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>False when <see cref="IgnoreLayerPair"/> was called for these layers.</summary>
    public bool LayersInteract(int layerA, int layerB) =>
        (uint)layerA >= 32 || (uint)layerB >= 32 || (_ignoredLayers[layerA] & (1u << layerB)) == 0;

    // ---- registration ------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.RegistryIndex >= 0 || !c.IsActiveAndEnabled) return;
        ForgetNearSolids();
        if (c.PhysicsId == 0) c.PhysicsId = ++_nextPhysicsId;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        ref var held = ref c.SceneObject.HeldColliders;
        if (held.Count++ == 0) held.Sole = c;
        Watch(c.Transform);
        c.Shape = c.ComputeShape();
        _grid.Insert(c);
        List(c);
    }

    internal void Unregister(Collider c)
    {
        int index = c.RegistryIndex;
        if (index < 0) return;
        ForgetNearSolids();
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[index] = moved;
        moved.RegistryIndex = index;
        _colliders.RemoveAt(last);
        c.RegistryIndex = -1;
        c.ShapeDirty = false;
        ref var held = ref c.SceneObject.HeldColliders;
        if (held.Count > 0)
        {
            if (--held.Count == 0) held.Sole = null;
            else if (held.Count == 1) held.Sole = FirstRegisteredCollider(c.SceneObject);
        }
        _grid.Remove(c);
        Unlist(c);
        EndPairsOf(c);
    }

    void List(Collider c)
    {
        int layer = c.SceneObject.Layer;
        if ((uint)layer >= 32) return; // no mask can name it
        var list = _byLayer[layer] ??= new List<Collider>();
        c.ListedLayer = layer;
        c.LayerListIndex = list.Count;
        list.Add(c);
    }

    void Unlist(Collider c)
    {
        if (c.ListedLayer < 0) return;
        var list = _byLayer[c.ListedLayer];
        int last = list.Count - 1;
        var moved = list[last];
        list[c.LayerListIndex] = moved;
        moved.LayerListIndex = c.LayerListIndex;
        list.RemoveAt(last);
        c.ListedLayer = c.LayerListIndex = -1;
    }

    /// <summary>An object changed layers: its registered colliders move to the new layer's list.</summary>
    internal void NoteLayerChanged(SceneObject obj)
    {
        if (obj.HeldColliders.Count == 0) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { RegistryIndex: >= 0 } c) continue;
            Unlist(c);
            List(c);
        }
    }

    /// <summary>How many registered colliders are on the layers of <paramref name="mask"/>.</summary>
    int CountOnLayers(LayerMask mask)
    {
        int n = 0;
        for (int layer = 0; layer < 32; layer++)
            if (mask.Contains(layer) && _byLayer[layer] is { } list) n += list.Count;
        return n;
    }

    /// <summary>Marks the transform and its parents so that their pose changes reach physics.</summary>
    static void Watch(Transform t)
    {
        t.WatchedByPhysics = true;
        for (var p = t.Parent; p is not null && !p.WatchedByPhysics; p = p.Parent) p.WatchedByPhysics = true;
    }

    internal void NotePoseChanged(Transform t)
    {
        ForgetNearSolids();
        if (t.QueuedForPhysicsSync) return;
        t.QueuedForPhysicsSync = true;
        _movedTransforms.Add(t);
    }

    internal void NoteShapeChanged(Collider c)
    {
        ForgetNearSolids();
        if (c.ShapeDirty) return;
        c.ShapeDirty = true;
        _reshaped.Add(c);
    }

    /// <summary>Brings every collider that moved or changed shape since the last call into the grid.</summary>
    void SyncMoved()
    {
        if (_movedTransforms.Count > 0)
        {
            for (int i = 0; i < _movedTransforms.Count; i++)
            {
                var t = _movedTransforms[i];
                t.QueuedForPhysicsSync = false;
                // A watched transform that was moved under a new parent makes that parent watched too.
                Watch(t);
                SyncBelow(t);
            }
            _movedTransforms.Clear();
        }
        if (_reshaped.Count > 0)
        {
            for (int i = 0; i < _reshaped.Count; i++)
            {
                var c = _reshaped[i];
                if (!c.ShapeDirty) continue;
                c.ShapeDirty = false;
                Resync(c);
            }
            _reshaped.Clear();
        }
    }

    void SyncBelow(Transform t)
    {
        var obj = t.SceneObject;
        if (obj.IsDestroyed) return;
        var held = obj.HeldColliders;
        if (held.Count > 0)
        {
            if (held.Count == 1) Resync(held.Sole!);
            else
            {
                // Several: in the order of the components, as they always were.
                var components = obj.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Collider c && c.RegistryIndex >= 0) Resync(c);
            }
        }
        // A child that was never watched has no collider below it; one moved in since is synced
        // on its own, being among the moved.
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.WatchedByPhysics) SyncBelow(child);
        }
    }

    static Collider? FirstRegisteredCollider(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c && c.RegistryIndex >= 0) return c;
        return null;
    }


    void Resync(Collider c)
    {
        c.Shape = c.ComputeShape();
        _grid.Update(c);
    }

    /// <summary>Updates moved colliders and raises trigger enter and exit for changed pairs.</summary>
    internal void Step()
    {
        SyncMoved();
        UpdateTriggerPairs();
    }
}

/// <summary>How many registered colliders an object holds, and the one when it holds just one.</summary>
internal struct HeldColliders
{
    public Collider? Sole;
    public int Count;
}
