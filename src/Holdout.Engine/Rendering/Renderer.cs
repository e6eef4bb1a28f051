namespace Holdout.Engine;

/// <summary>
/// Something the desktop draws in the world. <see cref="Component.Enabled"/> hides it. Its colour
/// is the drawer's own colour times <see cref="Tint"/>: the main colour of the property-block
/// overrides, else of <see cref="SharedMaterial"/>, else white.
/// </summary>
public class Renderer : Component
{
    /// <summary>Shared with other renderers (and with template copies); may be none.</summary>
    public Material? SharedMaterial;

    MaterialPropertyBlock? _overrides;

    /// <summary>Its place in the world's list of live renderers, or -1.</summary>
    internal int LiveIndex = -1;

    /// <summary>Where it came among the world's components when created: renderers of one order draw in this order.</summary>
    public long CreationOrder => Sequence;
    Material? _ownMaterial;

    /// <summary>
    /// This renderer's own material: a copy of the shared one made on first use, which then
    /// becomes <see cref="SharedMaterial"/>.
    /// </summary>
    public Material Material
    {
        get
        {
            if (_ownMaterial is null || !ReferenceEquals(SharedMaterial, _ownMaterial))
            {
                _ownMaterial = SharedMaterial is null ? new Material() : new Material(SharedMaterial);
                SharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
        set => SharedMaterial = _ownMaterial = value;
    }

    public bool HasPropertyBlock => _overrides is { IsEmpty: false };

    /// <summary>Copies this renderer's overrides into <paramref name="block"/> (emptying it first).</summary>
    public void ReadPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(_overrides);

    /// <summary>Replaces this renderer's overrides with a copy of <paramref name="block"/>; none clears them.</summary>
    public void WritePropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            _overrides?.Clear();
            return;
        }
        _overrides ??= new MaterialPropertyBlock();
        _overrides.CopyFrom(block);
    }

    /// <summary>The override for <paramref name="name"/>, else the material's colour, else white.</summary>
    public Color GetEffectiveColor(string name)
    {
        if (_overrides is not null && _overrides.TryGetColor(name, out var c)) return c;
        if (SharedMaterial is not null && SharedMaterial.TryGetColor(name, out c)) return c;
        return Color.White;
    }

    /// <summary>The effective main colour, multiplied into the drawer's own colour.</summary>
    public Color Tint => GetEffectiveColor(Material.MainColorName);
}
