/*
 * Defines the guns and their ammunition and adds both to the catalogue. Weapons and Rounds build
 * the data rows; Add turns each weapon row into an item through AddWeapon and each ammunition row
 * into a plain item of class Ammo. For a weapon, GunOf derives a gun description from the same
 * row, and WeaponFactory builds the gun under the templates root, so the item and the gun it puts
 * in hand draw on the same numbers. Guns and rounds are linked by id text alone: the series name
 * in a weapon's stats block must match the middle piece of its ammunition ids.
 */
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
    /// <summary>
    /// Written to TargetEquipmentInventoryName on each weapon item to say where it is equipped. It
    /// is a plain string, so the compiler will not notice if the inventory of that name is renamed.
    /// </summary>
    public const string WeaponInventory = "WeaponInventory";

    static readonly Color WeaponTint = Color.FromBytes(170, 180, 196);
    static readonly Color AmmoTint = Color.FromBytes(214, 180, 92);

    /// <summary>A weapon item: its shared fields, the gun it puts in hand and the accessory sockets it offers.</summary>
    sealed record WeaponRow : ItemRow
    {
        /// <summary>
        /// Goes onto the item and into the gun, and its AmmoSeriesName decides which rounds the gun
        /// takes. The battle rifle uses a with copy of the assault rifle's block, so its changes,
        /// such as a magazine of 20, stay out of the block the AR-15 uses. It must set
        /// AmmoSeriesName itself, or it would keep the assault rifle preset's series.
        /// </summary>
        public required WeaponStatsData Block { get; init; }
        /// <summary>
        /// Goes whole onto the item, while GunOf also reads Attack and MaxAttack from it as the
        /// gun's damage range. The battle rifle's 20 and 26 thus become MinDamage 20 and MaxDamage
        /// 26; changing the record changes both places together.
        /// </summary>
        public required CharacterStatsData Record { get; init; }
        /// <summary>
        /// Rows that leave this out fire as Auto, as the SMG, the rifle and the battle rifle do.
        /// The pistol, shotgun and sniper rifle set SemiAuto, and a new single-shot weapon must do
        /// the same.
        /// </summary>
        public TriggerModes Trigger { get; init; } = TriggerModes.Auto;
        /// <summary>
        /// Socket names taken from the Sockets constants, turned into the item's own socket form by
        /// Sockets.Of in AddWeapon. Being required, the list must be written out for each weapon,
        /// so a forgotten one fails to compile.
        /// </summary>
        public required string[] Sockets { get; init; }
    }

    // Built anew for every catalogue: each world's items get records of their own.
    static WeaponRow[] Weapons() => new WeaponRow[]
    {
        new()
        {
            // Rarity is a grade that CatalogTexts names from R0 to R5. The six weapons use each
            // grade once, from the pistol's 0 (Common) to the battle rifle's 5 (Mythic); a grade
            // of 6 would have no name in that table.
            Id = Pistol, Name = "M9 Pistol", ShortText = "Reliable sidearm.",
            Description = "A 9 mm service pistol. Light, quick to draw and easy on ammunition.",
            Rarity = 0, Price = 120, Weight = 1f,
            Block = ItemPresets.PistolWSD, Record = ItemPresets.PistolCSD, Trigger = TriggerModes.SemiAuto,
            Sockets = [Sockets.Scope, Sockets.Magazine, Sockets.Muzzle, Sockets.Underbarrel],
        },
        new()
        {
            Id = Shotgun, Name = "Pump Shotgun", ShortText = "Eight pellets a shot.",
            Description = "A 12 gauge pump-action. Clears a doorway of the dead at close range.",
            Rarity = 1, Price = 300, Weight = 3.4f,
            Block = ItemPresets.ShotgunWSD, Record = ItemPresets.ShotgunCSD, Trigger = TriggerModes.SemiAuto,
            Sockets = [Sockets.Stock, Sockets.Magazine, Sockets.Muzzle, Sockets.Rail],
        },
        new()
        {
            Id = SMG, Name = "Vector SMG", ShortText = "Fast and light.",
            Description = "A compact submachine gun with a high rate of fire and little kick.",
            Rarity = 2, Price = 450, Weight = 2.6f,
            Block = ItemPresets.SMGWSD, Record = ItemPresets.SMGCSD,
            Sockets = [Sockets.Scope, Sockets.Grip, Sockets.Magazine, Sockets.Muzzle, Sockets.Underbarrel, Sockets.Rail],
        },
        new()
        {
            Id = Rifle, Name = "AR-15 Rifle", ShortText = "The all-rounder.",
            Description = "A semi-automatic rifle converted to full auto. Takes every kind of fitting.",
            Rarity = 3, Price = 650, Weight = 3.3f,
            Block = ItemPresets.AssaultRifleWSD, Record = ItemPresets.AssaultRifleCSD,
            Sockets = [Sockets.Scope, Sockets.Stock, Sockets.Grip, Sockets.Magazine, Sockets.Muzzle, Sockets.Underbarrel, Sockets.Rail],
        },
        new()
        {
            Id = Sniper, Name = "M24 Sniper Rifle", ShortText = "One shot, one kill.",
            Description = "A bolt-action precision rifle. Slow to cycle, devastating when it lands.",
            Rarity = 4, Price = 1200, Weight = 5.5f,
            Block = ItemPresets.SniperWSD, Record = ItemPresets.SniperCSD, Trigger = TriggerModes.SemiAuto,
            Sockets = [Sockets.Scope, Sockets.Stock, Sockets.Magazine, Sockets.Muzzle],
        },
        new()
        {
            Id = BattleRifle, Name = "FAL Battle Rifle", ShortText = "Full-power rounds.",
            Description = "A heavy battle rifle firing full-power cartridges. Fewer rounds, harder hits.",
            Rarity = 5, Price = 1600, Weight = 4.3f,
            Block = ItemPresets.AssaultRifleWSD with
            {
                TimeBetweenUses = 0.25f, MagazineSize = 20, ReloadTime = 2.4f, MovementMultiplier = 0.85f, RecoilForce = 0.8f,
                ProjectileSpeed = 50f, CameraTargetOffset = 4f, CameraTargetMaxDistance = 5f, CameraDistance = 3f,
                Spread = new System.Numerics.Vector3(0f, 2f, 0f), AmmoSeriesName = "RifleHeavy",
            },
            Record = ItemPresets.AssaultRifleCSD with { Attack = 20f, MaxAttack = 26f, CriticalStrikeProbability = 0.1f },
            Sockets = [Sockets.Scope, Sockets.Stock, Sockets.Grip, Sockets.Magazine, Sockets.Muzzle, Sockets.Rail],
        },
    };

    /// <summary>Rounds of one series.</summary>
    sealed record AmmoRow : ItemRow;

    /// <summary>
    /// Each series has two rows with the same stack size, for example 200 for both pistol rounds.
    /// One of the two must have an id ending in "_Normal", because that is the id GunOf composes
    /// for the gun. The rows hold no series field, so a new series needs its name spelled alike in
    /// the ids and in the weapon's block.
    /// </summary>
    static AmmoRow[] Rounds() => new AmmoRow[]
    {
        new() { Id = PistolAmmo, Name = "9 mm Rounds", ShortText = "Pistol ammunition.",
            Description = "Standard full-metal-jacket pistol rounds.", Price = 1, Weight = 0.01f, MaximumStack = 200 },
        new() { Id = PistolHollowPoint, Name = "9 mm Hollow Points", ShortText = "Special pistol ammunition.",
            Description = "Expanding rounds that tear through soft targets.", Rarity = 2, Price = 3, Weight = 0.01f, MaximumStack = 200 },
        new() { Id = ShotgunAmmo, Name = "12 Gauge Buckshot", ShortText = "Shotgun ammunition.",
            Description = "Shells of nine lead pellets.", Price = 2, Weight = 0.04f, MaximumStack = 60 },
        new() { Id = ShotgunSlug, Name = "12 Gauge Slugs", ShortText = "Special shotgun ammunition.",
            Description = "A single heavy slug for reach and punch.", Rarity = 2, Price = 4, Weight = 0.05f, MaximumStack = 60 },
        new() { Id = SMGAmmo, Name = "SMG Rounds", ShortText = "SMG ammunition.",
            Description = "Light rounds for fast-firing guns.", Price = 1, Weight = 0.01f, MaximumStack = 300 },
        new() { Id = SMGTracer, Name = "SMG Tracers", ShortText = "Special SMG ammunition.",
            Description = "Glowing rounds that show where the stream goes.", Rarity = 1, Price = 2, Weight = 0.01f, MaximumStack = 300 },
        new() { Id = RifleAmmo, Name = "5.56 Rounds", ShortText = "Rifle ammunition.",
            Description = "Standard intermediate rifle cartridges.", Price = 2, Weight = 0.012f, MaximumStack = 240 },
        new() { Id = RifleArmorPiercing, Name = "5.56 Armor-Piercing", ShortText = "Special rifle ammunition.",
            Description = "Hardened cores for armoured targets.", Rarity = 3, Price = 5, Weight = 0.012f, MaximumStack = 240 },
        new() { Id = SniperAmmo, Name = ".308 Match Rounds", ShortText = "Sniper ammunition.",
            Description = "Precise, heavy rifle cartridges.", Rarity = 1, Price = 6, Weight = 0.025f, MaximumStack = 60 },
        new() { Id = SniperIncendiary, Name = ".308 Incendiary", ShortText = "Special sniper ammunition.",
            Description = "Sets what it hits alight.", Rarity = 4, Price = 12, Weight = 0.025f, MaximumStack = 60 },
        new() { Id = BattleRifleAmmo, Name = "7.62 Rounds", ShortText = "Battle rifle ammunition.",
            Description = "Full-power rifle cartridges.", Rarity = 1, Price = 3, Weight = 0.02f, MaximumStack = 160 },
        new() { Id = BattleRifleIncendiary, Name = "7.62 Incendiary", ShortText = "Special battle rifle ammunition.",
            Description = "Full-power rounds with an incendiary tip.", Rarity = 4, Price = 8, Weight = 0.02f, MaximumStack = 160 },
    };

    /// <summary>
    /// Needs the templates root to exist already; ItemCatalog.Register creates it for the world
    /// before calling here. The rows are rebuilt on each call rather than kept in a static field.
    /// </summary>
    public static void Add(CatalogBuilder c, SceneObject templates)
    {
        foreach (var row in Weapons()) AddWeapon(c, templates, row);
        // Rounds are plain BaseItem objects: their class is the one thing set beyond the row's
        // data, and they get no equip or use settings here.
        foreach (var row in Rounds()) c.Add(new BaseItem(), row, AmmoTint).ItemClass = ItemClasses.Ammo;
    }

    /// <summary>The gun a weapon row puts in hand: its block, its record's attack range, its series' normal rounds.</summary>
    static WeaponSpec GunOf(WeaponRow row) => new()
    {
        Name = row.Id,
        Block = row.Block,
        Trigger = row.Trigger,
        Holder = GunHolder.Player,
        MinDamage = row.Record.Attack,
        MaxDamage = row.Record.MaxAttack,
        AmmoId = "Ammo_" + row.Block.AmmoSeriesName + "_Normal",
    };

    /// <summary>
    /// Joins the two halves of a weapon: the catalogue item with its stats, and the gun object
    /// built from the same row. The templates root must not be null, as its Transform is read for
    /// each weapon.
    /// </summary>
    static void AddWeapon(CatalogBuilder c, SceneObject templates, WeaponRow row)
    {
        // Add hands back the item as an InventoryAdvWeapon, which is what lets the weapon-only
        // properties below be set. The builder itself is given the row for its shared fields such
        // as name, price and weight.
        var item = c.Add(new InventoryAdvWeapon(), row, WeaponTint);
        item.ItemClass = ItemClasses.Weapon;
        item.Equippable = true;
        item.TargetEquipmentInventoryName = WeaponInventory;
        item.WeaponStatsData = row.Block;
        item.CharacterStatsData = row.Record;
        item.Sockets = Sockets.Of(row.Sockets);
        // GunOf names the gun after the item id and composes its ammunition id. For the battle
        // rifle that is "Ammo_" + "RifleHeavy" + "_Normal", which equals ItemIds.BattleRifleAmmo;
        // a misspelt series would compile but name rounds that no item has.
        item.EquippableWeapon = WeaponFactory.Create(GunOf(row), templates.Transform);
    }
}
