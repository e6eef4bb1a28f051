using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A shot flying along <see cref="Direction"/> on the ground at <see cref="Speed"/> units per
/// second of game time. Each frame's movement is swept as a circle of <see cref="Radius"/>
/// through the physics grid, so no speed passes through a target or a wall. The first solid
/// collider met on the damage component's target layers or on <see cref="ObstacleLayerMask"/>
/// stops it: a target's health takes the contact damage, then the projectile goes back to its
/// pool. Its owner's colliders are passed through. Its lifetime is its
/// <see cref="PooledObject.LifeTime"/>.
///
/// Speed and damage are read when used, never when the projectile is activated: the weapon that
/// fires it may set them right after the spawn has activated it.
/// </summary>
public class Projectile : Component
{
    const int MaxIgnoredHits = 3;

    /// <summary>Units per second; 0 stands still (still hurting what it overlaps).</summary>
    public float Speed = 20f;

    /// <summary>The radius of the swept circle.</summary>
    public float Radius = 0.1f;

    /// <summary>What stops the projectile without being hurt (walls).</summary>
    public LayerMask ObstacleLayerMask = LayerMask.Of(Layers.Obstacles);

    /// <summary>Also stops on trigger colliders of those layers.</summary>
    public bool HitTriggers;

    Vector3 _direction = Vector3.UnitZ;
    DamageOnTouch? _damage;
    PooledObject? _pooled;

    /// <summary>The flight direction on the ground, unit length.</summary>
    public Vector3 Direction => _direction;

    /// <summary>The object that fired it (never hurt by it), or none.</summary>
    public SceneObject? Owner { get; private set; }

    /// <summary>The weapon that fired it, or none.</summary>
    public Weapon? SourceWeapon { get; private set; }

    /// <summary>The contact damage (found on the object, or added to it).</summary>
    public DamageOnTouch DamageOnTouch => EnsureDamage();

    /// <summary>True from a hit until the projectile is next activated.</summary>
    public bool HasHit { get; private set; }

    public float MinDamage => EnsureDamage().MinDamageCaused;

    public float MaxDamage => EnsureDamage().MaxDamageCaused;

    protected override void OnCreated()
    {
        EnsureDamage();
        _pooled = GetComponent<PooledObject>();
    }

    protected override void OnEnabled() => HasHit = false;

    /// <summary>The damage range dealt on contact, drawn at the hit.</summary>
    public virtual void SetDamage(float minDamage, float maxDamage) => EnsureDamage().SetDamage(minDamage, maxDamage);

    /// <summary>Sets the flight direction (its ground part) and turns the object to face it.</summary>
    public virtual void SetDirection(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        _direction = Vector3.Normalize(direction);
        Transform.FaceDirection(_direction);
    }

    public virtual void SetOwner(SceneObject? owner) => Owner = owner;

    public void SetWeapon(Weapon? weapon) => SourceWeapon = weapon;

    DamageOnTouch EnsureDamage()
    {
        if (_damage is not null && !_damage.IsDestroyed) return _damage;
        _damage = GetComponent<DamageOnTouch>() ?? SceneObject.AddComponent<DamageOnTouch>();
        // Hits come from the sweep; a trigger on the projectile must not hurt a second time.
        _damage.UseTriggerEvents = false;
        return _damage;
    }

    protected override void OnFrame()
    {
        if (HasHit) return;
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f) return;
        float distance = MathF.Max(0f, Speed) * dt;
        var damage = EnsureDamage();
        var origin = Transform.Position;
        var mask = damage.TargetLayerMask | ObstacleLayerMask;

        float travelled = 0f;
        for (int attempt = 0; attempt <= MaxIgnoredHits; attempt++)
        {
            var from = origin + _direction * travelled;
            if (!World.Physics.SphereCast(from, Radius, _direction, distance - travelled, mask, out var hit, HitTriggers))
                break;
            if (IsIgnored(hit.SceneObject))
            {
                // The shooter's own collider (a shot starts inside it): sweep on from where the path leaves it.
                travelled += MathF.Max(hit.Distance, ExitDistance(hit.Collider, from)) + 1e-3f;
                if (travelled >= distance) break;
                continue;
            }
            Transform.Position = from + _direction * hit.Distance;
            HandleHit(hit);
            return;
        }
        Transform.Position = origin + _direction * distance;
    }

    /// <summary>How far along the flight direction the swept circle takes to clear the collider's bounds.</summary>
    float ExitDistance(Collider collider, Vector3 from)
    {
        var b = collider.Bounds;
        float t = float.PositiveInfinity;
        if (_direction.X > 1e-6f) t = MathF.Min(t, (b.Max.X + Radius - from.X) / _direction.X);
        else if (_direction.X < -1e-6f) t = MathF.Min(t, (b.Min.X - Radius - from.X) / _direction.X);
        if (_direction.Z > 1e-6f) t = MathF.Min(t, (b.Max.Y + Radius - from.Z) / _direction.Z);
        else if (_direction.Z < -1e-6f) t = MathF.Min(t, (b.Min.Y - Radius - from.Z) / _direction.Z);
        return float.IsFinite(t) ? MathF.Max(t, 0f) : 0f;
    }

    bool IsIgnored(SceneObject obj) =>
        obj.Transform.IsChildOf(Transform) || (Owner is not null && EngineObject.Exists(Owner) && obj.Transform.IsChildOf(Owner.Transform));

    /// <summary>The projectile met a collider: hurt it when it is a target, then return to the pool.</summary>
    protected virtual void HandleHit(in RaycastHit hit)
    {
        HasHit = true;
        var damage = EnsureDamage();
        damage.Owner = Owner;
        damage.ClearHitTargets();
        if (damage.TargetLayerMask.Contains(hit.SceneObject.Layer)) damage.TryDamage(hit.Collider);
        ReturnToPool();
    }

    /// <summary>Back to the pool (deactivated); a projectile that has no pool is destroyed.</summary>
    public virtual void ReturnToPool()
    {
        _pooled ??= GetComponent<PooledObject>();
        if (_pooled is not null) _pooled.Destroy();
        else if (Transform.Parent?.SceneObject.GetComponent<ObjectPoolHolder>() is not null) SceneObject.SetActive(false);
        else SceneObject.Destroy();
    }
}
