/*
 * Holds the id strings by which the catalogue's items are found and tied together. An id is the
 * key of the item's asset path, of its icon and of its start kit entry, and parts of it are
 * matched against other text, such as ammunition series names. Changing a value here therefore
 * also means changing whatever spells it out elsewhere, such as the icon table, where lookup is
 * case-sensitive. Being constants, the values are compiled into the assemblies that use them,
 * which must be rebuilt after a change.
 */
namespace Holdout.Content.Items;

/// <summary>
/// Every catalogue id. The second "_" piece of an id is its type; accessory ids begin with their
/// socket's prefix; ammunition is "Ammo_" + series + "_" + kind, the series' default kind "Normal".
/// </summary>
public static class ItemIds
{
    /// <summary>
    /// Has no "_" at all, so splitting it yields one piece and no type.
    /// </summary>
    public const string Coin = "Coin";

    // Weapons, one ammunition series each
    public const string Pistol = "Weapon_Pistol_M9";
    public const string Shotgun = "Weapon_Shotgun_Pump";
    public const string SMG = "Weapon_SMG_Vector";
    public const string Rifle = "Weapon_Rifle_AR15";
    public const string Sniper = "Weapon_Sniper_M24";
    /// <summary>
    /// The type piece is "RifleHeavy", not the constant's name; it matches the
    /// "Inventory_RifleHeavy" term and the series name set in the weapon's block.
    /// </summary>
    public const string BattleRifle = "Weapon_RifleHeavy_FAL";

    // Ammunition
    public const string PistolAmmo = "Ammo_Pistol_Normal";
    public const string PistolHollowPoint = "Ammo_Pistol_HollowPoint";
    public const string ShotgunAmmo = "Ammo_Shotgun_Normal";
    public const string ShotgunSlug = "Ammo_Shotgun_Slug";
    public const string SMGAmmo = "Ammo_SMG_Normal";
    public const string SMGTracer = "Ammo_SMG_Tracer";
    public const string RifleAmmo = "Ammo_Rifle_Normal";
    public const string RifleArmorPiercing = "Ammo_Rifle_ArmorPiercing";
    public const string SniperAmmo = "Ammo_Sniper_Normal";
    public const string SniperIncendiary = "Ammo_Sniper_Incendiary";
    /// <summary>
    /// "Ammo_Rifle" is also the start of this id, so a prefix test for the Rifle series must
    /// include the closing "_" to leave these rounds out.
    /// </summary>
    public const string BattleRifleAmmo = "Ammo_RifleHeavy_Normal";
    public const string BattleRifleIncendiary = "Ammo_RifleHeavy_Incendiary";

    // Equipment, one or more per slot
    public const string KevlarVest = "Armor_Vest_Kevlar";
    /// <summary>
    /// Shares the type piece "Vest" with the Kevlar vest, so both read as "Body Armour" through the
    /// one term "Inventory_Vest".
    /// </summary>
    public const string PlateCarrier = "Armor_Vest_Plate";
    public const string CombatHelmet = "Armor_Helmet_Combat";
    public const string TacticalGloves = "Armor_Gloves_Tactical";
    public const string FieldBackpack = "Armor_Backpack_Field";
    public const string CargoPants = "Armor_Pants_Cargo";
    public const string TrailRunners = "Armor_Shoes_Runner";
    public const string VitalityRing = "Armor_Ring_Vitality";
    public const string FangNecklace = "Armor_Necklace_Fang";

    // Accessories, by socket
    public const string RedDotSight = "Accessory_Scope_RedDot";
    /// <summary>
    /// Both scopes begin with "Accessory_Scope"; only the last piece tells them apart, so a new
    /// accessory must keep its socket's beginning unchanged.
    /// </summary>
    public const string AcogScope = "Accessory_Scope_Acog";
    public const string TacticalStock = "Accessory_Stock_Tactical";
    public const string VerticalGrip = "Accessory_Grip_Vertical";
    public const string AngledGrip = "Accessory_Grip_Angled";
    public const string ExtendedMagazine = "Accessory_Magazine_Extended";
    public const string DrumMagazine = "Accessory_Magazine_Drum";
    public const string Compensator = "Accessory_Muzzle_Compensator";
    public const string Suppressor = "Accessory_Muzzle_Suppressor";
    public const string LaserSight = "Accessory_Underbarrel_Laser";
    public const string Flashlight = "Accessory_Rail_Flashlight";
    public const string HealthCharm = "Accessory_Health_Charm";
    public const string HealthCrystal = "Accessory_Health_Crystal";
    public const string AttackTalon = "Accessory_Attack_Talon";
    public const string StaminaFeather = "Accessory_Stamina_Feather";

    // Food and drink
    public const string CannedBeans = "Food_Canned_Beans";
    /// <summary>
    /// In food, junk and resource ids the second piece is just a word of the name: here it is
    /// "Water", for which CatalogTexts has no term.
    /// </summary>
    public const string WaterBottle = "Food_Water_Bottle";
    public const string MilitaryRation = "Food_Ration_Military";

    // Junk
    public const string ScrapMetal = "Junk_Scrap_Metal";
    public const string CircuitBoard = "Junk_Circuit_Board";
    public const string GoldWatch = "Junk_Gold_Watch";

    // Resources
    public const string WoodPlank = "Resource_Wood_Plank";
    public const string ClothRoll = "Resource_Cloth_Roll";
    public const string MetalIngot = "Resource_Metal_Ingot";
    public const string Gunpowder = "Resource_Gunpowder_Pouch";

    // Named by the quest rules: the coin and health pickups that advance quests
    public const string QuestCoin = "ZiduzCoin";
    /// <summary>
    /// Despite its name prefix, CatalogSupplies builds this one as a food item and then gives it
    /// the HealthBonus class. Like the quest coin it has no "_" and so no type piece.
    /// </summary>
    public const string QuestHealth = "ZiduzHealth";
}
