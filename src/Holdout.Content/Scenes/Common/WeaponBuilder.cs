using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Content.Scenes;

/// <summary>Weapon templates: the player's rifle with its pooled bullets.</summary>
public static class WeaponBuilder
{
    public static readonly Color BulletColor = Color.FromBytes(255, 226, 120);

    /// <summary>The tuning of a projectile weapon; the defaults are the arena rifle.</summary>
    public sealed class RifleSettings
    {
        public string Name = "Rifle";
        public float TimeBetweenShots = 0.12f;
        public int MagazineSize = 24;
        public float ReloadTime = 1.2f;
        public float BulletSpeed = 32f;
        public float BulletDamage = 10f;
        public float BulletLifeTime = 1.2f;
        public float SpreadDegrees = 2f;
        public int PoolSize = 24;
        public LayerMask TargetLayers = LayerMask.Of(Layers.Enemies);
    }

    /// <summary>
    /// An inactive bullet template: pooled with a lifetime, swept through the physics grid,
    /// hurting what it hits on <paramref name="targetLayers"/>, drawn as a streak.
    /// </summary>
    public static SceneObject Bullet(float speed, float damage, float lifeTime, LayerMask targetLayers)
    {
        var obj = new SceneObject("Bullet") { Layer = Layers.Projectiles };
        obj.SetActive(false);
        obj.AddComponent<PooledObject>().LifeTime = lifeTime;
        var projectile = obj.AddComponent<Projectile>();
        projectile.Speed = speed;
        projectile.Radius = 0.1f;
        var touch = obj.AddComponent<DamageOnTouch>();
        touch.TargetLayerMask = targetLayers;
        touch.SetDamage(damage, damage);
        touch.FlickerDuration = 0.1f;
        var streak = obj.AddComponent<ShapeRenderer>();
        streak.Shape = ShapeKind.Streak;
        streak.Size = new Vector2(0.12f, 0.9f);
        streak.Color = BulletColor;
        streak.Order = 20;
        return obj;
    }

    /// <summary>
    /// An inactive automatic rifle template aiming with the owner's aim input: a magazine that
    /// reloads by itself when empty, and bullets from a pool the weapon fills at initialisation.
    /// </summary>
    public static ProjectileWeapon Rifle(RifleSettings? settings = null)
    {
        var s = settings ?? new RifleSettings();
        var bullet = Bullet(s.BulletSpeed, s.BulletDamage, s.BulletLifeTime, s.TargetLayers);
        bullet.Name = s.Name + " Bullet";

        var obj = new SceneObject(s.Name);
        obj.SetActive(false);
        var weapon = obj.AddComponent<ProjectileWeapon>();
        weapon.WeaponName = s.Name;
        weapon.TriggerMode = TriggerModes.Auto;
        weapon.TimeBetweenUses = s.TimeBetweenShots;
        weapon.MagazineBased = true;
        weapon.MagazineSize = s.MagazineSize;
        weapon.ReloadTime = s.ReloadTime;
        weapon.AutoReload = true;
        weapon.MovementMultiplier = 0.8f;
        weapon.ProjectileTemplate = bullet;
        weapon.PoolSize = s.PoolSize;
        weapon.ProjectileSpawnOffset = new Vector3(0f, 0f, 0.6f);
        weapon.Spread = new Vector3(0f, s.SpreadDegrees, 0f);
        var aim = obj.AddComponent<WeaponAim>();
        aim.AimControl = AimControls.SecondaryMovement;
        aim.DeadZone = 0.2f;
        aim.CameraTargetOffset = 2f;
        aim.CameraTargetMaxDistance = 3f;
        aim.CameraTargetSpeed = 6f;
        return weapon;
    }
}
