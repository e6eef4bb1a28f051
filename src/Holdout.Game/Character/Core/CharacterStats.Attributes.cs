/*
 * Reads the stat sheet's live attributes by name. Each property asks Get, which looks the id's
 * name up in the sheet's dictionary on each read, so nothing is stored here. Callers share the one
 * FloatNumeric: changing its base or modifiers also runs the handler that HandlerFor chose for it,
 * if any.
 */
namespace Holdout.Game.Characters;

// One read-only property per attribute, named as its id; each gives none before the build.
public partial class CharacterStats
{
    public FloatNumeric? HealthPointMax => Get(StatsType.HealthPointMax);

    public FloatNumeric? Attack => Get(StatsType.Attack);

    public FloatNumeric? MaxAttack => Get(StatsType.MaxAttack);

    public FloatNumeric? AbilityPower => Get(StatsType.AbilityPower);

    /// <summary>
    /// Reaches damage through the resistance entry labelled with this attribute's name; without
    /// such an entry the value is not passed on.
    /// </summary>
    public FloatNumeric? PhysicsDefense => Get(StatsType.PhysicsDefense);

    public FloatNumeric? ElectricityDefense => Get(StatsType.ElectricityDefense);

    public FloatNumeric? FireDefense => Get(StatsType.FireDefense);

    public FloatNumeric? IceDefense => Get(StatsType.IceDefense);

    public FloatNumeric? PoisonDefense => Get(StatsType.PoisonDefense);

    /// <summary>
    /// Record clamping keeps the base within 0 to 1; a value of 0.25 sets the entry's damage
    /// multiplier to 0.75.
    /// </summary>
    public FloatNumeric? PhysicsResistance => Get(StatsType.PhysicsResistance);

    public FloatNumeric? ElectricityResistance => Get(StatsType.ElectricityResistance);

    public FloatNumeric? FireResistance => Get(StatsType.FireResistance);

    public FloatNumeric? IceResistance => Get(StatsType.IceResistance);

    public FloatNumeric? PoisonResistance => Get(StatsType.PoisonResistance);

    public FloatNumeric? CriticalStrikeMultiplier => Get(StatsType.CriticalStrikeMultiplier);

    public FloatNumeric? CriticalStrikeProbability => Get(StatsType.CriticalStrikeProbability);

    public FloatNumeric? MoveSpeed => Get(StatsType.MoveSpeed);

    public FloatNumeric? RunSpeed => Get(StatsType.RunSpeed);

    /// <summary>
    /// A re-sum keeps this base, clamped to the new maximum: 80 becomes 60 if HungerMax drops to
    /// 60, but stays 80 if it rises to 120.
    /// </summary>
    public FloatNumeric? Hunger => Get(StatsType.Hunger);

    public FloatNumeric? HungerMax => Get(StatsType.HungerMax);

    public FloatNumeric? HungerConsumptionRate => Get(StatsType.HungerConsumptionRate);

    public FloatNumeric? Thirst => Get(StatsType.Thirst);

    public FloatNumeric? ThirstMax => Get(StatsType.ThirstMax);

    public FloatNumeric? ThirstConsumptionRate => Get(StatsType.ThirstConsumptionRate);

    public FloatNumeric? Infection => Get(StatsType.Infection);

    public FloatNumeric? InfectionMax => Get(StatsType.InfectionMax);

    public FloatNumeric? InfectionIncreaseRate => Get(StatsType.InfectionIncreaseRate);

    public FloatNumeric? RefillCooldownAfterHit => Get(StatsType.RefillCooldownAfterHit);

    public FloatNumeric? RefillHealthPerSecond => Get(StatsType.RefillHealthPerSecond);

    public FloatNumeric? StaminaMax => Get(StatsType.StaminaMax);

    public FloatNumeric? RunningStaminaConsumption => Get(StatsType.RunningStaminaConsumption);

    public FloatNumeric? DashingStaminaConsumption => Get(StatsType.DashingStaminaConsumption);

    public FloatNumeric? StaminaRecoveryDelay => Get(StatsType.StaminaRecoveryDelay);

    public FloatNumeric? StaminaRecoveryRate => Get(StatsType.StaminaRecoveryRate);

    /// <summary>
    /// Has no handler, so a change is seen only by reading it again.
    /// </summary>
    public FloatNumeric? Load => Get(StatsType.Load);
}
