using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Contact damage: hurts the <see cref="Health"/> of what it touches on
/// <see cref="TargetLayerMask"/>, with a uniform draw in [<see cref="MinDamageCaused"/>,
/// <see cref="MaxDamageCaused"/>] made at the moment of contact (so values set after activation
/// count). <see cref="Owner"/> and everything below it are never hurt. Touches come from the
/// trigger colliders of its object (every trigger enter), or from code through
/// <see cref="TryDamage(Collider)"/> (projectiles' swept hits). Each target is hurt at most once per
/// activation of the object, so a target with two colliders takes one hit.
/// </summary>
public class DamageOnTouch : Component
{
    const int MaxRememberedTargets = 16;

    public LayerMask TargetLayerMask = LayerMask.Of(Layers.Player, Layers.Enemies);

    public float MinDamageCaused = 10f;

    public float MaxDamageCaused = 10f;

    /// <summary>Extra damage of other types, drawn by the target's health; may be none.</summary>
    public List<TypedDamage>? TypedDamages;

    /// <summary>Seconds the target stays invulnerable after a hit.</summary>
    public float InvincibilityDuration;

    public float FlickerDuration = 0.1f;

    /// <summary>The object whose tree is never hurt, and the instigator the target's health is told of.</summary>
    public SceneObject? Owner;

    /// <summary>Reacts to the trigger enters of its object. Projectiles switch it off and report their own hits.</summary>
    public bool UseTriggerEvents = true;

    /// <summary>Played when a hit did damage; may be none.</summary>
    public FeedbackPlayer? HitDamageableFeedback;

    readonly List<Health> _hitThisActivation = new(4);

    /// <summary>The health hurt last, or none.</summary>
    public Health? LastDamagedHealth { get; private set; }

    /// <summary>Hits that did damage since creation.</summary>
    public int HitCount { get; private set; }

    /// <summary>Sets the damage range, read at the next contact.</summary>
    public virtual void SetDamage(float minDamage, float maxDamage)
    {
        MinDamageCaused = minDamage;
        MaxDamageCaused = maxDamage;
    }

    protected override void OnEnabled() => _hitThisActivation.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (UseTriggerEvents) TryDamage(other);
    }

    /// <summary>Forgets who was hurt in this activation, so they can be hurt again.</summary>
    public void ClearHitTargets() => _hitThisActivation.Clear();

    /// <summary>Hurts what the collider belongs to when the rules allow; true when damage was dealt.</summary>
    public virtual bool TryDamage(Collider other)
    {
        if (other is null || !EngineObject.Exists(other)) return false;
        if (!TargetLayerMask.Contains(other.SceneObject.Layer)) return false;
        return TryDamage(other.SceneObject);
    }

    /// <summary>Hurts the health on <paramref name="target"/> or above it (layers are not checked here).</summary>
    public virtual bool TryDamage(SceneObject target)
    {
        if (!EngineObject.Exists(target) || IsOwnedTarget(target)) return false;
        var health = target.GetComponentUpwards<Health>();
        if (health is null || !health.CanTakeDamage() || IsOwnedTarget(health.SceneObject)) return false;
        if (_hitThisActivation.Contains(health)) return false;

        float damage = MaxDamageCaused > MinDamageCaused ? World.Random.Range(MinDamageCaused, MaxDamageCaused) : MinDamageCaused;
        var from = Transform.Position;
        var to = health.Transform.Position;
        var direction = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        if (direction.LengthSquared() > 1e-8f) direction = Vector3.Normalize(direction);

        if (_hitThisActivation.Count >= MaxRememberedTargets) _hitThisActivation.RemoveAt(0);
        _hitThisActivation.Add(health);
        health.Damage(damage, Owner ?? SceneObject, FlickerDuration, InvincibilityDuration, direction, TypedDamages);
        LastDamagedHealth = health;
        HitCount++;
        HitDamageableFeedback?.PlayFeedbacks(to);
        return true;
    }

    bool IsOwnedTarget(SceneObject target) =>
        target.Transform.IsChildOf(Transform)
        || (Owner is not null && EngineObject.Exists(Owner) && target.Transform.IsChildOf(Owner.Transform));
}
