using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>A pool of copies of one template; the first free copy in creation order is handed out.</summary>
public class SimpleObjectPool : ObjectPool
{
    [ThreadStatic] static List<SimpleObjectPool>? t_sharedPools;

    static SimpleObjectPool() => World.RegisterStaticReset(static () => t_sharedPools?.Clear());

    /// <summary>Every live simple pool that mutualizes its waiting objects, in the order they filled.</summary>
    public static List<SimpleObjectPool> SharedPools => t_sharedPools ??= new List<SimpleObjectPool>();

    public SceneObject? Template;

    /// <summary>Copies made when the pool fills.</summary>
    public int PoolSize = 20;

    /// <summary>Makes one more copy when every copy is out.</summary>
    public bool PoolCanExpand = true;

    /// <summary>A list this pool was registered in by its user; the pool takes itself out when destroyed.</summary>
    public List<SimpleObjectPool>? Owner;

    public override SceneObject? GetPooledObject()
    {
        if (!EngineObject.Exists(Template)) return null;
        var holder = EnsureHolder();
        holder.RemoveDestroyed();
        if (holder.SoleTemplate == Template && holder.TryFirstFree(out var free)) return free;
        for (int i = 0; i < holder.Count; i++)
        {
            var obj = holder.GetObject(i);
            if (!obj.IsSelfActive && holder.GetTemplate(i) == Template) return obj;
        }
        return PoolCanExpand ? holder.AddCopy(Template) : null;
    }

    protected override void AddInitialCopies(ObjectPoolHolder holder)
    {
        if (EngineObject.Exists(Template)) holder.AddCopies(Template!, PoolSize);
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
