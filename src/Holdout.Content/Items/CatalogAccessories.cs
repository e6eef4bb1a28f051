/*
 * Defines the accessories as a table of rows and turns each row into a catalogue item. Add walks
 * the table in order, lets the catalogue builder fill the fields that all items share, then sets
 * the class and the two stat values that only accessories carry. Most rows start from a shared
 * preset and either take it as it is or derive a variant from it. A new accessory therefore needs
 * only a new row with an id that no other item uses.
 */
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
    /// <summary>
    /// The one tint passed for every accessory icon; rarity does not change it.
    /// </summary>
    static readonly Color AccessoryTint = Color.FromBytes(150, 130, 190);

    /// <summary>An accessory: its shared fields and the block and record it adds to what it is fitted to.</summary>
    sealed record AccessoryRow : ItemRow
    {
        /// <summary>
        /// Optional, unlike the record: the two health items, the talon and the feather leave it
        /// out and so pass on the type's default value.
        /// </summary>
        public WeaponStatsData Block { get; init; }
        /// <summary>
        /// Marked required so that a row without a record does not compile.
        /// </summary>
        public required CharacterStatsData Record { get; init; }
    }

    // Built anew for every catalogue: each world's items get records of their own.
    static AccessoryRow[] Fittings() => new AccessoryRow[]
    {
        new()
        {
            // The red dot sight takes both scope presets unchanged, and the ACOG scope below
            // starts from the same two. A with expression copies the preset and replaces only the
            // fields it names, so the ACOG block keeps the other scope values while its three
            // camera fields become 4. The drum magazine works the same way: its size becomes 25
            // and its reload time 0.8, in place of the preset's values and not on top of them. A
            // change to a preset therefore reaches each row built on it, except in the fields that
            // row overrides.
            Id = RedDotSight, Name = "Red Dot Sight", ShortText = "Quick target pick-up.",
            Description = "A reflex sight. See further down the barrel.",
            Rarity = 1, Price = 80, Weight = 0.2f,
            Block = ItemPresets.ScopeWSD,
            Record = ItemPresets.ScopeCSD,
        },
        new()
        {
            Id = AcogScope, Name = "4x ACOG Scope", ShortText = "Magnified optic.",
            Description = "A fixed 4x optic that pushes the view far ahead.",
            Rarity = 3, Price = 260, Weight = 0.4f,
            Block = ItemPresets.ScopeWSD with { CameraTargetOffset = 4f, CameraTargetMaxDistance = 4f, CameraDistance = 4f },
            Record = ItemPresets.ScopeCSD.Times(2f),
        },
        new()
        {
            Id = TacticalStock, Name = "Tactical Stock", ShortText = "Less recoil.",
            Description = "An adjustable stock that sits firm in the shoulder.",
            Rarity = 1, Price = 70, Weight = 0.5f,
            Block = ItemPresets.StockWSD,
            Record = ItemPresets.StockCSD,
        },
        new()
        {
            Id = VerticalGrip, Name = "Vertical Grip", ShortText = "Steadier aim.",
            Description = "A foregrip that keeps the muzzle down.",
            Rarity = 1, Price = 50, Weight = 0.2f,
            Block = ItemPresets.GripWSD,
            Record = ItemPresets.GripCSD,
        },
        new()
        {
            Id = AngledGrip, Name = "Angled Grip", ShortText = "Much steadier aim.",
            Description = "An angled foregrip for controlled bursts.",
            Rarity = 2, Price = 90, Weight = 0.2f,
            Block = ItemPresets.GripWSD with { RecoilForce = -0.2f, Spread = new System.Numerics.Vector3(0f, -1.5f, 0f) },
            Record = ItemPresets.GripCSD,
        },
        new()
        {
            Id = ExtendedMagazine, Name = "Extended Magazine", ShortText = "More rounds, slower reload.",
            Description = "Ten more rounds per magazine.",
            Rarity = 2, Price = 120, Weight = 0.3f,
            Block = ItemPresets.MagazineWSD,
            Record = ItemPresets.MagazineCSD,
        },
        new()
        {
            Id = DrumMagazine, Name = "Drum Magazine", ShortText = "Many more rounds.",
            Description = "A drum that holds twenty-five more rounds, at the cost of a long reload.",
            Rarity = 4, Price = 340, Weight = 0.9f,
            Block = ItemPresets.MagazineWSD with { MagazineSize = 25, ReloadTime = 0.8f },
            Record = ItemPresets.MagazineCSD,
        },
        new()
        {
            Id = Compensator, Name = "Compensator", ShortText = "Faster rounds, less kick.",
            Description = "Vents the muzzle gas upwards.",
            Rarity = 1, Price = 60, Weight = 0.2f,
            Block = ItemPresets.MuzzleWSD,
            Record = ItemPresets.MuzzleCSD,
        },
        new()
        {
            Id = Suppressor, Name = "Suppressor", ShortText = "Quiet and hard-hitting.",
            Description = "A long can that steadies the shot and adds punch.",
            Rarity = 3, Price = 280, Weight = 0.4f,
            Block = ItemPresets.MuzzleWSD with { ProjectileSpeed = 2f, RecoilForce = -0.2f },
            Record = ItemPresets.MuzzleCSD.Times(3f),
        },
        new()
        {
            Id = LaserSight, Name = "Laser Sight", ShortText = "Point and shoot.",
            Description = "An under-barrel laser that tightens the spread.",
            Rarity = 2, Price = 150, Weight = 0.1f,
            Block = ItemPresets.Attachment1WSD,
            Record = ItemPresets.Attachment1CSD,
        },
        new()
        {
            Id = Flashlight, Name = "Rail Flashlight", ShortText = "Light up the dark.",
            Description = "A rail-mounted light. Weak spots are easier to find.",
            Rarity = 1, Price = 40, Weight = 0.2f,
            Block = ItemPresets.Attachment2WSD,
            Record = ItemPresets.Attachment2CSD,
        },
        new()
        {
            Id = HealthCharm, Name = "Health Charm", ShortText = "More health.",
            Description = "A charm for an armour or jewellery mount.",
            Rarity = 1, Price = 100, Weight = 0.05f,
            Record = ItemPresets.HealthCSD,
        },
        new()
        {
            Id = HealthCrystal, Name = "Heart Crystal", ShortText = "Much more health.",
            Description = "A pulsing red crystal for an armour or jewellery mount.",
            Rarity = 5, Price = 900, Weight = 0.1f,
            Record = ItemPresets.HealthCSD.Times(3f),
        },
        new()
        {
            Id = AttackTalon, Name = "Iron Talon", ShortText = "Hit harder.",
            Description = "A sharpened talon for a glove or necklace mount.",
            Rarity = 3, Price = 300, Weight = 0.05f,
            Record = ItemPresets.AttackCSD,
        },
        new()
        {
            Id = StaminaFeather, Name = "Swift Feather", ShortText = "More stamina.",
            Description = "A feather for a shoe or jewellery mount. Run longer, recover sooner.",
            Rarity = 2, Price = 150, Weight = 0.02f,
            Record = ItemPresets.StaminaCSD,
        },
    };

    /// <summary>
    /// Appends the accessories to the builder in row order, which becomes their order in the
    /// catalogue. An id already present there, from this table or another, makes the builder throw;
    /// the rows before it have been added by then.
    /// </summary>
    public static void Add(CatalogBuilder c)
    {
        // Calling Fittings here builds the whole table again on each call, so no row object
        // outlives the catalogue it was made for.
        foreach (var row in Fittings())
        {
            // The builder returns the item it was given with its type kept, which is why the
            // accessory fields can be set below without a cast. The item is already in the
            // catalogue's list at this point; the lines that follow complete that same object.
            var item = c.Add(new InventoryAdvAccessory(), row, AccessoryTint);
            item.ItemClass = ItemClasses.Accessory;
            // Assigned for every row, so an accessory without a block gets the default value here
            // and not whatever the item's constructor set.
            item.WeaponStatsData = row.Block;
            item.CharacterStatsData = row.Record;
        }
    }
}
