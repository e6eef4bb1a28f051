using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Inventories;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Loot;

/// <summary>
/// The item loot tables: what a searched crate holds and what a dead zombie drops, by whole
/// weights. Registered at "Loot/" + name so scenes share one table per world.
/// </summary>
public static class LootTables
{
    public const string Folder = "Loot/";
    public const string CrateName = "Crate";
    public const string ZombieName = "Zombie";
    public const string AmmoName = "Ammo";

    /// <summary>One row: a catalogue id and its weight.</summary>
    public sealed record Row(string ItemId, float Weight);

    /// <summary>A crate: coins, each series' normal ammunition, food, junk, an accessory and, rarely, a battle rifle.</summary>
    public static readonly Row[] Crate =
    [
        new(Coin, Weight: 4f),
        new(PistolAmmo, Weight: 2f),
        new(ShotgunAmmo, Weight: 2f),
        new(SMGAmmo, Weight: 2f),
        new(RifleAmmo, Weight: 2f),
        new(SniperAmmo, Weight: 1f),
        new(BattleRifleAmmo, Weight: 1f),
        new(CannedBeans, Weight: 3f),
        new(WaterBottle, Weight: 3f),
        new(MilitaryRation, Weight: 1f),
        new(ScrapMetal, Weight: 3f),
        new(CircuitBoard, Weight: 2f),
        new(GoldWatch, Weight: 1f),
        new(RedDotSight, Weight: 1f),
        new(BattleRifle, Weight: 1f),
    ];

    /// <summary>
    /// A zombie: mostly coins, some ammunition and junk. The weights sum to 6, so the shared pickup
    /// pool of <see cref="Scenes.ZombieLoot.PoolSize"/> per weight unit holds 30 pickups.
    /// </summary>
    public static readonly Row[] Zombie =
    [
        new(Coin, Weight: 3f),
        new(PistolAmmo, Weight: 1f),
        new(RifleAmmo, Weight: 1f),
        new(ScrapMetal, Weight: 1f),
    ];

    /// <summary>An ammunition crate: the normal rounds of the common guns.</summary>
    public static readonly Row[] Ammo =
    [
        new(PistolAmmo, Weight: 2f),
        new(RifleAmmo, Weight: 2f),
        new(SMGAmmo, Weight: 1f),
        new(ShotgunAmmo, Weight: 1f),
    ];

    /// <summary>Builds the tables from the registered catalogue and registers them.</summary>
    public static void Register(World world)
    {
        world.Assets.Register(Folder + CrateName, Build(CrateName, Crate, world));
        world.Assets.Register(Folder + ZombieName, Build(ZombieName, Zombie, world));
        world.Assets.Register(Folder + AmmoName, Build(AmmoName, Ammo, world));
    }

    /// <summary>The registered table of that name; built and registered when the world has none yet.</summary>
    public static LootTableSOSO Get(string name)
    {
        var world = World.Current;
        var table = world.Assets.Load<LootTableSOSO>(Folder + name);
        if (table is not null) return table;
        Register(world);
        return world.Assets.Load<LootTableSOSO>(Folder + name)!;
    }

    static LootTableSOSO Build(string name, Row[] rows, World world)
    {
        var table = new LootTableSOSO { Name = name };
        foreach (var row in rows)
        {
            var item = world.Assets.Load<InventoryItem>(Inventory.ItemsFolder + row.ItemId)
                ?? throw new InvalidOperationException($"The loot table {name} names {row.ItemId}, which the catalogue lacks");
            table.LootTable.Add(item, row.Weight);
        }
        table.ComputeWeights();
        return table;
    }
}
