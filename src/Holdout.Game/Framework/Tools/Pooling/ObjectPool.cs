using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// Base of the object pools. A pool keeps inactive copies of templates under a holder object and
/// hands out an inactive one on request; the caller activates it (<c>SetActive(true)</c>), which
/// runs its enable hooks, and deactivating it (see <see cref="PooledObject.Destroy"/>) gives it back.
/// Once the pool has grown to what a level needs, handing out allocates nothing.
///
/// The pool fills itself when it starts, or on the first request, unless filled before.
/// With <see cref="MutualizeWaitingPools"/>, pools of the same kind and the same
/// <see cref="MutualizedPoolName"/> share one holder: a pool filling itself takes the holder of
/// the first such pool that still exists, and makes its own only when there is none.
/// </summary>
public abstract class ObjectPool : Component
{
    /// <summary>The holder goes under this pool's object (else it is a root object of the scene).</summary>
    public bool NestWaitingPool = true;

    /// <summary>Share the waiting objects with the other pools of the same name.</summary>
    public bool MutualizeWaitingPools;

    /// <summary>The pool's name: pools that mutualize share by it; the holder is named after it.</summary>
    public string MutualizedPoolName = "";

    ObjectPoolHolder? _holder;
    bool _ownsHolder;

    /// <summary>The holder of this pool's objects, or none before filling or after <see cref="DestroyObjectPool"/>.</summary>
    public ObjectPoolHolder? Holder => EngineObject.Exists(_holder) ? _holder : null;

    /// <summary>True when the holder was made by this pool rather than taken from another.</summary>
    public bool OwnsHolder => Holder is not null && _ownsHolder;

    /// <summary>An inactive pooled object, or none when all are out and the pool may not grow. It is not activated.</summary>
    public abstract SceneObject? GetPooledObject();

    /// <summary>
    /// Makes a fresh holder with the pool's inactive copies (or takes the shared one). Filling again
    /// replaces this pool's own holder: the previous one is destroyed with its objects.
    /// </summary>
    public void FillObjectPool()
    {
        if (MutualizeWaitingPools)
        {
            var shared = FindSharedHolder();
            if (shared is not null && shared == _holder && !_ownsHolder)
            {
                RegisterShared();
                return;
            }
            if (shared is not null && shared != _holder)
            {
                if (OwnsHolder) _holder!.SceneObject.DestroyNow();
                _holder = shared;
                _ownsHolder = false;
                RegisterShared();
                return;
            }
        }
        if (OwnsHolder) _holder!.SceneObject.DestroyNow();
        var parent = NestWaitingPool ? Transform : null;
        var holder = ObjectPoolHolder.Create(HolderName, parent);
        _holder = holder;
        _ownsHolder = true;
        AddInitialCopies(holder);
        if (MutualizeWaitingPools) RegisterShared();
    }

    /// <summary>Destroys the holder at once with every pooled object under it, those out of the pool included.</summary>
    public void DestroyObjectPool()
    {
        var holder = Holder;
        _holder = null;
        _ownsHolder = false;
        holder?.SceneObject.DestroyNow();
    }

    /// <summary>The holder, filling the pool first when it has none.</summary>
    protected ObjectPoolHolder EnsureHolder()
    {
        var holder = Holder;
        if (holder is not null) return holder;
        FillObjectPool();
        return _holder!;
    }

    protected virtual string HolderName =>
        $"[{GetType().Name}] {(string.IsNullOrEmpty(MutualizedPoolName) ? SceneObject.Name : MutualizedPoolName)}";

    /// <summary>Puts the pool's starting copies into a holder it has just made.</summary>
    protected abstract void AddInitialCopies(ObjectPoolHolder holder);

    /// <summary>The holder of the first other live pool of this kind sharing this pool's name, or none.</summary>
    protected abstract ObjectPoolHolder? FindSharedHolder();

    /// <summary>Adds this pool to the shared list of its kind, once.</summary>
    protected abstract void RegisterShared();

    /// <summary>Takes this pool out of every list it registered in.</summary>
    protected abstract void Unregister();

    /// <summary>True when <paramref name="other"/> is a live pool that shares its objects under this pool's name.</summary>
    protected bool SharesWith(ObjectPool other) =>
        other != this && EngineObject.Exists(other) && other.MutualizeWaitingPools
        && other.MutualizedPoolName == MutualizedPoolName && other.Holder is not null;

    protected override void OnStarted()
    {
        if (Holder is null) FillObjectPool();
    }

    protected override void OnDestroyed() => Unregister();
}
