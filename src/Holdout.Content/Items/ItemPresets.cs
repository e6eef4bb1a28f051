/*
 * Starting stat blocks for weapons, worn equipment and weapon sockets, held as plain numbers. A
 * weapon family has a pair: the weapon block sets handling, and the character block sets damage
 * and critical chance. `WeaponTemplates.Create` takes such a pair, copying the handling onto the
 * weapon and using `Attack` and `MaxAttack` as the bullet's lowest and highest damage. The
 * properties build a new block at each read, so no state is shared and a caller may change what it
 * gets. `Times` relies on that to derive stronger grades from a preset.
 */
using System.Numerics;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;

namespace Holdout.Content.Items;

/// <summary>
/// The stat blocks items start from: one per weapon family, equipment slot and socket type. The
/// catalogue builds its items from these and the configuration keeps them as its presets.
/// </summary>
public static class ItemPresets
{
    // ---- weapons ---------------------------------------------------------------------------------

    public static WeaponStatsData PistolWSD => new()
    {
        TimeBetweenUses = 0.3f, MagazineSize = 12, ReloadTime = 1.2f, MovementMultiplier = 0.95f, RecoilForce = 0.3f,
        ProjectilesPerShot = 1, ProjectileSpeed = 28f, CameraTargetOffset = 2f, CameraTargetMaxDistance = 3f,
        CameraTargetSpeed = 5f, CameraDistance = 0f, ProjectileSpawnOffset = new Vector3(0f, 0f, 0.6f),
        Spread = new Vector3(0f, 4f, 0f), AmmoSeriesName = "Pistol",
    };

    public static CharacterStatsData PistolCSD => new() { Attack = 10f, MaxAttack = 14f, CriticalStrikeProbability = 0.05f };

    /// <summary>
    /// `ProjectilesPerShot` multiplies the damage, because the damage range is set on the bullet
    /// template: 8 pellets of 6 to 9 give 48 to 72 when all hit. Change the pellet count and the
    /// attack values together.
    /// </summary>
    public static WeaponStatsData ShotgunWSD => new()
    {
        TimeBetweenUses = 0.9f, MagazineSize = 6, ReloadTime = 2.2f, MovementMultiplier = 0.85f, RecoilForce = 1.5f,
        ProjectilesPerShot = 8, ProjectileSpeed = 22f, CameraTargetOffset = 1.5f, CameraTargetMaxDistance = 2.5f,
        CameraTargetSpeed = 4f, CameraDistance = 0f, ProjectileSpawnOffset = new Vector3(0f, 0f, 0.8f),
        Spread = new Vector3(0f, 12f, 0f), AmmoSeriesName = "Shotgun",
    };

    public static CharacterStatsData ShotgunCSD => new() { Attack = 6f, MaxAttack = 9f };

    /// <summary>
    /// The short gap between shots makes up for the low damage per bullet: a full magazine of 30
    /// has 29 gaps of 0.08, so it empties in 2.32.
    /// </summary>
    public static WeaponStatsData SMGWSD => new()
    {
        TimeBetweenUses = 0.08f, MagazineSize = 30, ReloadTime = 1.6f, MovementMultiplier = 0.95f, RecoilForce = 0.2f,
        ProjectilesPerShot = 1, ProjectileSpeed = 30f, CameraTargetOffset = 2f, CameraTargetMaxDistance = 3f,
        CameraTargetSpeed = 6f, CameraDistance = 1f, ProjectileSpawnOffset = new Vector3(0f, 0f, 0.7f),
        Spread = new Vector3(0f, 6f, 0f), AmmoSeriesName = "SMG",
    };

    public static CharacterStatsData SMGCSD => new() { Attack = 6f, MaxAttack = 9f };

    /// <summary>
    /// Slower than the SMG but stronger per bullet: 12 to 16 damage every 0.12 is a rate of 100 to
    /// 133, against 75 to 112.5 for 6 to 9 every 0.08.
    /// </summary>
    public static WeaponStatsData AssaultRifleWSD => new()
    {
        TimeBetweenUses = 0.12f, MagazineSize = 30, ReloadTime = 2f, MovementMultiplier = 0.9f, RecoilForce = 0.4f,
        ProjectilesPerShot = 1, ProjectileSpeed = 40f, CameraTargetOffset = 3f, CameraTargetMaxDistance = 4f,
        CameraTargetSpeed = 6f, CameraDistance = 2f, ProjectileSpawnOffset = new Vector3(0f, 0f, 0.9f),
        Spread = new Vector3(0f, 3f, 0f), AmmoSeriesName = "Rifle",
    };

    public static CharacterStatsData AssaultRifleCSD => new() { Attack = 12f, MaxAttack = 16f, CriticalStrikeProbability = 0.05f };

    public static WeaponStatsData SniperWSD => new()
    {
        TimeBetweenUses = 1.2f, MagazineSize = 5, ReloadTime = 2.8f, MovementMultiplier = 0.8f, RecoilForce = 2f,
        ProjectilesPerShot = 1, ProjectileSpeed = 70f, CameraTargetOffset = 6f, CameraTargetMaxDistance = 8f,
        CameraTargetSpeed = 8f, CameraDistance = 5f, ProjectileSpawnOffset = new Vector3(0f, 0f, 1.1f),
        Spread = new Vector3(0f, 0.5f, 0f), AmmoSeriesName = "Sniper",
    };

    public static CharacterStatsData SniperCSD => new() { Attack = 45f, MaxAttack = 60f, CriticalStrikeProbability = 0.2f };

    // ---- equipment slots -------------------------------------------------------------------------

    public static CharacterStatsData HelmetCSD => new() { HPMax = 10f, PhysicsDefense = 2f };
    public static CharacterStatsData ArmorCSD => new() { HPMax = 25f, PhysicsDefense = 4f, PhysicsResistance = 0.05f };
    /// <summary>
    /// Raising both ends by the same amount moves a damage range without widening it: a pistol's 10
    /// to 14 becomes 12 to 16 once the blocks are added.
    /// </summary>
    public static CharacterStatsData GloveCSD => new() { Attack = 2f, MaxAttack = 2f };
    public static CharacterStatsData BackpackCSD => new() { Load = 25f };
    public static CharacterStatsData PantsCSD => new() { PhysicsDefense = 2f, MoveSpeed = 0.2f };
    public static CharacterStatsData ShoesCSD => new() { MoveSpeed = 0.5f, RunSpeed = 1f };
    public static CharacterStatsData RingCSD => new() { HPMax = 5f, RefillHealthPerSecond = 0.5f };
    public static CharacterStatsData NecklaceCSD => new() { CriticalStrikeProbability = 0.05f, CriticalStrikeMultiplier = 0.25f };

    // ---- sockets ---------------------------------------------------------------------------------

    public static WeaponStatsData ScopeWSD => new() { CameraTargetOffset = 2f, CameraTargetMaxDistance = 2f, CameraDistance = 2f, Spread = new Vector3(0f, -1f, 0f) };
    public static CharacterStatsData ScopeCSD => new() { CriticalStrikeProbability = 0.02f };
    /// <summary>
    /// Socket weapon blocks hold differences to add to a weapon, not whole values, so a negative
    /// number is a reduction: a pistol's recoil of 0.3 becomes 0.1 and its spread of 4 becomes 3.5.
    /// </summary>
    public static WeaponStatsData StockWSD => new() { RecoilForce = -0.2f, Spread = new Vector3(0f, -0.5f, 0f) };
    /// <summary>
    /// Sets no character stat; it gives the socket the same pair of blocks as the others that alter
    /// a weapon.
    /// </summary>
    public static CharacterStatsData StockCSD => new();
    public static WeaponStatsData GripWSD => new() { RecoilForce = -0.1f, Spread = new Vector3(0f, -1f, 0f) };
    public static CharacterStatsData GripCSD => new();
    /// <summary>
    /// More rounds cost a longer reload: a pistol goes from 12 rounds and 1.2 to 22 rounds and 1.4.
    /// </summary>
    public static WeaponStatsData MagazineWSD => new() { MagazineSize = 10, ReloadTime = 0.2f };
    public static CharacterStatsData MagazineCSD => new();
    public static WeaponStatsData Attachment1WSD => new() { CameraTargetSpeed = 2f, Spread = new Vector3(0f, -1.5f, 0f) };
    public static CharacterStatsData Attachment1CSD => new();
    public static WeaponStatsData Attachment2WSD => new() { CameraTargetMaxDistance = 1f };
    public static CharacterStatsData Attachment2CSD => new() { CriticalStrikeProbability = 0.03f };
    public static WeaponStatsData MuzzleWSD => new() { ProjectileSpeed = 5f, RecoilForce = -0.1f };
    public static CharacterStatsData MuzzleCSD => new() { Attack = 1f, MaxAttack = 1f };
    /// <summary>
    /// This socket and the two below act on the character only, so they have no weapon block.
    /// </summary>
    public static CharacterStatsData HealthCSD => new() { HPMax = 15f };
    public static CharacterStatsData AttackCSD => new() { Attack = 2f, MaxAttack = 2f };
    public static CharacterStatsData StaminaCSD => new() { StaminaMax = 15f, StaminaRecoveryRate = 3f };

    /// <summary>Scaled copies, for the better grades of one family.</summary>
    public static CharacterStatsData Times(this CharacterStatsData record, float factor)
    {
        // The indexer reaches all fields by number, so the factor also scales chances, resistances
        // and speeds, with no clamp here: at 1.5 the sniper's critical chance goes from 0.2 to 0.3
        // along with its attack from 45 to 67.5.
        for (int i = 0; i < CharacterStatsData.FieldCount; i++) record[i] *= factor;
        // The loop wrote into `record` itself. Called on a preset this leaves the preset alone:
        // after `ArmorCSD.Times(2f)` gives 50 `HPMax`, the next read of `ArmorCSD` still gives 25.
        return record;
    }
}
