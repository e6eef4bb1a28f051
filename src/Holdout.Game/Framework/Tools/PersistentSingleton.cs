using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// A component with one instance for the whole run, kept across scene loads. The first instance
/// to be created registers itself; a later duplicate destroys its own object at creation.
/// <see cref="Instance"/> finds or creates one on first use, so scenes need not place it.
///
/// The registration is per thread (each test world runs on its own) and is cleared whenever a
/// new world is created.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>
{
    [ThreadStatic] static T? t_instance;

    static PersistentSingleton() => World.RegisterStaticReset(ResetInstance);

    static void ResetInstance() => t_instance = null;

    /// <summary>The registered instance, else one placed in the loaded scenes, else a new root object.</summary>
    public static T Instance
    {
        get
        {
            var registered = Registered;
            if (registered is not null) return registered;
            var world = World.Current;
            var placed = world.FindFirst<T>();
            if (placed is not null)
            {
                // A placed instance registers itself when it is created; this only covers one
                // that was found before it got the chance.
                t_instance = placed;
                return placed;
            }
            var obj = new SceneObject(typeof(T).Name + "_AutoCreated");
            var created = (T)obj.AddComponent(typeof(T));
            // A type that replaces the creation step does not register; its new instance is the answer all the same.
            return Registered ?? created;
        }
    }

    /// <summary>True when a live instance is registered; never creates one.</summary>
    public static bool HasInstance => Registered is not null;

    /// <summary>The registered instance when it is alive and belongs to the current world.</summary>
    static T? Registered
    {
        get
        {
            var i = t_instance;
            if (i is null) return null;
            if (EngineObject.Exists(i) && i.World == World.CurrentOrNull) return i;
            t_instance = null;
            return null;
        }
    }

    /// <summary>Sealed: the creation step is <see cref="RunCreationStep"/>; set-up code goes in <see cref="InitializeSingleton"/>.</summary>
    protected sealed override void OnCreated() => RunCreationStep();

    /// <summary>
    /// Registers this instance as the one instance, or destroys a duplicate's object before any
    /// set-up code runs. A component that derives this class but lives as an ordinary scene
    /// component (destroyed with its scene, duplicates allowed) replaces the whole step.
    /// </summary>
    protected virtual void RunCreationStep()
    {
        var current = Registered;
        if (current is not null && current != this)
        {
            SceneObject.DestroyNow();
            return;
        }
        t_instance = (T)this;
        World.KeepAcrossLoads(SceneObject);
        InitializeSingleton();
    }

    /// <summary>Runs once, when this instance has been registered as the one instance.</summary>
    protected virtual void InitializeSingleton() { }
}
