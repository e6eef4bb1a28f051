namespace Holdout.Engine;

/// <summary>
/// A growable list of colliders for the candidates of one query inside physics. Unlike a
/// <c>List&lt;Collider&gt;</c> it stores them in structs, so adding one skips the type check that
/// every store into an array of a class that can be derived from costs; a crowded query adds
/// thousands a frame. Warm, it allocates nothing.
/// </summary>
internal sealed class ColliderBuffer
{
    struct Entry
    {
        public Collider Collider;
    }

    Entry[] _entries = new Entry[64];

    public int Count { get; private set; }

    public Collider this[int index] => _entries[index].Collider;

    public void Add(Collider c)
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, Count * 2);
        _entries[Count++].Collider = c;
    }

    /// <summary>Empties the list and lets go of the colliders in it.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }
}
