using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;

namespace Holdout.Game.Characters;

// The stat push: the weapon slot's summed block, clamped, into the weapon, its aim and the follow camera.
public partial class CharacterAdvHandleWeapon
{
    /// <summary>Rebuilds the stats from the weapon slot (the zero block when it is empty) and pushes them.</summary>
    public void RefreshBaseStats()
    {
        var inventory = _characterAdvInventory;
        if (inventory is null || !EngineObject.Exists(inventory)) return;
        SetBaseStats(inventory.GetWeaponStatsData());
    }

    /// <summary>Clamps <paramref name="data"/>, takes it as the current stats and pushes them.</summary>
    public void SetBaseStats(WeaponStatsData data)
    {
        var v = data.Value();
        TimeBetweenUses.SetBase(v.TimeBetweenUses);
        MagazineSize.SetBase(v.MagazineSize);
        ReloadTime.SetBase(v.ReloadTime);
        MovementMultiplier.SetBase(v.MovementMultiplier);
        RecoilForce.SetBase(v.RecoilForce);
        ProjectilesPerShot.SetBase(v.ProjectilesPerShot);
        ProjectileSpeed.SetBase(v.ProjectileSpeed);
        CameraTargetOffset.SetBase(v.CameraTargetOffset);
        CameraTargetMaxDistance.SetBase(v.CameraTargetMaxDistance);
        CameraTargetSpeed.SetBase(v.CameraTargetSpeed);
        CameraDistance.SetBase(v.CameraDistance);
        ProjectileSpawnOffset = v.ProjectileSpawnOffset;
        Spread = v.Spread;
        AmmoSeries = v.AmmoSeriesName;
        AmmoId = ConfigManager.Instance.GetAmmoSeriesNormalItem(AmmoSeries)?.ItemID;
        OnAllStatsChanged();
    }

    void OnAllStatsChanged()
    {
        var weapon = CurrentWeapon;
        if (weapon is null || !EngineObject.Exists(weapon))
        {
            var target = _character?.CameraTarget;
            if (target is not null && EngineObject.Exists(target)) target.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            SetFollowCameraDistance(ConfigManager.Instance.DefaultCameraDistance);
            return;
        }
        if (weapon is not AdvProjectileWeapon gun) return;

        gun.TimeBetweenUses = TimeBetweenUses.Value;
        gun.MagazineSize = (int)MathF.Floor(MagazineSize.Value);
        gun.ReloadTime = ReloadTime.Value;
        gun.MovementMultiplier = MovementMultiplier.Value;
        gun.RecoilForce = RecoilForce.Value;
        gun.ProjectilesPerShot = (int)MathF.Floor(ProjectilesPerShot.Value);

        var aim = WeaponAimComponent;
        if (aim is not null && EngineObject.Exists(aim))
        {
            aim.CameraTargetOffset = CameraTargetOffset.Value;
            aim.CameraTargetMaxDistance = CameraTargetMaxDistance.Value;
            aim.CameraTargetSpeed = CameraTargetSpeed.Value;
        }

        var main = Cameras.MainOf(World);
        if (main is not null) World.Log.Info("主摄像机" + main.SceneObject.Name);
        SetFollowCameraDistance(ConfigManager.Instance.DefaultCameraDistance + CameraDistance.Value);

        gun.ProjectileSpawnOffset = ProjectileSpawnOffset;
        gun.Spread = Spread;

        var ammo = WeaponAmmoComponent;
        if (ammo is not null && EngineObject.Exists(ammo)) ammo.AmmoID = AmmoId ?? "";
    }

    /// <summary>
    /// The follow distance of the main camera's active virtual camera, when that is a plain
    /// virtual camera whose body stage is a position composer; nothing at a missing link.
    /// </summary>
    void SetFollowCameraDistance(float distance)
    {
        var brain = Cameras.MainOf(World)?.GetComponent<VirtualCameraBrain>();
        var active = brain?.ActiveVirtualCamera;
        if (active is null || active.GetType() != typeof(VirtualCamera) || !EngineObject.Exists(active)) return;
        if (active.BodyStage is PositionComposer composer) composer.CameraDistance = distance;
    }
}
