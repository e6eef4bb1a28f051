using System.Runtime.CompilerServices;

namespace Holdout.Engine;

/// <summary>The live cameras of each world, in creation order, and the main one.</summary>
public static class Cameras
{
    static readonly ConditionalWeakTable<World, List<Camera>> s_byWorld = new();
    static readonly ConditionalWeakTable<World, List<Camera>> s_createdByWorld = new();

    /// <summary>
    /// True when the screen-space UI is to be painted: the world holds no UI camera, or one of
    /// its UI cameras is on. A scene keeps its UI hidden by switching its UI camera off.
    /// </summary>
    public static bool ShowsScreenUI(World world)
    {
        if (!s_createdByWorld.TryGetValue(world, out var list)) return true;
        bool any = false;
        for (int i = 0; i < list.Count; i++)
        {
            var camera = list[i];
            if (!camera.IsUICamera || camera.IsDestroyed) continue;
            if (camera.IsActiveAndEnabled) return true;
            any = true;
        }
        return !any;
    }

    internal static void Register(Camera camera)
    {
        var list = s_createdByWorld.GetOrCreateValue(camera.World);
        if (!list.Contains(camera)) list.Add(camera);
    }

    internal static void Unregister(Camera camera)
    {
        if (s_createdByWorld.TryGetValue(camera.World, out var list)) list.Remove(camera);
    }

    /// <summary>The first live camera of the current world flagged <see cref="Camera.IsMain"/>, or none.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.CurrentOrNull;
            return world is null ? null : MainOf(world);
        }
    }

    public static Camera? MainOf(World world)
    {
        if (!s_byWorld.TryGetValue(world, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsMain && list[i].IsActiveAndEnabled) return list[i];
        return null;
    }

    /// <summary>The enabled cameras of <paramref name="world"/> on active objects, in creation order.</summary>
    public static IReadOnlyList<Camera> AllOf(World world) =>
        s_byWorld.TryGetValue(world, out var list) ? list : Array.Empty<Camera>();

    /// <summary>The live cameras of the current world, in creation order.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            var world = World.CurrentOrNull;
            return world is not null && s_byWorld.TryGetValue(world, out var list) ? list : Array.Empty<Camera>();
        }
    }

    internal static void Add(Camera camera)
    {
        var list = s_byWorld.GetOrCreateValue(camera.World);
        if (list.Contains(camera)) return;
        int at = list.Count;
        while (at > 0 && list[at - 1].Sequence > camera.Sequence) at--;
        list.Insert(at, camera);
    }

    internal static void Remove(Camera camera)
    {
        if (s_byWorld.TryGetValue(camera.World, out var list)) list.Remove(camera);
    }
}
