namespace Holdout.Engine;

/// <summary>The layers the game puts objects on (<see cref="SceneObject.Layer"/>), 0 to 31.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Obstacles = 8;
    public const int Player = 9;
    public const int Enemies = 10;
    public const int Projectiles = 11;
    public const int Items = 12;
    public const int Zones = 13;
}

/// <summary>
/// A set of layers as 32 bits, bit n standing for layer n. The implicit conversion from int takes
/// the raw bits, not a layer number: write <c>LayerMask.Of(Layers.Obstacles)</c>, never
/// <c>(LayerMask)Layers.Obstacles</c>.
/// </summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int bits) => Bits = bits;

    public int Bits { get; }

    public static LayerMask All => new(-1);

    public static LayerMask None => new(0);

    public bool IsEmpty => Bits == 0;

    /// <summary>True when the layer is in the set; layers outside 0..31 never are.</summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Bits & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers) => Of((ReadOnlySpan<int>)layers);

    /// <summary>The set of the given layers; numbers outside 0..31 are ignored.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            if ((uint)layer < 32) bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public LayerMask With(int layer) => (uint)layer < 32 ? new LayerMask(Bits | (1 << layer)) : this;

    public LayerMask Without(int layer) => (uint)layer < 32 ? new LayerMask(Bits & ~(1 << layer)) : this;

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask a) => new(~a.Bits);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Bits == b.Bits;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Bits != b.Bits;

    public bool Equals(LayerMask other) => Bits == other.Bits;

    public override bool Equals(object? obj) => obj is LayerMask m && m.Bits == Bits;

    public override int GetHashCode() => Bits;

    public override string ToString() => $"LayerMask(0x{Bits:X8})";
}
