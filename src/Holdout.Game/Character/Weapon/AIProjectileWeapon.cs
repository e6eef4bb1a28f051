using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// An enemy's gun: every projectile it spawns takes the fixed damage range of the enemy's
/// <see cref="CharacterAIHandleWeapon"/>, multiplied on a critical roll; its speed stays the template's.
/// </summary>
public class AIProjectileWeapon : ProjectileWeapon
{
    public override SceneObject? SpawnProjectile(Vector3 spawnPosition, int projectileIndex, int totalProjectiles, bool triggerObjectActivation = true)
    {
        var spawned = base.SpawnProjectile(spawnPosition, projectileIndex, totalProjectiles, triggerObjectActivation);
        if (spawned is not null) RefreshProjectile(spawned);
        return spawned;
    }

    /// <summary>Sets one spawned projectile's damage range; the draw is made whatever the multiplier.</summary>
    public virtual void RefreshProjectile(SceneObject projectileObject)
    {
        var projectile = projectileObject.GetComponent<Projectile>();
        if (projectile is null)
        {
            World.Log.Error("没有Projectile组件");
            return;
        }
        if (OwnerHandler is not CharacterAIHandleWeapon handler)
        {
            World.Log.Error("没有CharacterAIHandleWeapon");
            return;
        }
        if (World.Random.Range(0f, 1f) <= handler.CriticalStrikeProbability)
            projectile.SetDamage(handler.MinAttack * handler.CriticalStrikeMultiplier, handler.MaxAttack * handler.CriticalStrikeMultiplier);
        else
            projectile.SetDamage(handler.MinAttack, handler.MaxAttack);
    }
}
