using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// A survival need that falls over time (hunger, thirst): every <see cref="ConsumeDuration"/>
/// seconds of game time its attribute's base value drops by its consumption rate, never below
/// 0, and while it is at 0 or below the character takes 1 damage every
/// <see cref="DamageDuration"/> seconds. Nothing happens until the stat sheet has built its
/// attributes, nor while the game is paused.
/// </summary>
public abstract class ConsumedNeed : Component
{
    /// <summary>The need runs only while set; scenes turn it on.</summary>
    public bool IsEnable;

    /// <summary>The least game time between two damage ticks at the limit.</summary>
    public float DamageDuration = 2f;

    /// <summary>The least game time between two consumption ticks.</summary>
    public float ConsumeDuration = 1f;

    Health? _health;
    CharacterStats? _characterStats;
    float _lastDamageTimeStamp;
    float _lastConsumeTimeStamp;

    /// <summary>The attribute holding the current value.</summary>
    protected abstract FloatNumeric? CurrentValue(CharacterStats stats);

    /// <summary>The attribute holding the amount lost per tick.</summary>
    protected abstract FloatNumeric? ConsumptionRate(CharacterStats stats);

    protected override void OnCreated()
    {
        _health = GetComponent<Health>();
        _characterStats = GetComponent<CharacterStats>();
    }

    protected override void OnFrame() => Consume();

    void Consume()
    {
        if (!IsEnable || !NeedStep.GameTimeMoved(this)) return;
        _characterStats ??= GetComponent<CharacterStats>();
        if (_characterStats is null) return;
        var current = CurrentValue(_characterStats);
        if (current is null) return;

        float now = World.Clock.Time;
        if (current.Value <= 0f)
        {
            if (now - _lastDamageTimeStamp < DamageDuration) return;
            _health ??= GetComponent<Health>();
            NeedStep.Hurt(_health, SceneObject);
            _lastDamageTimeStamp = now;
        }
        else if (now - _lastConsumeTimeStamp >= ConsumeDuration)
        {
            var rate = ConsumptionRate(_characterStats);
            if (rate is null) return;
            current.MinusBase(rate.Value);
            _lastConsumeTimeStamp = now;
        }
    }
}

/// <summary>What the three needs share.</summary>
static class NeedStep
{
    /// <summary>False in a paused frame: no need ticks while game time stands still.</summary>
    public static bool GameTimeMoved(Component need) => need.World.Clock.DeltaTime > 0f;

    /// <summary>One point of plain damage from the need itself, through the health's own rules.</summary>
    public static void Hurt(Health? health, SceneObject instigator)
    {
        if (health is not null) health.Damage(1f, instigator, 0f, 0f, Vector3.Zero);
    }
}
