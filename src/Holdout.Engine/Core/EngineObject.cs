namespace Holdout.Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components, data assets, sprites.
/// A destroyed object stays a valid reference but reads as absent through <see cref="Exists"/>.
/// Equality is deliberately not overloaded, so a plain reference test is always available.
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A number unique to this object for the whole run.</summary>
    public int InstanceId { get; private set; }

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Gives a memberwise copy its own identity.</summary>
    protected void AssignNewIdentity()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
        IsDestroyed = false;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
