using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Holdout.Engine;

/// <summary>
/// Uniform grid over the ground, hashed by cell so that the world has no fixed size. Each
/// collider sits in every cell its bounds touch; one whose bounds would cover more than
/// <see cref="MaxCellsPerCollider"/> cells (a floor, a huge zone) goes to a short list that every
/// query checks instead. Moving a collider costs nothing while its cell range stays the same.
///
/// A cell is a chain of nodes in one shared, pooled node array, found through a cell → first
/// node table; an emptied cell leaves the table at once. Both are sized for a typical level up
/// front and grow (doubling) only when more cells or entries are in use at once than ever
/// before, so a warm grid allocates nothing however its colliders wander.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerCollider = 256;
    const int InitialCapacity = 2048;
    const int NoNode = -1;

    struct Node
    {
        public Collider? Collider;
        public int Next;
    }

    readonly Dictionary<long, int> _firstNode = new(InitialCapacity);
    readonly List<Collider> _oversize = new();
    Node[] _nodes = new Node[InitialCapacity];
    int _nodesUsed;
    int _freeNode = NoNode;
    float _cellSize;
    float _inverseCellSize;
    int _stamp;
    GroundBounds _extent;
    bool _hasExtent;

    public SpatialGrid(float cellSize) => SetCellSize(cellSize);

    public float CellSize => _cellSize;

    public int CellCount => _firstNode.Count;

    /// <summary>Everything ever inserted lies inside; casts use it to clip endless rays.</summary>
    public bool TryGetExtent(out GroundBounds extent)
    {
        extent = _extent;
        return _hasExtent;
    }

    /// <summary>Only for an empty grid: callers re-insert their colliders afterwards.</summary>
    public void SetCellSize(float cellSize)
    {
        if (!(cellSize > 0) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be a positive number");
        _cellSize = cellSize;
        _inverseCellSize = 1f / cellSize;
    }

    public void Clear()
    {
        _firstNode.Clear();
        _oversize.Clear();
        Array.Clear(_nodes);
        _nodesUsed = 0;
        _freeNode = NoNode;
        _hasExtent = false;
    }

    /// <summary>A fresh mark for one query: colliders already marked with it are skipped.</summary>
    public int NewStamp() => ++_stamp;

    public void Insert(Collider c)
    {
        var bounds = c.Shape.Bounds;
        c.GridBounds = bounds;
        if (!bounds.IsFinite || !TryCellRange(bounds, out c.CellMin, out c.CellMax))
        {
            c.InOversizeList = true;
            _oversize.Add(c);
            if (bounds.IsFinite) GrowExtent(bounds);
            return;
        }
        c.InOversizeList = false;
        GrowExtent(bounds);
        for (int x = c.CellMin.X; x <= c.CellMax.X; x++)
            for (int z = c.CellMin.Z; z <= c.CellMax.Z; z++)
            {
                int node = NewNode(c);
                ref int first = ref CollectionsMarshal.GetValueRefOrAddDefault(_firstNode, Key(x, z), out bool exists);
                _nodes[node].Next = exists ? first : NoNode;
                first = node;
            }
    }

    public void Remove(Collider c)
    {
        if (c.InOversizeList)
        {
            for (int i = 0; i < _oversize.Count; i++)
            {
                if (!ReferenceEquals(_oversize[i], c)) continue;
                _oversize[i] = _oversize[^1];
                _oversize.RemoveAt(_oversize.Count - 1);
                break;
            }
            c.InOversizeList = false;
            return;
        }
        for (int x = c.CellMin.X; x <= c.CellMax.X; x++)
            for (int z = c.CellMin.Z; z <= c.CellMax.Z; z++)
                RemoveFromCell(Key(x, z), c);
    }

    /// <summary>Brings a collider whose shape changed up to date.</summary>
    public void Update(Collider c)
    {
        var bounds = c.Shape.Bounds;
        if (!c.InOversizeList && bounds.IsFinite && TryCellRange(bounds, out var min, out var max)
            && min == c.CellMin && max == c.CellMax)
        {
            c.GridBounds = bounds;
            GrowExtent(bounds);
            return;
        }
        Probe.CellChanges++; Remove(c);
        Insert(c);
    }

    /// <summary>
    /// Appends to <paramref name="into"/> every collider not yet marked with <paramref name="stamp"/>
    /// whose bounds touch <paramref name="area"/>, and marks it.
    /// </summary>
    public void Gather(in GroundBounds area, int stamp, List<Collider> into)
    {
        if (!area.IsFinite) return; Probe.Gathers++;
        var min = CellOf(area.Min);
        var max = CellOf(area.Max);
        long span = ((long)max.X - min.X + 1) * ((long)max.Z - min.Z + 1);
        if (span > _firstNode.Count)
        {
            // A wide area: walking the occupied cells is cheaper than probing empty ones.
            foreach (var pair in _firstNode)
            {
                int x = (int)(pair.Key >> 32), z = (int)pair.Key;
                if (x >= min.X && x <= max.X && z >= min.Z && z <= max.Z) GatherCell(pair.Value, area, stamp, into);
            }
        }
        else
        {
            for (int x = min.X; x <= max.X; x++)
                for (int z = min.Z; z <= max.Z; z++)
                    if (_firstNode.TryGetValue(Key(x, z), out int first)) GatherCell(first, area, stamp, into);
        }
        for (int i = 0; i < _oversize.Count; i++)
        {
            var c = _oversize[i];
            if (c.QueryStamp != stamp && c.GridBounds.Overlaps(area))
            {
                c.QueryStamp = stamp;
                into.Add(c);
            }
        }
    }

    void GatherCell(int node, in GroundBounds area, int stamp, List<Collider> into)
    {
        for (; node != NoNode; node = _nodes[node].Next)
        {
            var c = _nodes[node].Collider!; Probe.Visits++;
            // Not marked when rejected here: a later area of the same query may still want it.
            if (c.QueryStamp == stamp || !c.GridBounds.Overlaps(area)) continue;
            c.QueryStamp = stamp;
            into.Add(c);
        }
    }

    void RemoveFromCell(long key, Collider c)
    {
        ref int first = ref CollectionsMarshal.GetValueRefOrNullRef(_firstNode, key);
        if (Unsafe.IsNullRef(ref first)) return;
        int previous = NoNode;
        for (int node = first; node != NoNode; previous = node, node = _nodes[node].Next)
        {
            if (!ReferenceEquals(_nodes[node].Collider, c)) continue;
            int next = _nodes[node].Next;
            if (previous == NoNode) first = next;
            else _nodes[previous].Next = next;
            FreeNode(node);
            if (first == NoNode) _firstNode.Remove(key);
            return;
        }
    }

    int NewNode(Collider c)
    {
        int node;
        if (_freeNode != NoNode)
        {
            node = _freeNode;
            _freeNode = _nodes[node].Next;
        }
        else
        {
            if (_nodesUsed == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            node = _nodesUsed++;
        }
        _nodes[node].Collider = c;
        return node;
    }

    void FreeNode(int node)
    {
        _nodes[node].Collider = null;
        _nodes[node].Next = _freeNode;
        _freeNode = node;
    }

    bool TryCellRange(in GroundBounds bounds, out CellIndex min, out CellIndex max)
    {
        min = CellOf(bounds.Min);
        max = CellOf(bounds.Max);
        return ((long)max.X - min.X + 1) * ((long)max.Z - min.Z + 1) <= MaxCellsPerCollider;
    }

    CellIndex CellOf(Vector2 p) => new(ToCell(p.X), ToCell(p.Y));

    // Far-away cells share the edge of the range; loops over cells never wrap around.
    const int CellLimit = 1 << 30;

    int ToCell(float v)
    {
        float c = MathF.Floor(v * _inverseCellSize);
        return c >= CellLimit ? CellLimit : c <= -CellLimit ? -CellLimit : (int)c;
    }

    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    void GrowExtent(in GroundBounds bounds)
    {
        _extent = _hasExtent ? _extent.Union(bounds) : bounds;
        _hasExtent = true;
    }
}

/// <summary>A cell of the grid.</summary>
internal readonly record struct CellIndex(int X, int Z);
