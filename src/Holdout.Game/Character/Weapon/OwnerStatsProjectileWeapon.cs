using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// A gun whose projectiles take their damage from the character holding it, set on each one as
/// it is spawned, so a change of the holder's stats reaches the next projectile only.
/// </summary>
public abstract class OwnerStatsProjectileWeapon : ProjectileWeapon
{
    public override SceneObject? SpawnProjectile(Vector3 spawnPosition, int projectileIndex, int totalProjectiles, bool triggerObjectActivation = true)
    {
        var spawned = base.SpawnProjectile(spawnPosition, projectileIndex, totalProjectiles, triggerObjectActivation);
        if (spawned is not null) RefreshProjectile(spawned);
        return spawned;
    }

    /// <summary>Sets one spawned projectile's damage from the holder.</summary>
    public virtual void RefreshProjectile(SceneObject projectileObject)
    {
        var projectile = projectileObject.GetComponent<Projectile>();
        if (projectile is null)
        {
            World.Log.Error("没有Projectile组件");
            return;
        }
        ApplyOwnerStats(projectile);
    }

    /// <summary>The holder's part: its damage range (and whatever else it sets) on a projectile just spawned.</summary>
    protected abstract void ApplyOwnerStats(Projectile projectile);
}
