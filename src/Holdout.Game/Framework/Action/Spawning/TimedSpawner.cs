using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Spawns objects from the pool on its own object at random intervals: once per frame, while
/// <see cref="CanSpawn"/> is on and more game time than the current interval has passed since the
/// last spawn, it calls <see cref="Spawn"/>. A spawn that records nothing (the pool had no free
/// object) is tried again in the next frame. The first interval is drawn at start; turning the
/// spawner on leaves the timer alone. New bounds apply from the next draw. Nothing spawns while
/// the game is paused.
///
/// The pool is looked up on the spawner's object and the reference is kept: its holder may be
/// destroyed and refilled between waves, and a pool with no objects simply gives none.
/// </summary>
public class TimedSpawner : Component
{
    public bool CanSpawn = true;

    /// <summary>Shortest interval between two spawns, in seconds.</summary>
    public float MinFrequency = 1f;

    /// <summary>Longest interval between two spawns, in seconds.</summary>
    public float MaxFrequency = 1f;

    /// <summary>The pool found on this object, or none.</summary>
    protected ObjectPool? _objectPooler;

    /// <summary>Game time of the last successful spawn.</summary>
    protected float _lastSpawnTimestamp;

    /// <summary>The current interval, drawn after each spawn.</summary>
    protected float _nextFrequency;

    public ObjectPool? ObjectPooler => _objectPooler;

    public float LastSpawnTimestamp => _lastSpawnTimestamp;

    public float NextFrequency => _nextFrequency;

    protected override void OnCreated() => Initialization();

    /// <summary>Finds the pool; called at creation. Override for more set-up; call the base.</summary>
    protected virtual void Initialization()
    {
        _objectPooler = GetComponent<ObjectPool>();
    }

    protected override void OnStarted()
    {
        _lastSpawnTimestamp = World.Clock.Time;
        DetermineNextFrequency();
    }

    public virtual void TurnSpawnOn() => CanSpawn = true;

    public virtual void TurnSpawnOff() => CanSpawn = false;

    /// <summary>The next interval: a uniform draw between <see cref="MinFrequency"/> and <see cref="MaxFrequency"/>.</summary>
    public virtual void DetermineNextFrequency() => _nextFrequency = World.Random.Range(MinFrequency, MaxFrequency);

    protected override void OnFrame()
    {
        if (!CanSpawn || World.Clock.TimeScale <= 0f || GameManager.IsGamePaused) return;
        if (World.Clock.Time - _lastSpawnTimestamp > _nextFrequency) Spawn();
    }

    /// <summary>
    /// Draws an object from the pool (none: stop, nothing recorded), checks it has a
    /// <see cref="PooledObject"/> (none: throws, nothing activated or recorded), activates it,
    /// tells its pooled object the spawn is complete, revives its health when it has one, places
    /// it at the spawner, records the time and draws the next interval.
    /// </summary>
    public virtual void Spawn()
    {
        var obj = ActivateFromPool();
        if (obj is null) return;
        PlaceSpawned(obj, Vector3.Zero);
    }

    /// <summary>
    /// The first steps of a spawn: draws an object from the pool (none: gives none, nothing
    /// recorded), checks it has a <see cref="PooledObject"/> (none: throws, nothing activated or
    /// recorded), activates it, tells its pooled object the spawn is complete and revives its
    /// health when it has one.
    /// </summary>
    protected SceneObject? ActivateFromPool()
    {
        var obj = DrawFromPool();
        if (obj is null) return null;
        var pooled = obj.GetComponent<PooledObject>() ?? throw MissingPooledObject();
        obj.SetActive(true);
        pooled.TriggerOnSpawnComplete();
        obj.GetComponent<Health>()?.Revive();
        return obj;
    }

    /// <summary>The last steps of a spawn: places the object at the spawner plus <paramref name="offset"/>, records the time and draws the next interval.</summary>
    protected void PlaceSpawned(SceneObject obj, Vector3 offset)
    {
        obj.Transform.Position = Transform.Position + offset;
        _lastSpawnTimestamp = World.Clock.Time;
        DetermineNextFrequency();
    }

    /// <summary>An inactive object from the pool, or none (no pool, or nothing free).</summary>
    protected SceneObject? DrawFromPool()
    {
        if (_objectPooler is null || _objectPooler.IsDestroyed) _objectPooler = GetComponent<ObjectPool>();
        return _objectPooler?.GetPooledObject();
    }

    /// <summary>The error for a pooled object without its pooled-object component; spawners throw it.</summary>
    protected InvalidOperationException MissingPooledObject() =>
        new($"{SceneObject.Name} is trying to spawn objects that don't have a PooledObject component.");
}
