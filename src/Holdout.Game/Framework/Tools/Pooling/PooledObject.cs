using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// Sits on every pooled object. "Destroying" it deactivates the object, which hands it back to its
/// pool; the next activation runs its enable hooks again. With a <see cref="LifeTime"/> it returns
/// itself that many seconds of game time after each activation (projectiles).
/// </summary>
public class PooledObject : Component
{
    // Game time adds up single-precision frame times; compare with a tolerance far below a frame.
    const double TimeTolerance = 1e-5;

    /// <summary>Seconds of game time out of the pool before returning by itself; 0 stays out until returned.</summary>
    public float LifeTime;

    /// <summary>Raised by <see cref="TriggerOnSpawnComplete"/>, once a spawner has placed the object.</summary>
    public SceneEvent OnSpawnComplete = new();

    double _returnAt;

    /// <summary>The holder this copy belongs to and its place there, told of its returns.</summary>
    internal ObjectPoolHolder? Holder;
    internal int PoolIndex;

    /// <summary>Game time at which a timed object returns; meaningless while <see cref="LifeTime"/> is 0.</summary>
    public double ReturnTime => _returnAt;

    protected override void OnEnabled()
    {
        if (LifeTime > 0f) _returnAt = World.Clock.TimeExact + LifeTime;
    }

    protected override void OnDisabled()
    {
        if (Exists(Holder)) Holder!.NoteReturned(SceneObject, PoolIndex);
    }

    protected override void OnDestroyed()
    {
        if (Exists(Holder)) Holder!.NoteDestroyed();
    }

    protected override void OnFrame()
    {
        if (LifeTime > 0f && World.Clock.TimeExact + TimeTolerance >= _returnAt) Destroy();
    }

    /// <summary>Returns the object to its pool: it is deactivated, never destroyed.</summary>
    public virtual void Destroy() => SceneObject.SetActive(false);

    public void TriggerOnSpawnComplete() => OnSpawnComplete.Invoke();
}
