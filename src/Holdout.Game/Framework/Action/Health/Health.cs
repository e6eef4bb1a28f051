using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Hit points of a character or destructible. <see cref="Damage"/> applies invulnerability and
/// the damage-resistance entries, then removes health; at zero the object dies. On death the
/// character (if any) runs its death flow, the player's death raises GameFlowEvent PlayerDeath,
/// and any other object is deactivated after <see cref="DelayBeforeDeactivation"/>, which
/// returns a pooled enemy to its pool. <see cref="Revive"/> makes it usable again.
/// </summary>
public class Health : Component
{
    public delegate void OnHitDelegate();
    public delegate void OnDeathDelegate();
    public delegate void OnReviveDelegate();

    readonly List<Collider> _collidersOffAtDeath = new();
    float _invulnerableUntil = float.NegativeInfinity;
    float _flickerUntil = float.NegativeInfinity;
    Routine? _deactivation;
    Character? _character;

    /// <summary>Health at creation and after a revive when <see cref="ReviveToInitialHealth"/> is on.</summary>
    public float InitialHealth = 10f;

    /// <summary>Setting it never touches the current health, even when that is now above it.</summary>
    public float MaximumHealth = 10f;

    public float CurrentHealth;

    /// <summary>Takes no damage at all while on.</summary>
    public bool Invulnerable;

    /// <summary>Resistance entries, applied in order; empty places are skipped. May be none.</summary>
    public List<DamageResistanceEntry?>? DamageResistances;

    /// <summary>Deactivates the object on death (never the player's, which the death screen and respawn need).</summary>
    public bool DeactivateOnDeath = true;

    public float DelayBeforeDeactivation;

    /// <summary>Turns the object's own colliders off at death and back on at revive.</summary>
    public bool DisableCollidersOnDeath = true;

    /// <summary>When false a revive restores <see cref="MaximumHealth"/>, otherwise <see cref="InitialHealth"/>.</summary>
    public bool ReviveToInitialHealth;

    /// <summary>After every hit that removed health, before any death.</summary>
    public event OnHitDelegate? OnHit;

    /// <summary>When health reaches zero.</summary>
    public event OnDeathDelegate? OnDeath;

    public event OnReviveDelegate? OnRevive;

    public bool IsDead { get; private set; }

    public float LastDamage { get; private set; }

    public Vector3 LastDamageDirection { get; private set; }

    public SceneObject? LastInstigator { get; private set; }

    /// <summary>Game time of the last hit that removed health; negative infinity before any.</summary>
    public float LastDamageTime { get; private set; } = float.NegativeInfinity;

    /// <summary>True while invulnerable, permanently or for the time after a hit.</summary>
    public bool IsInvulnerable => Invulnerable || (SceneObject is not null && World.Clock.Time < _invulnerableUntil);

    /// <summary>True while a hit's flicker lasts; the renderer may read it.</summary>
    public bool IsFlickering => SceneObject is not null && World.Clock.Time < _flickerUntil;

    public Character? Character => _character;

    protected override void OnCreated()
    {
        _character = GetComponent<Character>();
        CurrentHealth = InitialHealth;
    }

    protected override void OnEnabled()
    {
        _character ??= GetComponent<Character>();
    }

    public virtual void SetHealth(float health)
    {
        CurrentHealth = health;
        if (!IsDead && CurrentHealth <= 0f) Kill();
    }

    /// <summary>Adds health up to the maximum; the dead gain nothing.</summary>
    public virtual void ReceiveHealth(float health)
    {
        if (IsDead) return;
        CurrentHealth = MathF.Min(CurrentHealth + health, MaximumHealth);
    }

    /// <summary>False when dead, invulnerable or not active.</summary>
    public virtual bool CanTakeDamage() => !IsDead && !IsInvulnerable && IsActiveAndEnabled;

    /// <summary>
    /// One hit: <paramref name="damage"/> is physical, <paramref name="typedDamages"/> adds drawn
    /// amounts of other types. Each part passes the resistance entries that apply to its type.
    /// A hit that removes health calls the hit callbacks, then, when it kills, the death ones.
    /// </summary>
    public virtual void Damage(float damage, SceneObject? instigator, float flickerDuration, float invincibilityDuration,
        Vector3 damageDirection, IReadOnlyList<TypedDamage>? typedDamages = null)
    {
        if (!CanTakeDamage()) return;
        float total = ComputeDamage(damage, typedDamages);
        if (total <= 0f) return;

        CurrentHealth -= total;
        LastDamage = total;
        LastDamageDirection = damageDirection;
        LastInstigator = instigator;
        float now = World.Clock.Time;
        LastDamageTime = now;
        if (invincibilityDuration > 0f) _invulnerableUntil = now + invincibilityDuration;
        if (flickerDuration > 0f) _flickerUntil = now + flickerDuration;

        OnHit?.Invoke();
        if (CurrentHealth <= 0f) Kill();
    }

    /// <summary>The damage a hit would do after the resistance entries, without applying it.</summary>
    public float ComputeDamage(float damage, IReadOnlyList<TypedDamage>? typedDamages = null)
    {
        float total = damage > 0f ? ApplyResistances(damage, DamageTypes.Physical) : 0f;
        if (typedDamages is not null)
        {
            for (int i = 0; i < typedDamages.Count; i++)
            {
                var t = typedDamages[i];
                float amount = t.MaxDamageCaused > t.MinDamageCaused
                    ? World.Random.Range(t.MinDamageCaused, t.MaxDamageCaused)
                    : t.MinDamageCaused;
                if (amount > 0f)
                    total += ApplyResistances(amount, string.IsNullOrEmpty(t.DamageType) ? DamageTypes.Physical : t.DamageType);
            }
        }
        return total;
    }

    float ApplyResistances(float damage, string damageType)
    {
        var list = DamageResistances;
        if (list is null) return damage;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry is null || !entry.AppliesTo(damageType)) continue;
            damage = entry.Apply(damage);
        }
        return damage;
    }

    /// <summary>The first resistance entry with exactly this label, or none.</summary>
    public DamageResistanceEntry? FindResistance(string label)
    {
        var list = DamageResistances;
        if (list is null) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } e && e.Label == label) return e;
        return null;
    }

    /// <summary>Health to zero and the death flow, whatever the invulnerability.</summary>
    public virtual void Kill()
    {
        if (IsDead) return;
        IsDead = true;
        CurrentHealth = 0f;

        if (DisableCollidersOnDeath) SwitchOffColliders();
        OnDeath?.Invoke();
        _character ??= GetComponent<Character>();
        if (_character is not null)
        {
            _character.HandleDeath();
            if (_character.CharacterType == CharacterTypes.Player)
                GameFlowEvent.Trigger(GameFlowEventType.PlayerDeath, _character);
        }

        bool isPlayer = _character is not null && _character.CharacterType == CharacterTypes.Player;
        if (DeactivateOnDeath && !isPlayer && SceneObject.IsActiveInTree)
        {
            if (DelayBeforeDeactivation > 0f) _deactivation = BeginRoutine(DeactivateAfter(DelayBeforeDeactivation));
            else SceneObject.SetActive(false);
        }
    }

    IEnumerator DeactivateAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        _deactivation = null;
        if (IsDead) SceneObject.SetActive(false);
    }

    /// <summary>
    /// Back to life: health to the maximum (or the initial health), no death flag, no
    /// invulnerability left from a hit, colliders back on, the character Normal with its
    /// abilities' respawn handling, then the revive callbacks.
    /// </summary>
    public virtual void Revive()
    {
        if (_deactivation is not null)
        {
            EndRoutine(_deactivation);
            _deactivation = null;
        }
        IsDead = false;
        CurrentHealth = ReviveToInitialHealth ? InitialHealth : MaximumHealth;
        _invulnerableUntil = float.NegativeInfinity;
        _flickerUntil = float.NegativeInfinity;
        LastDamageTime = float.NegativeInfinity;
        LastInstigator = null;
        for (int i = 0; i < _collidersOffAtDeath.Count; i++)
            if (!_collidersOffAtDeath[i].IsDestroyed) _collidersOffAtDeath[i].Enabled = true;
        _collidersOffAtDeath.Clear();
        _character ??= GetComponent<Character>();
        _character?.HandleRevive();
        OnRevive?.Invoke();
    }

    void SwitchOffColliders()
    {
        _collidersOffAtDeath.Clear();
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c && c.Enabled && !c.IsDestroyed)
            {
                c.Enabled = false;
                _collidersOffAtDeath.Add(c);
            }
        }
    }
}
