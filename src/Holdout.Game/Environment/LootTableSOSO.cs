using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Environments;

/// <summary>
/// A weighted table of data assets, shared by loot boxes and loot drops; used as loot, the assets
/// are item definitions. A draw gives one entry's asset by weight, or none.
/// </summary>
public class LootTableSOSO : DataAsset
{
    public LootTable<DataAsset> LootTable = new();

    /// <summary>The drawn entry's asset, or none when the table gives none.</summary>
    public virtual DataAsset? GetLoot() => LootTable.GetLoot()?.Loot;

    public virtual void ComputeWeights() => LootTable.ComputeWeights();

    /// <summary>Run after the table was edited: the shares shown beside the rows follow the weights.</summary>
    public override void OnValidate() => ComputeWeights();
}
