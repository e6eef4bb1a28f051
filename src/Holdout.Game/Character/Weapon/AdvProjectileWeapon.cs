using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// The player's gun. Every projectile it spawns takes its damage range from the owner's attack
/// attributes, with a critical-hit roll of its own, and its speed from the player's weapon
/// handling; the stats are read at spawn time, so a change reaches the next projectile only.
/// </summary>
public class AdvProjectileWeapon : ProjectileWeapon
{
    /// <summary>Shows the equipped item's icon; the weapon handling sets its sprite. May be none.</summary>
    public SpriteRenderer? WeaponModel2D;

    public override SceneObject? SpawnProjectile(Vector3 spawnPosition, int projectileIndex, int totalProjectiles, bool triggerObjectActivation = true)
    {
        var spawned = base.SpawnProjectile(spawnPosition, projectileIndex, totalProjectiles, triggerObjectActivation);
        if (spawned is not null) RefreshProjectile(spawned);
        return spawned;
    }

    /// <summary>Sets one spawned projectile's damage range and speed.</summary>
    public virtual void RefreshProjectile(SceneObject projectileObject)
    {
        var projectile = projectileObject.GetComponent<Projectile>();
        if (projectile is null)
        {
            World.Log.Error("没有Projectile组件");
            return;
        }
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
