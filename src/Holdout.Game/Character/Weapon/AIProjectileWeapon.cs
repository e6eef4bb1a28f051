using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// An enemy's gun: every projectile it spawns takes the fixed damage range of the enemy's
/// <see cref="CharacterAIHandleWeapon"/>, multiplied on a critical roll; its speed stays the template's.
/// </summary>
public class AIProjectileWeapon : OwnerStatsProjectileWeapon
{
    /// <summary>Sets one spawned projectile's damage range; the draw is made whatever the multiplier.</summary>
    protected override void ApplyOwnerStats(Projectile projectile)
    {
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
