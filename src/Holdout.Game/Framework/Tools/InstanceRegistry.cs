using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>What <see cref="InstanceRegistry{T}.Register"/> gives back; the default handle names nothing.</summary>
public readonly record struct InstanceHandle(int Id)
{
    public bool IsValid => Id != 0;
}

/// <summary>
/// The live instances of one type, e.g. a component that registers when enabled and unregisters
/// when disabled. Per thread (each test world runs on its own) and emptied when a new world is created.
/// </summary>
public static class InstanceRegistry<T> where T : class
{
    [ThreadStatic] static List<(int Id, T Instance)>? t_entries;
    [ThreadStatic] static int t_nextId;

    static InstanceRegistry() => World.RegisterStaticReset(static () => t_entries?.Clear());

    static List<(int Id, T Instance)> Entries => t_entries ??= new List<(int, T)>();

    public static InstanceHandle Register(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        int id = ++t_nextId;
        Entries.Add((id, instance));
        return new InstanceHandle(id);
    }

    /// <summary>Unregistering twice, or with the default handle, does nothing.</summary>
    public static void Unregister(InstanceHandle handle)
    {
        if (!handle.IsValid || t_entries is null) return;
        for (int i = 0; i < t_entries.Count; i++)
        {
            if (t_entries[i].Id != handle.Id) continue;
            t_entries.RemoveAt(i);
            return;
        }
    }

    /// <summary>The earliest registered instance still registered (a destroyed engine object is skipped), or none.</summary>
    public static T? Any
    {
        get
        {
            if (t_entries is null) return null;
            for (int i = 0; i < t_entries.Count; i++)
            {
                var instance = t_entries[i].Instance;
                if (instance is EngineObject e && e.IsDestroyed) continue;
                return instance;
            }
            return null;
        }
    }

    public static int Count => t_entries?.Count ?? 0;
}
