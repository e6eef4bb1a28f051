namespace Holdout.Engine;

/// <summary>
/// Named colours shared by the renderers that use the material. Per-renderer changes go through
/// a <see cref="MaterialPropertyBlock"/> instead, so the shared colours stay as authored.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>The colour name that renderers multiply into their own colour.</summary>
    public const string MainColorName = "_Color";

    readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy with the same name and colours.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public bool HasColor(string name) => _colors.ContainsKey(name);

    /// <summary>The named colour; white (no change when multiplied) when the material has none.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public bool TryGetColor(string name, out Color color) => _colors.TryGetValue(name, out color);

    public void SetColor(string name, Color color) => _colors[name] = color;

    /// <summary>The main colour (<see cref="MainColorName"/>).</summary>
    public Color Color
    {
        get => GetColor(MainColorName);
        set => SetColor(MainColorName, value);
    }

    public IEnumerable<string> ColorNames => _colors.Keys;
}
