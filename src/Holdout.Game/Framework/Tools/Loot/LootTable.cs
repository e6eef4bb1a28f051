using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// A weighted table in designer order. Computing the weights lays the positive-weight entries end
/// to end on a line from 0 to their total; a draw picks a uniform number on that line (both ends
/// included) and gives the entry whose range holds it. A number exactly on a range boundary
/// (0 and the total included) gives none, as do an empty table and a table with no positive weight.
/// </summary>
public class LootTable<T>
{
    /// <summary>The rows, in designer order.</summary>
    public List<LootEntry<T>> ObjectsToLoot = new();

    int _computedCount = -1;

    /// <summary>The sum of the positive weights, as of the last <see cref="ComputeWeights"/>.</summary>
    public float WeightsTotal { get; private set; }

    public bool WeightsComputed => _computedCount >= 0;

    public LootTable<T> Add(T? loot, float weight)
    {
        ObjectsToLoot.Add(new LootEntry<T>(loot, weight));
        return this;
    }

    /// <summary>Sets a negative weight to 0, then gives each entry its range and share.</summary>
    public void ComputeWeights()
    {
        float total = 0f;
        for (int i = 0; i < ObjectsToLoot.Count; i++)
        {
            var entry = ObjectsToLoot[i];
            if (entry is null) continue;
            if (entry.Weight < 0f) entry.Weight = 0f;
            entry.RangeFrom = total;
            total += entry.Weight;
            entry.RangeTo = total;
        }
        WeightsTotal = total;
        for (int i = 0; i < ObjectsToLoot.Count; i++)
        {
            var entry = ObjectsToLoot[i];
            if (entry is null) continue;
            entry.ChancePercentage = total > 0f ? entry.Weight / total * 100f : 0f;
        }
        _computedCount = ObjectsToLoot.Count;
    }

    /// <summary>
    /// Draws one entry, or none (empty table, no positive weight, or a number on a boundary).
    /// The weights are computed first when nobody has done so, or when rows were added or removed since.
    /// </summary>
    public LootEntry<T>? GetLoot()
    {
        if (_computedCount != ObjectsToLoot.Count) ComputeWeights();
        if (ObjectsToLoot.Count == 0 || WeightsTotal <= 0f) return null;
        float pick = RandomSource.Range(0f, WeightsTotal);
        for (int i = 0; i < ObjectsToLoot.Count; i++)
        {
            var entry = ObjectsToLoot[i];
            // Strict on both ends: a boundary belongs to no entry, and a zero-weight entry has an empty range.
            if (entry is not null && pick > entry.RangeFrom && pick < entry.RangeTo) return entry;
        }
        return null;
    }
}
