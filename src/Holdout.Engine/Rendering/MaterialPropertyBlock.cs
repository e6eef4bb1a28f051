namespace Holdout.Engine;

/// <summary>
/// Colour overrides for one renderer, laid over its shared material. Read a renderer's overrides
/// into a block, change them, and write the block back; a block can be reused for many renderers.
/// Setting an existing name allocates nothing.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly List<Entry> _colors = new();

    readonly record struct Entry(string Name, Color Value);

    public bool IsEmpty => _colors.Count == 0;

    public int Count => _colors.Count;

    public void SetColor(string name, Color value)
    {
        int i = IndexOf(name);
        if (i >= 0) _colors[i] = new Entry(name, value);
        else _colors.Add(new Entry(name, value));
    }

    public bool TryGetColor(string name, out Color value)
    {
        int i = IndexOf(name);
        value = i >= 0 ? _colors[i].Value : default;
        return i >= 0;
    }

    public bool HasColor(string name) => IndexOf(name) >= 0;

    /// <summary>The override, or white when there is none.</summary>
    public Color GetColor(string name) => TryGetColor(name, out var c) ? c : Color.White;

    public void Clear() => _colors.Clear();

    /// <summary>Replaces this block's overrides with those of <paramref name="other"/> (none clears).</summary>
    public void CopyFrom(MaterialPropertyBlock? other)
    {
        _colors.Clear();
        if (other is null) return;
        for (int i = 0; i < other._colors.Count; i++) _colors.Add(other._colors[i]);
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < _colors.Count; i++)
            if (string.Equals(_colors[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
