using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Items;

/// <summary>Accessories for every socket type; each id begins with the prefix of the sockets it fits.</summary>
static class CatalogAccessories
{
    static readonly Color AccessoryTint = Color.FromBytes(150, 130, 190);

    public static void Add(CatalogBuilder c)
    {
        Fitting(c, RedDotSight, "Red Dot Sight", "Quick target pick-up.", "A reflex sight. See further down the barrel.",
            1, 80, 0.2f, ItemPresets.ScopeWSD, ItemPresets.ScopeCSD);
        Fitting(c, AcogScope, "4x ACOG Scope", "Magnified optic.", "A fixed 4x optic that pushes the view far ahead.",
            3, 260, 0.4f, ItemPresets.ScopeWSD with { CameraTargetOffset = 4f, CameraTargetMaxDistance = 4f, CameraDistance = 4f }, ItemPresets.ScopeCSD.Times(2f));
        Fitting(c, TacticalStock, "Tactical Stock", "Less recoil.", "An adjustable stock that sits firm in the shoulder.",
            1, 70, 0.5f, ItemPresets.StockWSD, ItemPresets.StockCSD);
        Fitting(c, VerticalGrip, "Vertical Grip", "Steadier aim.", "A foregrip that keeps the muzzle down.",
            1, 50, 0.2f, ItemPresets.GripWSD, ItemPresets.GripCSD);
        Fitting(c, AngledGrip, "Angled Grip", "Much steadier aim.", "An angled foregrip for controlled bursts.",
            2, 90, 0.2f, ItemPresets.GripWSD with { RecoilForce = -0.2f, Spread = new System.Numerics.Vector3(0f, -1.5f, 0f) }, ItemPresets.GripCSD);
        Fitting(c, ExtendedMagazine, "Extended Magazine", "More rounds, slower reload.", "Ten more rounds per magazine.",
            2, 120, 0.3f, ItemPresets.MagazineWSD, ItemPresets.MagazineCSD);
        Fitting(c, DrumMagazine, "Drum Magazine", "Many more rounds.", "A drum that holds twenty-five more rounds, at the cost of a long reload.",
            4, 340, 0.9f, ItemPresets.MagazineWSD with { MagazineSize = 25, ReloadTime = 0.8f }, ItemPresets.MagazineCSD);
        Fitting(c, Compensator, "Compensator", "Faster rounds, less kick.", "Vents the muzzle gas upwards.",
            1, 60, 0.2f, ItemPresets.MuzzleWSD, ItemPresets.MuzzleCSD);
        Fitting(c, Suppressor, "Suppressor", "Quiet and hard-hitting.", "A long can that steadies the shot and adds punch.",
            3, 280, 0.4f, ItemPresets.MuzzleWSD with { ProjectileSpeed = 2f, RecoilForce = -0.2f }, ItemPresets.MuzzleCSD.Times(3f));
        Fitting(c, LaserSight, "Laser Sight", "Point and shoot.", "An under-barrel laser that tightens the spread.",
            2, 150, 0.1f, ItemPresets.Attachment1WSD, ItemPresets.Attachment1CSD);
        Fitting(c, Flashlight, "Rail Flashlight", "Light up the dark.", "A rail-mounted light. Weak spots are easier to find.",
            1, 40, 0.2f, ItemPresets.Attachment2WSD, ItemPresets.Attachment2CSD);
        Fitting(c, HealthCharm, "Health Charm", "More health.", "A charm for an armour or jewellery mount.",
            1, 100, 0.05f, default, ItemPresets.HealthCSD);
        Fitting(c, HealthCrystal, "Heart Crystal", "Much more health.", "A pulsing red crystal for an armour or jewellery mount.",
            5, 900, 0.1f, default, ItemPresets.HealthCSD.Times(3f));
        Fitting(c, AttackTalon, "Iron Talon", "Hit harder.", "A sharpened talon for a glove or necklace mount.",
            3, 300, 0.05f, default, ItemPresets.AttackCSD);
        Fitting(c, StaminaFeather, "Swift Feather", "More stamina.", "A feather for a shoe or jewellery mount. Run longer, recover sooner.",
            2, 150, 0.02f, default, ItemPresets.StaminaCSD);
    }

    static void Fitting(CatalogBuilder c, string id, string name, string shortText, string description,
        int rarity, int price, float weight, WeaponStatsData block, CharacterStatsData record)
    {
        var item = c.Add(new InventoryAdvAccessory(), id, name, shortText, description, rarity, price, weight, 1, AccessoryTint, 48, 48);
        item.ItemClass = ItemClasses.Accessory;
        item.WeaponStatsData = block;
        item.CharacterStatsData = record;
    }
}
