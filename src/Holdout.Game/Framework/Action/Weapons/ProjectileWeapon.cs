using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A weapon whose every shot spawns <see cref="ProjectilesPerShot"/> projectiles from an object
/// pool, each through the virtual <see cref="SpawnProjectile"/>. The pool is the
/// <see cref="ObjectPool"/> on the weapon's object, or a <see cref="SimpleObjectPool"/> of
/// <see cref="ProjectileTemplate"/> that the weapon adds at initialisation. Its waiting objects
/// live in a holder at the scene root, so flying projectiles do not move with the weapon; the
/// holder is destroyed with the weapon when the pool made it. Keep weapon templates inactive, so
/// a template never fills a pool of its own.
/// </summary>
public class ProjectileWeapon : Weapon
{
    /// <summary>Projectiles spawned by each shot.</summary>
    public int ProjectilesPerShot = 1;

    /// <summary>Where projectiles appear, relative to the weapon and turned with it.</summary>
    public Vector3 ProjectileSpawnOffset;

    /// <summary>
    /// Random spread in degrees, ± per axis. On the ground only the turn about Y changes the
    /// direction; X and Z are kept for data that sets them.
    /// </summary>
    public Vector3 Spread;

    /// <summary>The projectile copied by the pool the weapon makes when its object has none.</summary>
    public SceneObject? ProjectileTemplate;

    /// <summary>The size of that pool when it fills; it grows when every copy is out.</summary>
    public int PoolSize = 20;

    /// <summary>The pool projectiles come from, or none.</summary>
    public ObjectPool? ObjectPooler { get; protected set; }

    /// <summary>Where the next projectile appears: the weapon's position plus the turned offset.</summary>
    public Vector3 SpawnPosition => Transform.Position + Vector3.Transform(ProjectileSpawnOffset, Transform.Rotation);

    public override void Initialization()
    {
        base.Initialization();
        SetUpPool();
    }

    /// <summary>Finds or makes the pool and fills it (at the scene root) when it has not been filled.</summary>
    protected virtual void SetUpPool()
    {
        var pool = GetComponent<ObjectPool>();
        if (pool is null && ProjectileTemplate is not null && EngineObject.Exists(ProjectileTemplate))
        {
            var simple = SceneObject.AddComponent<SimpleObjectPool>();
            simple.Template = ProjectileTemplate;
            simple.PoolSize = PoolSize;
            simple.PoolCanExpand = true;
            simple.MutualizedPoolName = string.IsNullOrEmpty(WeaponName) ? SceneObject.Name : WeaponName;
            pool = simple;
        }
        ObjectPooler = pool;
        if (pool is null) return;
        if (pool.Holder is null)
        {
            pool.NestWaitingPool = false;
            pool.FillObjectPool();
        }
    }

    /// <summary>One shot: <see cref="ProjectilesPerShot"/> spawns, index 0 to n-1 of n.</summary>
    protected override void WeaponUse()
    {
        var position = SpawnPosition;
        int total = Math.Max(1, ProjectilesPerShot);
        for (int i = 0; i < total; i++) SpawnProjectile(position, i, total, true);
    }

    /// <summary>
    /// Takes an inactive projectile from the pool (none when the pool has none free; nothing is
    /// logged), places it at <paramref name="spawnPosition"/>, points it along the aim turned by
    /// a random spread, tells it its owner and weapon, and activates it when asked. The caller may
    /// set its speed and damage afterwards.
    /// </summary>
    public virtual SceneObject? SpawnProjectile(Vector3 spawnPosition, int projectileIndex, int totalProjectiles, bool triggerObjectActivation = true)
    {
        var pool = ObjectPooler;
        if (pool is null || !EngineObject.Exists(pool)) return null;
        var obj = pool.GetPooledObject();
        if (obj is null) return null;

        var direction = ApplySpread(AimDirection);
        obj.Transform.Position = spawnPosition;
        obj.Transform.FaceDirection(direction);
        var projectile = obj.GetComponent<Projectile>();
        if (projectile is not null)
        {
            projectile.SetDirection(direction);
            projectile.SetOwner(Owner is not null ? Owner.SceneObject : SceneObject);
            projectile.SetWeapon(this);
        }
        if (triggerObjectActivation) obj.SetActive(true);
        return obj;
    }

    /// <summary>The direction turned by a random angle within ±<see cref="Spread"/>.Y degrees.</summary>
    protected Vector3 ApplySpread(Vector3 direction)
    {
        if (Spread.Y <= 0f) return direction;
        float degrees = World.Random.Range(-Spread.Y, Spread.Y);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
        return Vector3.Transform(direction, turn);
    }

    protected override void OnDestroyed()
    {
        var pool = ObjectPooler;
        if (pool is not null && pool.OwnsHolder) pool.DestroyObjectPool();
    }
}
