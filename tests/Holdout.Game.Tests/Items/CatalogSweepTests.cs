/*
 * Checks the item catalogue as a whole, so that a new or changed entry is held to the same rules
 * as the rest. Catalogue registers the content in a fresh TestWorld and hands back the configured
 * list. The tests then walk that list, checking texts, ids, pictures and coverage, and finally
 * push the items through a real player and through save and load. FittingAccessories supplies one
 * valid accessory per socket wherever sockets matter. Registration writes to the static
 * ConfigManager and Assets, so it has to come first in each test, and the Statics collection keeps
 * these classes from running in parallel.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.Game.Quests;
using Holdout.TestKit;
using StbImageSharp;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

/// <summary>Sweeps over the authored catalogue: its ids, texts, pictures and rules, and every item through equip, unequip and the save format.</summary>
[Collection("Statics")]
public class CatalogSweepTests
{
    /// <summary>
    /// Registration has to run before ConfigManager is read, because it is what fills
    /// InventoryItems. The list is copied but its entries are not, so tests hold the registered
    /// definitions themselves and can compare them by reference.
    /// </summary>
    static List<InventoryItem> Catalogue(TestWorld tw)
    {
        ItemCatalog.Register(tw.World);
        return ConfigManager.Instance.InventoryItems.Select(i => i!).ToList();
    }

    /// <summary>
    /// An empty translation counts as missing, just as null does.
    /// </summary>
    static bool HasText(string term) => !string.IsNullOrEmpty(LocalizationManager.GetTermTranslation(term));

    /// <summary>The first catalogue accessory that each socket accepts, in socket order.</summary>
    static List<string> FittingAccessories(EquipmentItem item, List<InventoryItem> catalogue) =>
        item.Sockets.Select(socket => catalogue.First(a => a is InventoryAdvAccessory && EquipmentItem.CheckAccessoryConstraint(socket, a.ItemID)).ItemID).ToList();

    [Fact]
    public void Every_item_is_registered_under_its_id_and_every_term_it_names_has_an_English_text()
    {
        using var tw = new TestWorld();
        var catalogue = Catalogue(tw);

        // Equal counts mean that no id is used twice.
        Assert.Equal(catalogue.Count, catalogue.Select(i => i.ItemID).Distinct().Count());
        foreach (var item in catalogue)
        {
            // Loading by folder and id has to give the very object in the configuration, not an
            // equal one.
            Assert.Same(item, Assets.Load<InventoryItem>(Inventory.ItemsFolder + item.ItemID));
            Assert.Equal(item.ItemID, item.Name);
            Assert.True(HasText(item.ItemName) && HasText(item.ShortDescription) && HasText(item.Description), item.ItemID);
            Assert.InRange(item.Rarity, 0, 5);
            Assert.NotNull(item.Icon);
            // The term is built from the item's own type, so a weapon of a new type fails here
            // until its text exists. Classes outside these three have no type term, and null
            // passes the check below.
            string? typeTerm = item.ItemClass switch
            {
                ItemClasses.Weapon => "Inventory_" + item.GetWeaponType(),
                ItemClasses.Armor => "Inventory_" + item.GetArmorType(),
                ItemClasses.Accessory => "Inventory_Accessory_" + item.GetAccessoryType(),
                _ => null,
            };
            Assert.True(typeTerm is null || HasText(typeTerm), $"{item.ItemID}: {typeTerm}");
            if (item is EquipmentItem equipment)
                foreach (var socket in equipment.Sockets) Assert.True(HasText("Inventory_" + socket.ItemIdPrefix), socket.ItemIdPrefix);
        }
        // The range check in the loop only forbids values outside 0 to 5. This adds that each of
        // the six rarities is used by at least one item.
        Assert.Equal(Enumerable.Range(0, 6), catalogue.Select(i => i.Rarity).Distinct().Order());
        Assert.All(Enumerable.Range(0, 6), r => Assert.True(HasText("Inventory_R" + r)));
        // The loop builds accessory terms as this prefix plus a type; the bare prefix needs a text
        // as well.
        Assert.True(HasText("Inventory_Accessory_"));
        Assert.All(PlayerInventories.EquipmentInventoryNames.Append(PlayerInventories.MainInventoryName), n => Assert.True(HasText("Inventory_" + n), n));
    }

    [Fact]
    public void Every_id_the_content_names_resolves()
    {
        using var tw = new TestWorld();
        var catalogue = Catalogue(tw);
        var config = ConfigManager.Instance;

        Assert.Equal("Coin", config.CurrencyItem?.ItemID);
        Assert.NotNull(config.GetItem(config.CurrencyID));
        // A start entry has to fit in one stack: with a stack limit of 99, counts from 1 to 99
        // pass, while 0 and 100 fail.
        foreach (var (id, count) in GameConfig.StartKit)
            Assert.True(config.GetItem(id) is { } item && count >= 1 && count <= item.StackLimit, id);
        // Equal lengths show that no kit entry was dropped or merged on its way into the start
        // items.
        Assert.Equal(GameConfig.StartKit.Length, config.StartItems1!.Count);
        Assert.NotNull(config.GetItem(SimpleQuestRules.CoinItemID));
        Assert.NotNull(config.GetItem(SimpleQuestRules.HealthItemID));
        foreach (var weapon in catalogue.OfType<InventoryAdvWeapon>())
        {
            var ammoId = weapon.EquippableWeapon!.GetComponent<WeaponAmmo>()!.AmmoID;
            // A weapon has to be loaded with the normal kind of its own series. Assert.Same also
            // accepts two nulls, which is why the next line checks that the ammunition exists.
            Assert.Same(config.GetAmmoSeriesNormalItem(weapon.WeaponStatsData.AmmoSeriesName), config.GetItem(ammoId));
            Assert.NotNull(config.GetItem(ammoId));
        }
        // FittingAccessories searches with First, which throws when nothing fits, so a socket
        // without an accessory shows up as an exception rather than as unequal counts.
        foreach (var item in catalogue.OfType<EquipmentItem>())
            Assert.Equal(item.SocketCount, FittingAccessories(item, catalogue).Count);
    }

    /// <summary>The picture a sprite names, decoded from the copy beside the tests (laid out as beside the desktop).</summary>
    static ImageResult DecodedPicture(Sprite sprite)
    {
        // The path starts at the test binaries' folder, not the working directory, so the result
        // does not depend on where the run was started.
        var path = Path.Combine(AppContext.BaseDirectory, "assets", sprite.TexturePath!);
        Assert.True(File.Exists(path), $"{sprite.Name}: {sprite.TexturePath} is missing");
        using var file = File.OpenRead(path);
        // Asking for RGBA gives four bytes per pixel whatever the file stores, and the caller's
        // split into chunks of four relies on that.
        return ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    }

    [Fact]
    public void Every_item_and_socket_type_shows_a_picture_of_its_own_that_decodes()
    {
        using var tw = new TestWorld();
        var catalogue = Catalogue(tw);

        // Socket icons are requested with a white tint and go through the same picture checks.
        // They stay out of the tint check further down, which covers catalogue items only.
        var sprites = catalogue.Select(i => i.Icon!).Concat(Sockets.All.Select(s => ItemIcons.ForSocket(s, Color.White)!)).ToList();
        foreach (var sprite in sprites)
        {
            Assert.False(string.IsNullOrEmpty(sprite.TexturePath), $"{sprite.Name} has no picture");
            var picture = DecodedPicture(sprite);
            Assert.Equal((ItemIcons.Size, ItemIcons.Size), (picture.Width, picture.Height));
            // The size the sprite declares has to match the decoded file too, not just the common
            // icon size.
            Assert.Equal((sprite.Width, sprite.Height), (picture.Width, picture.Height));
            // Grey levels only, from a white shape to its black outline: the item's tint alone colours them.
            var pixels = picture.Data.Chunk(4).ToList();
            Assert.All(pixels, p => Assert.True(p[0] == p[1] && p[1] == p[2], sprite.Name));
            Assert.Contains(pixels, p => p is [255, 255, 255, 255]);
            // The alpha test leaves out transparent pixels, whose colour bytes may be black
            // without any outline being visible.
            Assert.Contains(pixels, p => p[3] > 128 && p[0] < 32);
        }
        // The pictures are grey, so an item with a white tint would appear without colour.
        Assert.All(catalogue, i => Assert.NotEqual(Color.White, i.Icon!.Tint));
        // A gun's picture says where its barrel points, so that the gun in hand points where the player aims.
        Assert.All(catalogue, i => Assert.Equal(i is InventoryAdvWeapon, ItemIcons.BarrelAngleOf(i.ItemID) is not null));
        foreach (var weapon in catalogue.OfType<InventoryAdvWeapon>())
        {
            // Both the cast and the model are required here: a catalogue weapon of another kind,
            // or one without a 2D model, makes the test throw.
            var model = ((AdvProjectileWeapon)weapon.EquippableWeapon!).WeaponModel2D!.Transform;
            // The angle is in degrees, counted from the picture's right towards its top. At 0 the
            // barrel starts as (1, 0, 0) and the model's rotation has to turn it to +Z; at 90 it
            // is already (0, 0, 1) and the rotation has to leave it there.
            float angle = ItemIcons.BarrelAngleOf(weapon.ItemID)!.Value * MathF.PI / 180f;
            // The picture's right is the model's +X, its up the model's +Z (forward).
            var barrel = Vector3.Transform(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), model.LocalRotation);
            // A small distance is allowed because sine, cosine and the rotation all round.
            Assert.True(Vector3.Distance(Vector3.UnitZ, barrel) < 1e-4f, $"{weapon.ItemID}'s barrel points {barrel}");
        }

        // Items share a picture only when the table calls them variants of one thing; the table names no stale ids.
        string VariantGroup(string id) => ItemIcons.Variants.FirstOrDefault(g => g.Contains(id)) is { } g ? g[0] : id;
        // VariantGroup turns an id into the first id of its group, or returns it unchanged when it
        // is in none. Items sharing a picture therefore have to come down to one key; two
        // unrelated items give two keys and fail.
        foreach (var shared in catalogue.GroupBy(i => ItemIcons.IconOf(i.ItemID)).Where(g => g.Count() > 1))
            Assert.True(shared.Select(i => VariantGroup(i.ItemID)).Distinct().Count() == 1, $"{shared.Key} is shown by {string.Join(", ", shared.Select(i => i.ItemID))}");
        // Both sides are sorted and compared in full, so an item without an icon entry fails, and
        // so does an icon entry without an item.
        Assert.Equal(catalogue.Select(i => i.ItemID).Order(), ItemIcons.ItemIds.Order());
        Assert.All(ItemIcons.Variants.SelectMany(g => g), id => Assert.Contains(catalogue, i => i.ItemID == id));
    }

    [Fact]
    public void The_catalogue_exercises_every_rule()
    {
        using var tw = new TestWorld();
        var catalogue = Catalogue(tw);
        var config = ConfigManager.Instance;

        var weapons = catalogue.OfType<InventoryAdvWeapon>().ToList();
        Assert.True(weapons.Count >= 3);
        // No two weapons may share an ammunition series.
        Assert.Equal(weapons.Count, weapons.Select(w => w.WeaponStatsData.AmmoSeriesName).Distinct().Count());
        foreach (var weapon in weapons)
        {
            Assert.Equal((ItemClasses.Weapon, PlayerInventories.WeaponInventoryName), (weapon.ItemClass, weapon.TargetEquipmentInventoryName));
            Assert.NotEmpty(weapon.Sockets);
            var series = weapon.WeaponStatsData.AmmoSeriesName!;
            Assert.Equal(series, weapon.GetWeaponType());
            // With at least two kinds per series, there is something to switch to besides the
            // normal ammunition.
            Assert.True(config.GetAmmoSeriesItemIds(series).Count >= 2, series);
        }
        // The underscore after the series name keeps series apart: Ammo_RifleHeavy_Normal does not
        // start with Ammo_Rifle_.
        Assert.All(catalogue.Where(i => i.ItemClass == ItemClasses.Ammo), a => Assert.Contains(weapons, w => a.ItemID.StartsWith("Ammo_" + w.WeaponStatsData.AmmoSeriesName + "_", StringComparison.Ordinal)));

        var equipment = catalogue.OfType<InventoryAdvEquipment>().ToList();
        // The sorted lists have to be equal, so each equipment inventory has at least one item
        // made for it and no item targets an inventory outside the list.
        Assert.Equal(PlayerInventories.EquipmentInventoryNames.Order(), equipment.Select(e => e.TargetEquipmentInventoryName).Distinct().Order());
        var socketTypes = catalogue.OfType<EquipmentItem>().SelectMany(e => e.Sockets).Select(s => s.ItemIdPrefix).Distinct().Order();
        // This works both ways: a socket type that no item uses fails, and so does a socket that
        // Sockets.All does not know.
        Assert.Equal(Sockets.All.Order(), socketTypes);

        foreach (var accessory in catalogue.OfType<InventoryAdvAccessory>())
        {
            Assert.Equal(ItemClasses.Accessory, accessory.ItemClass);
            Assert.Contains(Sockets.All, prefix => accessory.ItemID.StartsWith(prefix + "_", StringComparison.Ordinal));
        }
        // The loop above ties each accessory to a known socket type; this is the reverse, that
        // each socket type has an accessory.
        Assert.All(Sockets.All, prefix => Assert.Contains(catalogue, a => a is InventoryAdvAccessory && a.ItemID.StartsWith(prefix + "_", StringComparison.Ordinal)));
        Assert.Contains(catalogue, i => i is InventoryFoodItem);
        Assert.Contains(catalogue, i => i is InventoryJunkItem);
        Assert.Contains(catalogue, i => i is InventoryResourceItem);
    }

    [Fact]
    public void Every_equippable_item_equips_with_its_accessories_and_unequips_back_to_the_main_inventory()
    {
        using var tw = new TestWorld();
        var catalogue = Catalogue(tw);
        // Registration has filled the start items, so they are cleared after it and before the
        // player is built. The loop below counts on an empty main inventory.
        ConfigManager.Instance.StartItems1 = null;
        var player = ItemsPlayer.Build();
        // The player binds its inventories while frames run, so they have to pass before the first
        // item is equipped.
        tw.RunFrames(2);
        var main = player.Main;

        foreach (var item in catalogue.Where(i => i.IsEquippable))
        {
            main.AddItem(item, 1);
            // The added item is in slot 0 only because each pass ends by emptying the main
            // inventory. Accessories go on this held item, not on the catalogue definition.
            var held = (EquipmentItem)main.Content[0]!;
            var fitted = FittingAccessories(held, catalogue);
            for (int s = 0; s < fitted.Count; s++) held.SetAccessory(s, fitted[s]);
            // The expected stats are read before equipping, with the accessories already fitted.
            // An equippable item that is neither weapon nor equipment would fail at the cast.
            var expected = held is InventoryAdvWeapon w ? w.GetCharacterStatsData() : ((InventoryAdvEquipment)held).GetCharacterStatsData();

            player.Equip(item.ItemID);
            var target = Inventory.FindInventory(item.TargetEquipmentInventoryName, PlayerInventories.PlayerID)!;
            Assert.Equal(item.ItemID, target.Content[0]?.ItemID);
            Assert.Equal(string.Join(",", fitted), Fitted(target.Content[0]));
            // Nothing else is worn, so the player's sum has to equal this one item's stats.
            Assert.Equal(expected, player.Inventory.GetCharacterStatsData());
            // The weapon has to be in hand before another frame has run.
            if (item is InventoryAdvWeapon) Assert.Equal(item.ItemID, player.Handler.CurrentWeapon?.WeaponID);
            tw.Step();

            // Unequipping goes through the event, as a request for slot 0 of the target inventory,
            // and the checks below expect its effect at once.
            InventoryEvent.Trigger(InventoryEventType.UnEquipRequest, null, target.Name, target.Content[0], 0, 0, PlayerInventories.PlayerID);
            Assert.Equal(0, target.NumberOfFilledSlots);
            Assert.Equal($"{item.ItemID} x1", Describe(main).Split(", ")[0]);
            Assert.Equal(string.Join(",", fitted), Fitted(main.Content[0]));
            // This holds for armour as well, since no weapon is worn during those passes.
            Assert.Null(player.Handler.CurrentWeapon);
            main.EmptyInventory();
        }
        // The stat sheet follows a change one frame later, so a last step is needed before reading
        // it. A value of 100 shows that no bonus was left behind by the items worn.
        tw.Step();
        Assert.Equal(100f, player.HPMax);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Every_item_round_trips_through_the_save_format()
    {
        using var tw = new TestWorld();
        var catalogue = Catalogue(tw);
        var stash = new SceneObject("Stash").AddComponent<Inventory>();
        stash.Persistent = true;
        // There is exactly one slot per item, so the stash ends up full and Snapshot meets no
        // empty slot.
        stash.Content = new InventoryItem?[catalogue.Count];
        foreach (var item in catalogue)
        {
            stash.AddItem(item, item.StackLimit);
            // Slots fill from the front without gaps, so the number of filled slots minus one is
            // the index of the item just added.
            var held = stash.Content[stash.Content.Count(i => i is not null) - 1]!;
            // The mirrored rarity always differs from the definition's (0 becomes 5, 2 becomes 3),
            // so a load that took rarity from the definition instead of the save would be noticed.
            held.Rarity = 5 - item.Rarity;
            if (held is EquipmentItem e)
            {
                var fitted = FittingAccessories(e, catalogue);
                for (int s = 0; s < fitted.Count; s++) e.SetAccessory(s, fitted[s]);
            }
        }
        // The stash is read anew on each call, so the second call describes the loaded content.
        string Snapshot() => string.Join("\n", stash.Content.Select(i => $"{i!.ItemID} x{i.Quantity} r{i.Rarity} [{Fitted(i)}]"));
        var before = Snapshot();

        GameEvent.Trigger(GameEvent.Save);
        // The content is replaced by an empty array of half the length, so loading has to bring
        // back the number of slots as well as the items.
        stash.Content = new InventoryItem?[catalogue.Count / 2];
        GameEvent.Trigger(GameEvent.Load);

        Assert.Equal(before, Snapshot());
        // IsType wants the exact class, so an item restored as its base class fails even when its
        // snapshot line matches.
        Assert.All(stash.Content, i => Assert.IsType(catalogue.First(c => c.ItemID == i!.ItemID).GetType(), i));
        tw.AssertNoErrors();
    }
}
