using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Holdout.Engine;

/// <summary>
/// Uniform grid over the ground, hashed by cell so that the world has no fixed size. Each
/// collider sits in every cell its bounds touch; one whose bounds would cover more than
/// <see cref="MaxCellsPerCollider"/> cells (a floor, a huge zone) goes to a short list that every
/// query checks instead. Moving a collider costs little while its cell range stays the same.
///
/// A cell is a chain of chunks of entries, found through a cell → first chunk table; an emptied
/// cell leaves the table at once. A cell lists its colliders newest first (each chunk is read
/// from its top down), so queries see them in the order they were put in, latest first, however
/// the chunks are packed. Every collider in the grid has a slot, and its bounds and query mark
/// live in flat arrays by slot. An entry also keeps which of its cell's 4 by 4 patches the
/// collider covers, so a query in a crowded cell skips, sixteen entries at a time, the colliders
/// in patches it does not touch, and reads the bounds of the few that remain. Chunks, slots and
/// the table are sized for a typical level up front and grow (doubling) only when more are in
/// use at once than ever before, so a warm grid allocates nothing however its colliders wander.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerCollider = 256;
    const int InitialCapacity = 2048;
    const int None = -1;
    const int ChunkSize = 16;

    [InlineArray(ChunkSize)]
    struct SlotRun
    {
        int _element;
    }

    [InlineArray(ChunkSize)]
    struct CoverRun
    {
        ushort _element;
    }

    /// <summary>Up to <see cref="ChunkSize"/> entries of one cell, oldest at the bottom.</summary>
    struct Chunk
    {
        public SlotRun Slots;
        /// <summary>For each entry, the patches of the cell its collider covers, bit 4 * z + x.</summary>
        public CoverRun Covers;
        public int Count;
        public int Next;
    }

    readonly Dictionary<long, int> _firstChunk = new(InitialCapacity);
    readonly List<Collider> _oversize = new();
    Chunk[] _chunks = new Chunk[InitialCapacity];
    int _chunksUsed;
    int _freeChunk = None;
    Collider?[] _slotColliders = new Collider?[InitialCapacity];
    GroundBounds[] _slotBounds = new GroundBounds[InitialCapacity];
    int[] _slotStamps = new int[InitialCapacity];
    PatchSpan[] _slotPatches = new PatchSpan[InitialCapacity];
    int _slotsUsed;
    int _freeSlot = None;
    float _cellSize;
    float _inverseCellSize;
    int _stamp;
    GroundBounds _extent;
    bool _hasExtent;

    public SpatialGrid(float cellSize) => SetCellSize(cellSize);

    public float CellSize => _cellSize;

    public int CellCount => _firstChunk.Count;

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
        for (int i = 0; i < _slotsUsed; i++)
            if (_slotColliders[i] is { } c) c.GridSlot = None;
        _firstChunk.Clear();
        _oversize.Clear();
        _chunksUsed = 0;
        _freeChunk = None;
        Array.Clear(_slotColliders);
        _slotsUsed = 0;
        _freeSlot = None;
        _hasExtent = false;
    }

    /// <summary>A fresh mark for one query: colliders already marked with it are skipped.</summary>
    public int NewStamp() => ++_stamp;

    public void Insert(Collider c)
    {
        var bounds = c.Shape.Bounds;
        c.GridBounds = bounds;
        int slot = c.GridSlot = NewSlot(c);
        _slotBounds[slot] = bounds;
        var patches = _slotPatches[slot] = PatchesOf(bounds);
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
                AddToCell(Key(x, z), slot, Cover(patches, x, z));
    }

    public void Remove(Collider c)
    {
        int slot = c.GridSlot;
        if (slot < 0) return;
        c.GridSlot = None;
        FreeSlot(slot);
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
                RemoveFromCell(Key(x, z), slot);
    }

    /// <summary>Brings a collider whose shape changed up to date.</summary>
    public void Update(Collider c)
    {
        var bounds = c.Shape.Bounds;
        if (!c.InOversizeList && bounds.IsFinite && TryCellRange(bounds, out var min, out var max)
            && min == c.CellMin && max == c.CellMax)
        {
            int slot = c.GridSlot;
            c.GridBounds = bounds;
            _slotBounds[slot] = bounds;
            GrowExtent(bounds);
            var patches = PatchesOf(bounds);
            ref var was = ref _slotPatches[slot];
            if (patches.Equals(was)) return;
            // Only the cells whose patches it now covers differently need their entry rewritten.
            for (int x = min.X; x <= max.X; x++)
                for (int z = min.Z; z <= max.Z; z++)
                {
                    ushort cover = Cover(patches, x, z);
                    if (cover != Cover(was, x, z)) RewriteCover(Key(x, z), slot, cover);
                }
            was = patches;
            return;
        }
        Remove(c);
        Insert(c);
    }

    /// <summary>How many cells a gather of <paramref name="area"/> looks at (an endless area: none).</summary>
    public long CellsVisited(in GroundBounds area)
    {
        if (!area.IsFinite) return 0;
        var min = CellOf(area.Min);
        var max = CellOf(area.Max);
        return Math.Min(((long)max.X - min.X + 1) * ((long)max.Z - min.Z + 1), _firstChunk.Count);
    }

    /// <summary>
    /// Appends to <paramref name="into"/> every collider not yet marked with <paramref name="stamp"/>
    /// whose bounds touch <paramref name="area"/>, and marks it.
    /// </summary>
    public void Gather(in GroundBounds area, int stamp, ColliderBuffer into)
    {
        if (!area.IsFinite) return;
        var min = CellOf(area.Min);
        var max = CellOf(area.Max);
        long span = ((long)max.X - min.X + 1) * ((long)max.Z - min.Z + 1);
        var patches = PatchesOf(area);
        if (span > _firstChunk.Count)
        {
            // A wide area: walking the occupied cells is cheaper than probing empty ones.
            foreach (var pair in _firstChunk)
            {
                CellOfKey(pair.Key, out int x, out int z);
                if (x >= min.X && x <= max.X && z >= min.Z && z <= max.Z) GatherCell(pair.Value, Cover(patches, x, z), area, stamp, into);
            }
        }
        else
        {
            for (int x = min.X; x <= max.X; x++)
                for (int z = min.Z; z <= max.Z; z++)
                    if (_firstChunk.TryGetValue(Key(x, z), out int first)) GatherCell(first, Cover(patches, x, z), area, stamp, into);
        }
        for (int i = 0; i < _oversize.Count; i++)
        {
            var c = _oversize[i];
            ref int mark = ref _slotStamps[c.GridSlot];
            if (mark != stamp && c.GridBounds.Overlaps(area))
            {
                mark = stamp;
                into.Add(c);
            }
        }
    }

    void GatherCell(int chunk, ushort cover, in GroundBounds area, int stamp, ColliderBuffer into)
    {
        var chunks = _chunks;
        var stamps = _slotStamps;
        var bounds = _slotBounds;
        for (; chunk != None; chunk = chunks[chunk].Next)
        {
            ref var run = ref chunks[chunk];
            // Top down: bit i is entry i, so the highest set bit comes first.
            for (uint sharing = SharingPatches(ref run, cover); sharing != 0;)
            {
                int i = 31 - BitOperations.LeadingZeroCount(sharing);
                sharing ^= 1u << i;
                int slot = run.Slots[i];
                // Not marked when rejected here: a later area of the same query may still want it.
                if (!bounds[slot].OverlapsBranchFree(area)) continue;
                if (stamps[slot] == stamp) continue;
                stamps[slot] = stamp;
                into.Add(_slotColliders[slot]!);
            }
        }
    }

    /// <summary>A bit for each entry of the chunk whose patches meet <paramref name="cover"/>.</summary>
    static uint SharingPatches(ref Chunk run, ushort cover)
    {
        uint inUse = (1u << run.Count) - 1;
        if (Vector256.IsHardwareAccelerated)
        {
            var covers = Vector256.LoadUnsafe(ref Unsafe.As<CoverRun, ushort>(ref run.Covers));
            var apart = Vector256.Equals(covers & Vector256.Create(cover), Vector256<ushort>.Zero);
            return ~apart.ExtractMostSignificantBits() & inUse;
        }
        uint bits = 0;
        for (int i = 0; i < run.Count; i++)
            if ((run.Covers[i] & cover) != 0) bits |= 1u << i;
        return bits;
    }

    /// <summary>
    /// The patches a rectangle reaches, counted over the whole ground: patch n along an axis
    /// runs from n / 4 to (n + 1) / 4 of a cell size. Far away they share the edge of the range.
    /// </summary>
    readonly record struct PatchSpan(long MinX, long MaxX, long MinZ, long MaxZ);

    PatchSpan PatchesOf(in GroundBounds b) => new(PatchOf(b.Min.X), PatchOf(b.Max.X), PatchOf(b.Min.Y), PatchOf(b.Max.Y));

    const long PatchLimit = 1L << 40;

    long PatchOf(float v)
    {
        float p = MathF.Floor(v * _inverseCellSize * 4f);
        return p >= PatchLimit ? PatchLimit : p <= -PatchLimit ? -PatchLimit : (long)p;
    }

    /// <summary>
    /// The patches of cell (<paramref name="x"/>, <paramref name="z"/>) within the span, a part
    /// outside the cell counting as the patches at its edge. Rectangles that overlap always
    /// share a patch in every cell both reach: along each axis the patch of a shared point,
    /// clamped into the cell, lies in both ranges, since a coordinate's patch only grows with it.
    /// </summary>
    static ushort Cover(in PatchSpan p, int x, int z)
    {
        uint columns = PatchRange(Local(p.MinX, x), Local(p.MaxX, x));
        uint rows = PatchRange(Local(p.MinZ, z), Local(p.MaxZ, z));
        // Row r's bit goes to bit 4 * r; the columns fill the four bits from there.
        uint spread = (rows & 1) | (rows & 2) << 3 | (rows & 4) << 6 | (rows & 8) << 9;
        return (ushort)(columns * spread);
    }

    static int Local(long patch, int cell) => (int)Math.Clamp(patch - 4L * cell, 0, 3);

    static uint PatchRange(int from, int to) => (1u << (to + 1)) - (1u << from);

    void AddToCell(long key, int slot, ushort cover)
    {
        ref int first = ref CollectionsMarshal.GetValueRefOrAddDefault(_firstChunk, key, out bool exists);
        if (!exists || _chunks[first].Count == ChunkSize)
        {
            int chunk = NewChunk();
            _chunks[chunk].Next = exists ? first : None;
            first = chunk;
        }
        ref var head = ref _chunks[first];
        head.Covers[head.Count] = cover;
        head.Slots[head.Count++] = slot;
    }

    void RewriteCover(long key, int slot, ushort cover)
    {
        if (!_firstChunk.TryGetValue(key, out int chunk)) return;
        for (; chunk != None; chunk = _chunks[chunk].Next)
        {
            ref var run = ref _chunks[chunk];
            int at = IndexIn(ref run, slot);
            if (at < 0) continue;
            run.Covers[at] = cover;
            return;
        }
    }

    void RemoveFromCell(long key, int slot)
    {
        ref int first = ref CollectionsMarshal.GetValueRefOrNullRef(_firstChunk, key);
        if (Unsafe.IsNullRef(ref first)) return;
        int previous = None;
        for (int chunk = first; chunk != None; previous = chunk, chunk = _chunks[chunk].Next)
        {
            ref var run = ref _chunks[chunk];
            int at = IndexIn(ref run, slot);
            if (at < 0) continue;
            // Close the gap without changing the order of the rest.
            for (int i = at + 1; i < run.Count; i++)
            {
                run.Slots[i - 1] = run.Slots[i];
                run.Covers[i - 1] = run.Covers[i];
            }
            run.Count--;
            int next = run.Next;
            if (run.Count == 0)
            {
                Unlink(ref first, previous, chunk, next);
            }
            else if (next != None && run.Count + _chunks[next].Count <= ChunkSize)
            {
                // Fold into the older chunk behind it, on top, so chains stay short.
                ref var older = ref _chunks[next];
                for (int i = 0; i < run.Count; i++)
                {
                    older.Slots[older.Count + i] = run.Slots[i];
                    older.Covers[older.Count + i] = run.Covers[i];
                }
                older.Count += run.Count;
                Unlink(ref first, previous, chunk, next);
            }
            if (first == None) _firstChunk.Remove(key);
            return;
        }
    }

    static int IndexIn(ref Chunk run, int slot)
    {
        for (int i = 0; i < run.Count; i++)
            if (run.Slots[i] == slot) return i;
        return None;
    }

    void Unlink(ref int first, int previous, int chunk, int next)
    {
        if (previous == None) first = next;
        else _chunks[previous].Next = next;
        FreeChunk(chunk);
    }

    int NewChunk()
    {
        int chunk;
        if (_freeChunk != None)
        {
            chunk = _freeChunk;
            _freeChunk = _chunks[chunk].Next;
        }
        else
        {
            if (_chunksUsed == _chunks.Length) Array.Resize(ref _chunks, _chunks.Length * 2);
            chunk = _chunksUsed++;
        }
        _chunks[chunk].Count = 0;
        return chunk;
    }

    void FreeChunk(int chunk)
    {
        _chunks[chunk].Count = 0;
        _chunks[chunk].Next = _freeChunk;
        _freeChunk = chunk;
    }

    int NewSlot(Collider c)
    {
        int slot;
        if (_freeSlot != None)
        {
            slot = _freeSlot;
            // A free slot's mark holds the next free slot.
            _freeSlot = _slotStamps[slot];
        }
        else
        {
            if (_slotsUsed == _slotColliders.Length)
            {
                int size = _slotsUsed * 2;
                Array.Resize(ref _slotColliders, size);
                Array.Resize(ref _slotBounds, size);
                Array.Resize(ref _slotStamps, size);
                Array.Resize(ref _slotPatches, size);
            }
            slot = _slotsUsed++;
        }
        _slotColliders[slot] = c;
        _slotStamps[slot] = 0;
        return slot;
    }

    void FreeSlot(int slot)
    {
        _slotColliders[slot] = null;
        _slotStamps[slot] = _freeSlot;
        _freeSlot = slot;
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

    // The table hashes a long by folding its halves together, which for a cell key (x, z) would
    // be x ^ z: every cell on a diagonal would share a bucket and a crowd's lookups would walk
    // long chains. Keys are therefore scrambled by an odd multiplier (undone by its inverse),
    // which keeps them distinct and spreads them over the buckets.
    const ulong KeyScramble = 0x9E3779B97F4A7C15;
    const ulong KeyUnscramble = 0xF1DE83E19937733D;

    static long Key(int x, int z) => (long)(((ulong)(uint)x << 32 | (uint)z) * KeyScramble);

    static void CellOfKey(long key, out int x, out int z)
    {
        ulong raw = (ulong)key * KeyUnscramble;
        x = (int)(raw >> 32);
        z = (int)raw;
    }

    void GrowExtent(in GroundBounds bounds)
    {
        _extent = _hasExtent ? _extent.Union(bounds) : bounds;
        _hasExtent = true;
    }
}

/// <summary>A cell of the grid.</summary>
internal readonly record struct CellIndex(int X, int Z);
