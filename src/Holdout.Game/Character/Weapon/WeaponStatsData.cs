using System.Numerics;

namespace Holdout.Game.Characters.Weapons;

/// <summary>
/// The firearm side of an item's stats. A weapon's block is summed with its accessories' blocks,
/// then clamped by the weapon handler. The zero block stands for an empty weapon slot.
/// </summary>
public partial struct WeaponStatsData
{
    public float TimeBetweenUses;
    public int MagazineSize;
    public float ReloadTime;
    public float MovementMultiplier;
    public float RecoilForce;
    public int ProjectilesPerShot;
    public float ProjectileSpeed;
    public float CameraTargetOffset;
    public float CameraTargetMaxDistance;
    public float CameraTargetSpeed;
    public float CameraDistance;
    public Vector3 ProjectileSpawnOffset;
    public Vector3 Spread;
    public string? AmmoSeriesName;

    /// <summary>Adds the other block field by field; the series of this block is kept.</summary>
    public void Add(WeaponStatsData other)
    {
        TimeBetweenUses += other.TimeBetweenUses;
        MagazineSize += other.MagazineSize;
        ReloadTime += other.ReloadTime;
        MovementMultiplier += other.MovementMultiplier;
        RecoilForce += other.RecoilForce;
        ProjectilesPerShot += other.ProjectilesPerShot;
        ProjectileSpeed += other.ProjectileSpeed;
        CameraTargetOffset += other.CameraTargetOffset;
        CameraTargetMaxDistance += other.CameraTargetMaxDistance;
        CameraTargetSpeed += other.CameraTargetSpeed;
        CameraDistance += other.CameraDistance;
        ProjectileSpawnOffset += other.ProjectileSpawnOffset;
        Spread += other.Spread;
    }

    /// <summary>Clamps this block to its minimums in place and returns a copy. Vectors and series are untouched.</summary>
    public WeaponStatsData Value()
    {
        TimeBetweenUses = Floor(TimeBetweenUses, 0.05f);
        MagazineSize = Math.Max(MagazineSize, 1);
        ReloadTime = Floor(ReloadTime, 0.1f);
        MovementMultiplier = Floor(MovementMultiplier, 0);
        RecoilForce = Floor(RecoilForce, 0);
        ProjectilesPerShot = Math.Max(ProjectilesPerShot, 1);
        ProjectileSpeed = Floor(ProjectileSpeed, 10);
        CameraTargetOffset = Floor(CameraTargetOffset, 0);
        CameraTargetMaxDistance = Floor(CameraTargetMaxDistance, 0);
        CameraTargetSpeed = Floor(CameraTargetSpeed, 0);
        CameraDistance = Floor(CameraDistance, 0);
        return this;
    }

    /// <summary>Below the minimum becomes the minimum; +infinity becomes the largest float; NaN stays.</summary>
    static float Floor(float value, float min) => value < min ? min : value > float.MaxValue ? float.MaxValue : value;
}
