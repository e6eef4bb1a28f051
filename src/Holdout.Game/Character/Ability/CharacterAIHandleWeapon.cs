using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>An enemy's weapon handling, carrying the damage its <see cref="Weapons.AIProjectileWeapon"/> deals.</summary>
public class CharacterAIHandleWeapon : WeaponHandler
{
    /// <summary>Lower end of a projectile's damage range.</summary>
    public float MinAttack;

    /// <summary>Upper end of a projectile's damage range.</summary>
    public float MaxAttack;

    /// <summary>Applied to both ends on a critical hit, whatever its value.</summary>
    public float CriticalStrikeMultiplier;

    /// <summary>A critical hit when a draw from [0, 1] is at most this.</summary>
    public float CriticalStrikeProbability;
}
