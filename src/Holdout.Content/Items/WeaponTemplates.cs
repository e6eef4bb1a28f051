using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Content.Items;

/// <summary>
/// The weapons the catalogue's weapon items put in the player's hand: inactive templates under
/// one inactive root that survives scene loads, each a projectile weapon with an aim, an
/// ammunition component loading its series' normal rounds from the main inventory, and its own
/// projectile template. The templates carry their item's block, so a weapon fires as its item
/// says even before the weapon handling pushes the summed block into it.
/// </summary>
static class WeaponTemplates
{
    public const string RootName = "Item Templates";

    static readonly Color BulletColor = Color.FromBytes(255, 224, 140);

    public static SceneObject CreateRoot(World world)
    {
        var root = new SceneObject(RootName);
        root.SetActive(false);
        world.KeepAcrossLoads(root);
        return root;
    }

    public static ProjectileWeapon Create(SceneObject root, string itemId, WeaponStatsData block, CharacterStatsData record, TriggerModes trigger, string ammoId)
    {
        var obj = new SceneObject(itemId + " Weapon", root.Transform);
        obj.SetActive(false);
        var weapon = obj.AddComponent<ProjectileWeapon>();
        weapon.WeaponName = itemId;
        weapon.TriggerMode = trigger;
        weapon.MagazineBased = true;
        weapon.TimeBetweenUses = block.TimeBetweenUses;
        weapon.MagazineSize = block.MagazineSize;
        weapon.ReloadTime = block.ReloadTime;
        weapon.MovementMultiplier = block.MovementMultiplier;
        weapon.RecoilForce = block.RecoilForce;
        weapon.ProjectilesPerShot = block.ProjectilesPerShot;
        weapon.ProjectileSpawnOffset = block.ProjectileSpawnOffset;
        weapon.Spread = block.Spread;
        weapon.ProjectileTemplate = CreateProjectile(root, itemId, block.ProjectileSpeed, record.Attack, record.MaxAttack);
        var aim = obj.AddComponent<WeaponAim>();
        aim.CameraTargetOffset = block.CameraTargetOffset;
        aim.CameraTargetMaxDistance = block.CameraTargetMaxDistance;
        aim.CameraTargetSpeed = block.CameraTargetSpeed;
        obj.AddComponent<WeaponAmmo>().AmmoID = ammoId;
        return weapon;
    }

    static SceneObject CreateProjectile(SceneObject root, string itemId, float speed, float minDamage, float maxDamage)
    {
        var obj = new SceneObject(itemId + " Bullet", root.Transform) { Layer = Layers.Projectiles };
        obj.SetActive(false);
        obj.AddComponent<PooledObject>().LifeTime = 2f;
        var projectile = obj.AddComponent<Projectile>();
        projectile.Speed = speed;
        var touch = obj.AddComponent<DamageOnTouch>();
        touch.TargetLayerMask = LayerMask.Of(Layers.Enemies);
        touch.SetDamage(minDamage, maxDamage);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        shape.Size = new Vector2(0.2f, 0.2f);
        shape.Color = BulletColor;
        shape.Order = 20;
        return obj;
    }
}
