using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;

namespace Holdout.Game.Environments;

// The pools every loot spawner of the loaded scenes shares: one simple pool per template, one
// multiple pool per name. The first spawner to ask builds a pool from its own settings.
public partial class LootSO
{
    const string SimplePoolPrefix = "[LootSimplePool] ";
    const string MultiplePoolPrefix = "[LootMultiplePool] ";

    [ThreadStatic] static List<SimpleObjectPool>? t_simplePoolers;
    [ThreadStatic] static List<MultipleObjectPool>? t_multiplePoolers;

    static LootSO() => World.RegisterStaticReset(InitializeStatics);

    /// <summary>The simple pools shared by every loot spawner; a destroyed pool takes itself out.</summary>
    public static List<SimpleObjectPool> SimplePoolers => t_simplePoolers ??= new List<SimpleObjectPool>();

    /// <summary>The multiple pools shared by every loot spawner; a destroyed pool takes itself out.</summary>
    public static List<MultipleObjectPool> MultiplePoolers => t_multiplePoolers ??= new List<MultipleObjectPool>();

    /// <summary>Both lists start empty (each new world starts with none).</summary>
    public static void InitializeStatics()
    {
        t_simplePoolers = new List<SimpleObjectPool>();
        t_multiplePoolers = new List<MultipleObjectPool>();
    }

    public virtual void InitializePools()
    {
        if (!PoolLoot) return;
        if (LootMode == LootModes.Unique) _simplePooler = FindSimplePooler();
        else _multipleObjectPooler = FindMultiplePooler();
    }

    /// <summary>The shared pool of <see cref="ObjectToLoot"/>, made and filled when there is none; none without a template.</summary>
    public virtual SimpleObjectPool? FindSimplePooler()
    {
        if (ObjectToLoot is null || !EngineObject.Exists(ObjectToLoot)) return null;
        var pools = SimplePoolers;
        for (int i = 0; i < pools.Count; i++)
            if (EngineObject.Exists(pools[i]) && pools[i].Template == ObjectToLoot) return pools[i];

        var pool = new SceneObject(SimplePoolPrefix + ObjectToLoot.Name).AddComponent<SimpleObjectPool>();
        pool.Template = ObjectToLoot;
        pool.NestWaitingPool = true;
        pool.PoolSize = PoolSize;
        pool.FillObjectPool();
        pool.Owner = pools;
        pools.Add(pool);
        return pool;
    }

    /// <summary>
    /// The shared pool named <see cref="MutualizedPoolName"/>, whatever its entries; else a new one
    /// with an entry per table row, sized <see cref="PoolSize"/> × trunc(weight), filled at once.
    /// </summary>
    public virtual MultipleObjectPool? FindMultiplePooler()
    {
        var pools = MultiplePoolers;
        for (int i = 0; i < pools.Count; i++)
            if (EngineObject.Exists(pools[i]) && pools[i].MutualizedPoolName == MutualizedPoolName) return pools[i];

        var pool = new SceneObject(MultiplePoolPrefix + MutualizedPoolName).AddComponent<MultipleObjectPool>();
        pool.MutualizeWaitingPools = true;
        pool.MutualizedPoolName = MutualizedPoolName;
        pool.NestWaitingPool = true;
        pool.Pool = BuildPoolEntries();
        pool.FillObjectPool();
        pool.Owner = pools;
        pools.Add(pool);
        return pool;
    }

    List<MultipleObjectPoolEntry> BuildPoolEntries()
    {
        var entries = new List<MultipleObjectPoolEntry>();
        switch (LootMode)
        {
            case LootModes.LootTable:
                AddEntries(entries, LootTable.ObjectsToLoot);
                break;
            case LootModes.LootTableAsset when LootTableSO is not null:
                AddEntries(entries, LootTableSO.LootTable.ObjectsToLoot);
                break;
            case LootModes.LootTableSOSO when LootTableSOSO is not null:
                var picker = ConfigManager.Instance.DefaultItemPicker;
                foreach (var row in LootTableSOSO.LootTable.ObjectsToLoot)
                    if (row is not null) entries.Add(new MultipleObjectPoolEntry(picker, PoolSize * (int)row.Weight));
                break;
        }
        return entries;
    }

    void AddEntries(List<MultipleObjectPoolEntry> entries, List<LootEntry<SceneObject>> rows)
    {
        foreach (var row in rows)
            if (row is not null) entries.Add(new MultipleObjectPoolEntry(row.Loot, PoolSize * (int)row.Weight));
    }
}
