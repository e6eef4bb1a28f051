using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>A data asset holding a weighted table of object templates, drawn like any <see cref="LootTable{T}"/>.</summary>
public class LootTableAsset : DataAsset
{
    public LootTable<SceneObject> LootTable = new();

    public void ComputeWeights() => LootTable.ComputeWeights();

    /// <summary>One entry (its <c>Loot</c> is the template), or none (see <see cref="LootTable{T}.GetLoot"/>).</summary>
    public LootEntry<SceneObject>? GetLoot() => LootTable.GetLoot();
}
