using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Holdout.Engine;

namespace Holdout.Game.Framework.Text;

/// <summary>
/// A dictionary that keeps its entries in the order they were authored: designers (scene and
/// content builders) give a key list and a value list, which become the lookup when loaded, and
/// every walk over it visits the entries in that order. Values may be none. Adding a new key
/// appends it; setting an existing key keeps its place. Derive a named class for each pairing.
///
/// A template copy of a component gets its own dictionary, with keys and values that point into
/// the copied tree redirected to their copies.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, ICopyableWithTemplate
    where TKey : notnull
{
    List<TKey> _keys = new();
    List<TValue> _values = new();
    Dictionary<TKey, int> _index = new();

    public SerializableDictionary() { }

    /// <summary>The authored lists, paired by position; see <see cref="Load"/>.</summary>
    public SerializableDictionary(IEnumerable<TKey> keys, IEnumerable<TValue> values) => Load(keys, values);

    /// <summary>
    /// Replaces the content with the authored lists, paired by position. A repeated key keeps its
    /// first row, and rows beyond the shorter list are dropped; both are logged as warnings.
    /// </summary>
    public void Load(IEnumerable<TKey> keys, IEnumerable<TValue> values)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(values);
        Clear();
        var keyList = keys.ToList();
        var valueList = values.ToList();
        if (keyList.Count != valueList.Count)
            Log.Warning($"{GetType().Name}: {keyList.Count} keys but {valueList.Count} values; the rows without a partner are dropped");
        int count = Math.Min(keyList.Count, valueList.Count);
        for (int i = 0; i < count; i++)
        {
            if (keyList[i] is null) { Log.Warning($"{GetType().Name}: row {i} has no key and is dropped"); continue; }
            if (!TryAdd(keyList[i], valueList[i])) Log.Warning($"{GetType().Name}: the key {keyList[i]} is repeated in row {i}; the first row is kept");
        }
    }

    public int Count => _keys.Count;

    /// <summary>The keys in authored order.</summary>
    public IReadOnlyList<TKey> Keys => _keys;

    /// <summary>The values in authored order.</summary>
    public IReadOnlyList<TValue> Values => _values;

    public TKey KeyAt(int index) => _keys[index];

    public TValue ValueAt(int index) => _values[index];

    public TValue this[TKey key]
    {
        get => _index.TryGetValue(key, out int i) ? _values[i] : throw new KeyNotFoundException($"The key {key} is not in the dictionary");
        set
        {
            if (_index.TryGetValue(key, out int i)) _values[i] = value;
            else Append(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (!TryAdd(key, value)) throw new ArgumentException($"The key {key} is already in the dictionary", nameof(key));
    }

    public bool TryAdd(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_index.ContainsKey(key)) return false;
        Append(key, value);
        return true;
    }

    public bool ContainsKey(TKey key) => _index.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (_index.TryGetValue(key, out int i))
        {
            value = _values[i];
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Removes the entry; the others keep their order.</summary>
    public bool Remove(TKey key)
    {
        if (!_index.TryGetValue(key, out int i)) return false;
        _keys.RemoveAt(i);
        _values.RemoveAt(i);
        _index.Remove(key);
        for (int j = i; j < _keys.Count; j++) _index[_keys[j]] = j;
        return true;
    }

    public void Clear()
    {
        _keys.Clear();
        _values.Clear();
        _index.Clear();
    }

    void Append(TKey key, TValue value)
    {
        _index.Add(key, _keys.Count);
        _keys.Add(key);
        _values.Add(value);
    }

    /// <summary>Walks the entries in authored order without allocating.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        readonly SerializableDictionary<TKey, TValue> _owner;
        int _i;

        internal Enumerator(SerializableDictionary<TKey, TValue> owner)
        {
            _owner = owner;
            _i = -1;
        }

        public readonly KeyValuePair<TKey, TValue> Current => new(_owner._keys[_i], _owner._values[_i]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_i < _owner._keys.Count;

        public void Reset() => _i = -1;

        public readonly void Dispose() { }
    }

    // ---- interface plumbing --------------------------------------------------------------------

    // Read-only views: changing the lists behind the lookup's back would break it.
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => _keys.AsReadOnly();
    ICollection<TValue> IDictionary<TKey, TValue>.Values => _values.AsReadOnly();
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => _keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => _values;
    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var v) && EqualityComparer<TValue>.Default.Equals(v, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)this).Contains(item) && Remove(item.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        for (int i = 0; i < _keys.Count; i++) array[arrayIndex + i] = new(_keys[i], _values[i]);
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    object ICopyableWithTemplate.CopyForTemplate(TemplateCopyMap map)
    {
        // Memberwise, so a derived dictionary stays its own type; then containers of its own.
        var copy = (SerializableDictionary<TKey, TValue>)MemberwiseClone();
        copy._keys = new List<TKey>(_keys.Count);
        copy._values = new List<TValue>(_values.Count);
        copy._index = new Dictionary<TKey, int>(_keys.Count);
        for (int i = 0; i < _keys.Count; i++) copy.TryAdd(Remap(map, _keys[i]), Remap(map, _values[i]));
        return copy;
    }

    static T Remap<T>(TemplateCopyMap map, T value) =>
        value is EngineObject or Transform ? (T)map.Remap((object)value) : value;
}
