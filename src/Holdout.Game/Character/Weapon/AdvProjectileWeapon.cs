using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// The player's gun. Every projectile it spawns takes its damage range from the owner's attack
/// attributes, with a critical-hit roll of its own, and its speed from the player's weapon
/// handling; the stats are read at spawn time, so a change reaches the next projectile only.
/// </summary>
public class AdvProjectileWeapon : OwnerStatsProjectileWeapon
{
    /// <summary>Shows the equipped item's icon; the weapon handling sets its sprite. May be none.</summary>
    public SpriteRenderer? WeaponModel2D;

    /// <summary>Sets one spawned projectile's damage range and speed.</summary>
    protected override void ApplyOwnerStats(Projectile projectile)
    {
        if (OwnerHandler is not CharacterAdvHandleWeapon handler)
        {
            World.Log.Error("没有CharacterAdvHandleWeapon");
            return;
        }
        var stats = Owner?.SceneObject.GetComponent<CharacterStats>();
        if (stats is null)
        {
            World.Log.Error("没有CharacterStats");
            return;
        }
        // Until the stat sheet has built its attributes the projectile keeps what it had.
        if (stats.Attack is not { } attack || stats.MaxAttack is not { } maxAttack
            || stats.CriticalStrikeMultiplier is not { } multiplier || stats.CriticalStrikeProbability is not { } probability)
            return;

        float min = attack.Value;
        float max = maxAttack.Value;
        if (multiplier.Value > 0f && World.Random.Range(0f, 1f) <= probability.Value)
        {
            min *= multiplier.Value;
            max *= multiplier.Value;
        }
        projectile.SetDamage(min, max);
        projectile.Speed = handler.ProjectileSpeed.Value;
    }
}
