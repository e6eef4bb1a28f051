namespace Holdout.Game.Framework.Tools;

/// <summary>One row of a <see cref="LootTable{T}"/>: the object to hand out and its weight.</summary>
public sealed class LootEntry<T>
{
    public T? Loot;

    /// <summary>Relative weight; 0 or less never comes up (computing the weights sets a negative one to 0).</summary>
    public float Weight;

    public LootEntry() { }

    public LootEntry(T? loot, float weight)
    {
        Loot = loot;
        Weight = weight;
    }

    /// <summary>Lower end of the entry's range on the draw line, set by <see cref="LootTable{T}.ComputeWeights"/>.</summary>
    public float RangeFrom { get; internal set; }

    /// <summary>Upper end of the entry's range; equal to <see cref="RangeFrom"/> for an entry that never comes up.</summary>
    public float RangeTo { get; internal set; }

    /// <summary>The entry's share of the total weight, in percent.</summary>
    public float ChancePercentage { get; internal set; }
}
