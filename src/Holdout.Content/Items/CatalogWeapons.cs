using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Items;

/// <summary>The six weapons (each its own ammunition series) and two kinds of ammunition per series.</summary>
static class CatalogWeapons
{
    public const string WeaponInventory = "WeaponInventory";

    static readonly Color WeaponTint = Color.FromBytes(170, 180, 196);
    static readonly Color AmmoTint = Color.FromBytes(214, 180, 92);

    public static void Add(CatalogBuilder c, SceneObject templates)
    {
        Weapon(c, templates, Pistol, "M9 Pistol", "Reliable sidearm.",
            "A 9 mm service pistol. Light, quick to draw and easy on ammunition.",
            rarity: 0, price: 120, weight: 1f, ItemPresets.PistolWSD, ItemPresets.PistolCSD, TriggerModes.SemiAuto, 96, 64,
            Sockets.Scope, Sockets.Magazine, Sockets.Muzzle, Sockets.Underbarrel);
        Weapon(c, templates, Shotgun, "Pump Shotgun", "Eight pellets a shot.",
            "A 12 gauge pump-action. Clears a doorway of the dead at close range.",
            rarity: 1, price: 300, weight: 3.4f, ItemPresets.ShotgunWSD, ItemPresets.ShotgunCSD, TriggerModes.SemiAuto, 144, 48,
            Sockets.Stock, Sockets.Magazine, Sockets.Muzzle, Sockets.Rail);
        Weapon(c, templates, SMG, "Vector SMG", "Fast and light.",
            "A compact submachine gun with a high rate of fire and little kick.",
            rarity: 2, price: 450, weight: 2.6f, ItemPresets.SMGWSD, ItemPresets.SMGCSD, TriggerModes.Auto, 128, 64,
            Sockets.Scope, Sockets.Grip, Sockets.Magazine, Sockets.Muzzle, Sockets.Underbarrel, Sockets.Rail);
        Weapon(c, templates, Rifle, "AR-15 Rifle", "The all-rounder.",
            "A semi-automatic rifle converted to full auto. Takes every kind of fitting.",
            rarity: 3, price: 650, weight: 3.3f, ItemPresets.AssaultRifleWSD, ItemPresets.AssaultRifleCSD, TriggerModes.Auto, 160, 56,
            Sockets.Scope, Sockets.Stock, Sockets.Grip, Sockets.Magazine, Sockets.Muzzle, Sockets.Underbarrel, Sockets.Rail);
        Weapon(c, templates, Sniper, "M24 Sniper Rifle", "One shot, one kill.",
            "A bolt-action precision rifle. Slow to cycle, devastating when it lands.",
            rarity: 4, price: 1200, weight: 5.5f, ItemPresets.SniperWSD, ItemPresets.SniperCSD, TriggerModes.SemiAuto, 192, 48,
            Sockets.Scope, Sockets.Stock, Sockets.Magazine, Sockets.Muzzle);
        var battleBlock = ItemPresets.AssaultRifleWSD with
        {
            TimeBetweenUses = 0.25f, MagazineSize = 20, ReloadTime = 2.4f, MovementMultiplier = 0.85f, RecoilForce = 0.8f,
            ProjectileSpeed = 50f, CameraTargetOffset = 4f, CameraTargetMaxDistance = 5f, CameraDistance = 3f,
            Spread = new System.Numerics.Vector3(0f, 2f, 0f), AmmoSeriesName = "RifleHeavy",
        };
        var battleRecord = ItemPresets.AssaultRifleCSD with { Attack = 20f, MaxAttack = 26f, CriticalStrikeProbability = 0.1f };
        Weapon(c, templates, BattleRifle, "FAL Battle Rifle", "Full-power rounds.",
            "A heavy battle rifle firing full-power cartridges. Fewer rounds, harder hits.",
            rarity: 5, price: 1600, weight: 4.3f, battleBlock, battleRecord, TriggerModes.Auto, 176, 56,
            Sockets.Scope, Sockets.Stock, Sockets.Grip, Sockets.Magazine, Sockets.Muzzle, Sockets.Rail);

        Ammo(c, PistolAmmo, "9 mm Rounds", "Pistol ammunition.", "Standard full-metal-jacket pistol rounds.", 0, 1, 0.01f, 200);
        Ammo(c, PistolHollowPoint, "9 mm Hollow Points", "Special pistol ammunition.", "Expanding rounds that tear through soft targets.", 2, 3, 0.01f, 200);
        Ammo(c, ShotgunAmmo, "12 Gauge Buckshot", "Shotgun ammunition.", "Shells of nine lead pellets.", 0, 2, 0.04f, 60);
        Ammo(c, ShotgunSlug, "12 Gauge Slugs", "Special shotgun ammunition.", "A single heavy slug for reach and punch.", 2, 4, 0.05f, 60);
        Ammo(c, SMGAmmo, "SMG Rounds", "SMG ammunition.", "Light rounds for fast-firing guns.", 0, 1, 0.01f, 300);
        Ammo(c, SMGTracer, "SMG Tracers", "Special SMG ammunition.", "Glowing rounds that show where the stream goes.", 1, 2, 0.01f, 300);
        Ammo(c, RifleAmmo, "5.56 Rounds", "Rifle ammunition.", "Standard intermediate rifle cartridges.", 0, 2, 0.012f, 240);
        Ammo(c, RifleArmorPiercing, "5.56 Armor-Piercing", "Special rifle ammunition.", "Hardened cores for armoured targets.", 3, 5, 0.012f, 240);
        Ammo(c, SniperAmmo, ".308 Match Rounds", "Sniper ammunition.", "Precise, heavy rifle cartridges.", 1, 6, 0.025f, 60);
        Ammo(c, SniperIncendiary, ".308 Incendiary", "Special sniper ammunition.", "Sets what it hits alight.", 4, 12, 0.025f, 60);
        Ammo(c, BattleRifleAmmo, "7.62 Rounds", "Battle rifle ammunition.", "Full-power rifle cartridges.", 1, 3, 0.02f, 160);
        Ammo(c, BattleRifleIncendiary, "7.62 Incendiary", "Special battle rifle ammunition.", "Full-power rounds with an incendiary tip.", 4, 8, 0.02f, 160);
    }

    static void Weapon(CatalogBuilder c, SceneObject templates, string id, string name, string shortText, string description,
        int rarity, int price, float weight, WeaponStatsData block, CharacterStatsData record, TriggerModes trigger,
        int iconWidth, int iconHeight, params string[] sockets)
    {
        var item = c.Add(new InventoryAdvWeapon(), id, name, shortText, description, rarity, price, weight, 1, WeaponTint, iconWidth, iconHeight);
        item.ItemClass = ItemClasses.Weapon;
        item.Equippable = true;
        item.TargetEquipmentInventoryName = WeaponInventory;
        item.WeaponStatsData = block;
        item.CharacterStatsData = record;
        item.Sockets = Sockets.Of(sockets);
        item.EquippableWeapon = WeaponTemplates.Create(templates, id, block, record, trigger, "Ammo_" + block.AmmoSeriesName + "_Normal");
    }

    static void Ammo(CatalogBuilder c, string id, string name, string shortText, string description, int rarity, int price, float weight, int stack)
    {
        var item = c.Add(new BaseItem(), id, name, shortText, description, rarity, price, weight, stack, AmmoTint, 48, 48);
        item.ItemClass = ItemClasses.Ammo;
    }
}
