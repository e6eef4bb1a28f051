using Holdout.Engine;

namespace Holdout.Game.Characters;

// The change handlers: each runs on every recompute of its attribute and writes the value
// straight into its target. Attributes that other code only reads get no handler.
public partial class CharacterStats
{
    System.Action<FloatNumeric>? HandlerFor(StatsType type) => type switch
    {
        StatsType.HealthPointMax => OnHealthPointMaxChanged,
        StatsType.PhysicsDefense or StatsType.ElectricityDefense or StatsType.FireDefense
            or StatsType.IceDefense or StatsType.PoisonDefense => OnDefenseChanged,
        StatsType.PhysicsResistance or StatsType.ElectricityResistance or StatsType.FireResistance
            or StatsType.IceResistance or StatsType.PoisonResistance => OnResistanceChanged,
        StatsType.MoveSpeed => OnMoveSpeedChanged,
        StatsType.RunSpeed => OnRunSpeedChanged,
        StatsType.RefillCooldownAfterHit => OnRefillCooldownAfterHitChanged,
        StatsType.RefillHealthPerSecond => OnRefillHealthPerSecondChanged,
        StatsType.StaminaMax => OnStaminaMaxChanged,
        StatsType.RunningStaminaConsumption => OnRunningStaminaConsumptionChanged,
        StatsType.DashingStaminaConsumption => OnDashingStaminaConsumptionChanged,
        StatsType.StaminaRecoveryDelay => OnStaminaRecoveryDelayChanged,
        StatsType.StaminaRecoveryRate => OnStaminaRecoveryRateChanged,
        _ => null,
    };

    /// <summary>A lower maximum brings the current health down to it; a higher one never raises it.</summary>
    void OnHealthPointMaxChanged(FloatNumeric numeric)
    {
        if (_health is null)
        {
            World.Log.Error($"{SceneObject.Name} has no Health component");
            return;
        }
        float max = numeric.Value;
        _health.MaximumHealth = max;
        if (_health.CurrentHealth > max) _health.SetHealth(max);
    }

    /// <summary>The first resistance entry labelled with the attribute's name subtracts the value (flat mode).</summary>
    void OnDefenseChanged(FloatNumeric numeric)
    {
        var entry = _health?.FindResistance(numeric.Name!);
        if (entry is not null) entry.FlatDamageReduction = numeric.Value;
    }

    /// <summary>The first resistance entry labelled with the attribute's name lets 1 - value through (multiplier mode).</summary>
    void OnResistanceChanged(FloatNumeric numeric)
    {
        var entry = _health?.FindResistance(numeric.Name!);
        if (entry is not null) entry.DamageMultiplier = 1f - numeric.Value;
    }

    /// <summary>Also resets the current speed to the walk speed at once, even mid-run.</summary>
    void OnMoveSpeedChanged(FloatNumeric numeric)
    {
        if (_characterMovement is null) return;
        _characterMovement.WalkSpeed = numeric.Value;
        _characterMovement.ResetSpeed();
    }

    void OnRunSpeedChanged(FloatNumeric numeric)
    {
        if (_characterRun is not null) _characterRun.RunSpeed = numeric.Value;
    }

    void OnRefillCooldownAfterHitChanged(FloatNumeric numeric)
    {
        if (_healthAutoRefill is not null) _healthAutoRefill.CooldownAfterHit = numeric.Value;
    }

    void OnRefillHealthPerSecondChanged(FloatNumeric numeric)
    {
        if (_healthAutoRefill is not null) _healthAutoRefill.HealthPerSecond = numeric.Value;
    }

    // The stamina fields are written directly: no stamina event, no clamp of the current value.

    void OnStaminaMaxChanged(FloatNumeric numeric)
    {
        if (_stamina is not null) _stamina.MaximumStamina = numeric.Value;
    }

    void OnRunningStaminaConsumptionChanged(FloatNumeric numeric)
    {
        if (_stamina is not null) _stamina.RunningStaminaConsumption = numeric.Value;
    }

    void OnDashingStaminaConsumptionChanged(FloatNumeric numeric)
    {
        if (_stamina is not null) _stamina.DashingStaminaConsumption = numeric.Value;
    }

    void OnStaminaRecoveryDelayChanged(FloatNumeric numeric)
    {
        if (_stamina is not null) _stamina.StaminaRecoveryDelay = numeric.Value;
    }

    void OnStaminaRecoveryRateChanged(FloatNumeric numeric)
    {
        if (_stamina is not null) _stamina.StaminaRecoveryRate = numeric.Value;
    }
}
