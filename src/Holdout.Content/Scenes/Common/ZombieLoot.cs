using System.Numerics;
using Holdout.Content.Loot;
using Holdout.Engine;
using Holdout.Game.Environments;

namespace Holdout.Content.Scenes;

/// <summary>
/// What a zombie drops when it dies: pickups of the zombie table from one shared pool, scattered
/// in a ring around it and kept off walls.
/// </summary>
public static class ZombieLoot
{
    public const string PoolName = "ZombieLoot";

    /// <summary>Pickups per weight unit of the zombie table: the pool makes them all at its first use.</summary>
    public const int PoolSize = 5;

    public static readonly Vector2 Drops = new(0f, 2f);

    public static LootSO Attach(SceneObject zombie)
    {
        PickupBuilder.EnsureDefaultItemPicker();
        var loot = zombie.AddComponent<LootSO>();
        loot.LootMode = LootSO.LootModes.LootTableSOSO;
        loot.LootTableSOSO = LootTables.Get(LootTables.ZombieName);
        loot.SpawnLootOnDeath = true;
        loot.Delay = 0f;
        loot.PoolLoot = true;
        loot.PoolSize = PoolSize;
        loot.MutualizedPoolName = PoolName;
        loot.Quantity = Drops;
        loot.LimitedLootQuantity = false;
        loot.AvoidObstacles = true;
        loot.DimensionMode = LootSO.DimensionModes.ThreeD;
        loot.AvoidObstaclesLayerMask = LayerMask.Of(Layers.Obstacles);
        loot.SpawnProperties = new() { MinimumRadius = 0.5f, MaximumRadius = 1.5f };
        return loot;
    }
}
