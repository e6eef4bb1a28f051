using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Content.Items;

/// <summary>
/// Builds every gun of the game from a <see cref="WeaponSpec"/>: an inactive projectile weapon
/// template of its holder's kind (<see cref="GunHolder"/>) with its aim, its ammunition when the
/// spec names one, and its own pooled bullet template, swept through the physics grid and drawn
/// as a streak. The catalogue's weapons carry
/// their item's block, so a weapon fires as its item says even before the weapon handling pushes
/// the summed block into it.
/// </summary>
public static class WeaponFactory
{
    /// <summary>The inactive root, kept across scene loads, that the catalogue's weapon templates hang under.</summary>
    public const string RootName = "Item Templates";

    public static readonly Color BulletColor = Color.FromBytes(255, 226, 120);

    public static SceneObject CreateRoot(World world)
    {
        var root = new SceneObject(RootName);
        root.SetActive(false);
        world.KeepAcrossLoads(root);
        return root;
    }

    /// <summary>An inactive weapon template under <paramref name="parent"/> (a scene root without one).</summary>
    public static ProjectileWeapon Create(WeaponSpec spec, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var block = spec.Block;
        var obj = new SceneObject(spec.Name + " Weapon", parent);
        obj.SetActive(false);
        var weapon = spec.Holder switch
        {
            GunHolder.Player => PlayerGun(obj, spec.Name),
            GunHolder.Enemy => obj.AddComponent<AIProjectileWeapon>(),
            _ => obj.AddComponent<ProjectileWeapon>(),
        };
        weapon.WeaponName = spec.Name;
        weapon.TriggerMode = spec.Trigger;
        weapon.MagazineBased = true;
        weapon.TimeBetweenUses = block.TimeBetweenUses;
        weapon.MagazineSize = block.MagazineSize;
        weapon.ReloadTime = block.ReloadTime;
        weapon.MovementMultiplier = block.MovementMultiplier;
        weapon.RecoilForce = block.RecoilForce;
        weapon.ProjectilesPerShot = block.ProjectilesPerShot;
        weapon.ProjectileSpawnOffset = block.ProjectileSpawnOffset;
        weapon.Spread = block.Spread;
        weapon.PoolSize = spec.PoolSize;
        weapon.ProjectileTemplate = Bullet(spec, parent);
        var aim = obj.AddComponent<WeaponAim>();
        aim.CameraTargetOffset = block.CameraTargetOffset;
        aim.CameraTargetMaxDistance = block.CameraTargetMaxDistance;
        aim.CameraTargetSpeed = block.CameraTargetSpeed;
        if (spec.AmmoId is { } ammo) obj.AddComponent<WeaponAmmo>().AmmoID = ammo;
        return weapon;
    }

    static readonly Vector3 ModelOffset = new(0f, 0f, 0.45f);
    static readonly Vector2 ModelSize = new(0.8f, 0.8f);
    const int ModelOrder = 12;

    /// <summary>
    /// A player gun with the model the weapon handling puts the item's icon on, held out in front
    /// and turned so that the picture's barrel points where the player aims.
    /// </summary>
    static AdvProjectileWeapon PlayerGun(SceneObject obj, string itemId)
    {
        var gun = obj.AddComponent<AdvProjectileWeapon>();
        var model = new SceneObject("Model", obj.Transform);
        model.Transform.LocalPosition = ModelOffset;
        // Yaw turns clockwise on screen, from a picture whose up is the player's forward; a picture that is no gun stays upright.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((ItemIcons.BarrelAngleOf(itemId) ?? 90f) - 90f) * (MathF.PI / 180f));
        gun.WeaponModel2D = model.AddComponent<SpriteRenderer>();
        gun.WeaponModel2D.Size = ModelSize;
        gun.WeaponModel2D.Order = ModelOrder;
        return gun;
    }

    static SceneObject Bullet(WeaponSpec spec, Transform? parent)
    {
        var obj = new SceneObject(spec.Name + " Bullet", parent) { Layer = Layers.Projectiles };
        obj.SetActive(false);
        obj.AddComponent<PooledObject>().LifeTime = spec.BulletLifeTime;
        obj.AddComponent<Projectile>().Speed = spec.Block.ProjectileSpeed;
        var touch = obj.AddComponent<DamageOnTouch>();
        touch.TargetLayerMask = spec.TargetLayers;
        touch.SetDamage(spec.MinDamage, spec.MaxDamage);
        var streak = obj.AddComponent<ShapeRenderer>();
        streak.Shape = ShapeKind.Streak;
        streak.Size = new Vector2(0.12f, 0.9f);
        streak.Color = spec.BulletColor;
        streak.Order = 20;
        return obj;
    }
}
