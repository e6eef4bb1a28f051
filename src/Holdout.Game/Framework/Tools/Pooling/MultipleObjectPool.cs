using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// A pool of several templates. A request gives a random one of the free copies of the enabled
/// entries, so entries with more copies come up more often. When none is free, a random enabled
/// entry that may grow makes one more copy; none when no entry may.
/// </summary>
public class MultipleObjectPool : ObjectPool
{
    [ThreadStatic] static List<MultipleObjectPool>? t_sharedPools;

    static MultipleObjectPool() => World.RegisterStaticReset(static () => t_sharedPools?.Clear());

    /// <summary>Every live multiple pool that mutualizes its waiting objects, in the order they filled.</summary>
    public static List<MultipleObjectPool> SharedPools => t_sharedPools ??= new List<MultipleObjectPool>();

    public List<MultipleObjectPoolEntry> Pool = new();

    /// <summary>A list this pool was registered in by its user; the pool takes itself out when destroyed.</summary>
    public List<MultipleObjectPool>? Owner;

    public override SceneObject? GetPooledObject()
    {
        var holder = EnsureHolder();
        holder.RemoveDestroyed();
        int free = 0;
        for (int i = 0; i < holder.Count; i++)
            if (IsFree(holder, i)) free++;
        if (free > 0)
        {
            int pick = World.Random.Range(0, free);
            for (int i = 0; i < holder.Count; i++)
            {
                if (!IsFree(holder, i)) continue;
                if (pick-- == 0) return holder.GetObject(i);
            }
        }
        return Grow(holder);
    }

    /// <summary>Free copies of the enabled entries: what the next request chooses from.</summary>
    public int CountFreeObjects()
    {
        var holder = Holder;
        if (holder is null) return 0;
        int free = 0;
        for (int i = 0; i < holder.Count; i++)
            if (EngineObject.Exists(holder.GetObject(i)) && IsFree(holder, i)) free++;
        return free;
    }

    SceneObject? Grow(ObjectPoolHolder holder)
    {
        int growable = 0;
        for (int i = 0; i < Pool.Count; i++)
            if (CanGrow(Pool[i])) growable++;
        if (growable == 0) return null;
        int pick = World.Random.Range(0, growable);
        for (int i = 0; i < Pool.Count; i++)
        {
            if (!CanGrow(Pool[i])) continue;
            if (pick-- == 0) return holder.AddCopy(Pool[i].Template);
        }
        return null;
    }

    static bool CanGrow(MultipleObjectPoolEntry? e) => e is not null && e.Enabled && e.PoolCanExpand && EngineObject.Exists(e.Template);

    bool IsFree(ObjectPoolHolder holder, int index)
    {
        if (holder.GetObject(index).IsSelfActive) return false;
        var template = holder.GetTemplate(index);
        for (int i = 0; i < Pool.Count; i++)
        {
            var e = Pool[i];
            if (e is not null && e.Enabled && e.Template == template) return true;
        }
        return false;
    }

    protected override void AddInitialCopies(ObjectPoolHolder holder)
    {
        for (int i = 0; i < Pool.Count; i++)
        {
            var e = Pool[i];
            if (e is not null && EngineObject.Exists(e.Template)) holder.AddCopies(e.Template!, e.PoolSize);
        }
    }

    protected override ObjectPoolHolder? FindSharedHolder()
    {
        var pools = SharedPools;
        for (int i = 0; i < pools.Count; i++)
            if (SharesWith(pools[i])) return pools[i].Holder;
        return null;
    }

    protected override void RegisterShared()
    {
        if (!SharedPools.Contains(this)) SharedPools.Add(this);
    }

    protected override void Unregister()
    {
        t_sharedPools?.Remove(this);
        Owner?.Remove(this);
    }
}
