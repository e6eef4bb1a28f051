namespace Holdout.Game.Framework.Action;

public enum DamageResistanceModes
{
    /// <summary>The damage is multiplied by <see cref="DamageResistanceEntry.DamageMultiplier"/>.</summary>
    Multiplier = 0,
    /// <summary><see cref="DamageResistanceEntry.FlatDamageReduction"/> is subtracted from the damage.</summary>
    Flat = 1,
}

/// <summary>
/// One rule of a <see cref="Health"/>'s damage resistance.
///
/// Which hits an entry applies to: an entry with a <see cref="DamageType"/> applies only to
/// damage of exactly that type; an entry without one (null or empty) applies to every hit.
/// The plain amount passed to <see cref="Health.Damage"/> is physical damage
/// (<see cref="DamageTypes.Physical"/>); typed damages carry their own type.
/// </summary>
public sealed class DamageResistanceEntry
{
    /// <summary>A name for the entry; lookups compare it exactly.</summary>
    public string Label = "";

    public DamageResistanceModes DamageCalculationMode = DamageResistanceModes.Multiplier;

    public float DamageMultiplier = 1f;

    public float FlatDamageReduction;

    /// <summary>The damage type this entry filters on; none means every hit.</summary>
    public string? DamageType;

    /// <summary>Off entries are skipped.</summary>
    public bool Active = true;

    public bool AppliesTo(string damageType) =>
        Active && (string.IsNullOrEmpty(DamageType) || string.Equals(DamageType, damageType, StringComparison.Ordinal));

    /// <summary>The damage after this entry, never below zero.</summary>
    public float Apply(float damage)
    {
        float result = DamageCalculationMode == DamageResistanceModes.Flat ? damage - FlatDamageReduction : damage * DamageMultiplier;
        return result < 0f ? 0f : result;
    }
}

/// <summary>The damage type names the game uses. Any other name works too.</summary>
public static class DamageTypes
{
    /// <summary>The type of the plain damage amount of a hit.</summary>
    public const string Physical = "Physical";
    public const string Electricity = "Electricity";
    public const string Fire = "Fire";
    public const string Ice = "Ice";
    public const string Poison = "Poison";
}

/// <summary>Extra damage of one type carried by a hit, drawn uniformly between its bounds.</summary>
public struct TypedDamage
{
    public string DamageType;
    public float MinDamageCaused;
    public float MaxDamageCaused;

    public TypedDamage(string damageType, float minDamageCaused, float maxDamageCaused)
    {
        DamageType = damageType;
        MinDamageCaused = minDamageCaused;
        MaxDamageCaused = maxDamageCaused;
    }
}
