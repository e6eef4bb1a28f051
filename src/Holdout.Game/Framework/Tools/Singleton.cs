using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// A component with one instance per scene: each instance registers itself when it is created
/// (the latest one wins), and it goes with its scene. Nothing is created on demand: without a
/// live registered instance, <see cref="Instance"/> gives none.
///
/// The registration is per thread (each test world runs on its own) and is cleared whenever a
/// new world is created.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    [ThreadStatic] static T? t_instance;

    static Singleton() => World.RegisterStaticReset(ResetInstance);

    static void ResetInstance() => t_instance = null;

    /// <summary>The registered instance, or none when there is none or its object is gone.</summary>
    public static T? Instance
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

    /// <summary>Sealed so that registration always happens: override <see cref="InitializeSingleton"/>.</summary>
    protected sealed override void OnCreated()
    {
        t_instance = (T)this;
        InitializeSingleton();
    }

    /// <summary>Runs once, right after this instance has registered itself.</summary>
    protected virtual void InitializeSingleton() { }
}
