/*
 * Plays the arena with its real items and checks the inventories, the equipment page, the stat
 * sheet and the saved files against each other. ArenaRun feeds scripted input to the world frame
 * by frame, and the tests step or wait until an expected change has happened. The static accessors
 * start from the current player on every read, so they follow the new player after a reload. The
 * page's displays can be looked up only after Pause has opened it. Counting the log lines for
 * granted items shows whether the start kit was handed out more than once.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's inventories and equipment screen with the real catalogue, driven as a player drives them.</summary>
[Collection("Statics")]
public class ArenaEquipmentTests
{
    /// <summary>
    /// Start of the line logged for a granted item; the tests expect as many of these as the kit
    /// has entries, even after reloads.
    /// </summary>
    const string KitLine = "Character Add Item ";

    static CharacterAdvInventory Inventories => ArenaRun.Player.GetComponent<CharacterAdvInventory>()!;

    static CharacterStats Stats => ArenaRun.Player.GetComponent<CharacterStats>()!;

    static WeaponHandler Hand => ArenaRun.Player.FindAbility<WeaponHandler>()!;

    /// <summary>
    /// Throws with the object's name when the display is missing, which is easier to trace than a
    /// null reference further on.
    /// </summary>
    static InventoryDisplay DisplayOf(TestWorld tw, string objectName) =>
        tw.World.FindObject(objectName)?.GetComponent<InventoryDisplay>() ?? throw new InvalidOperationException($"No display {objectName}");

    static InventoryDisplay MainDisplay(TestWorld tw) => DisplayOf(tw, PlayerInventories.MainInventoryName + PausePanelBuilder.DisplaySuffix);

    static InventoryDisplay WeaponDisplay(TestWorld tw) => DisplayOf(tw, PlayerInventories.WeaponInventoryName + PausePanelBuilder.DisplaySuffix);

    /// <summary>
    /// Lists the filled slots in order as "id xcount". Empty slots are left out, so equal texts do
    /// not prove equal positions; tests that care about a position read the slot itself.
    /// </summary>
    static string Ids(Inventory? inventory) =>
        inventory is null ? "none" : string.Join(", ", inventory.Content.Where(i => !InventoryItem.IsNull(i)).Select(i => $"{i!.ItemID} x{i.Quantity}"));

    /// <summary>
    /// Joins the sockets in order, an empty one giving an empty text: a vest with two sockets and a
    /// charm in the second reads ",Accessory_Health_Charm". Anything that is not equipment gives
    /// "-".
    /// </summary>
    static string Fitted(InventoryItem? item) =>
        item is EquipmentItem e ? string.Join(",", Enumerable.Range(0, e.SocketCount).Select(e.GetAccessory)) : "-";

    static int KitLines(TestWorld tw) => tw.Lines(LogLevel.Info).Count(l => l.Message.StartsWith(KitLine, StringComparison.Ordinal));

    static float HealthMax => Stats.HealthPointMax!.Value;

    static void Reload(TestWorld tw)
    {
        var old = ArenaRun.Player;
        ArenaRun.Play(tw, "0 press F5\n");
        // Waits for a different player object, since the old one may still be present for some
        // frames after the key press.
        tw.RunUntil(() => LevelManager.Instance?.Player is { } p && !ReferenceEquals(p, old), 5, what: "the arena is entered again");
        // Needed before HealthMax is read, because the attribute is reached without a null check.
        tw.RunUntil(() => Stats.IsBuilt, 5, what: "the new stat sheet is built");
        tw.RunFrames(2);
    }

    [Fact]
    public void The_player_starts_with_the_kit_and_the_page_shows_it_beside_the_nine_equipment_slots_shaded_by_rarity()
    {
        using var tw = ArenaRun.Start("30 button Pause\n");
        tw.RunFrames(3);
        var main = Inventories.MainInventory!;
        // A new game equips the kit's first weapon, the pistol, as a player would: out of the bag, into the weapon slot and the hand.
        Assert.Equal(string.Join(", ", GameConfig.StartKit.Where(k => k.Id != ItemIds.Pistol).Select(k => $"{k.Id} x{k.Count}")), Ids(main));
        // The pistol's slot is left empty and the other items keep their places, which is why the
        // fixed slot numbers below hold.
        Assert.Null(main.GetItem(0));
        Assert.Equal(ItemIds.Pistol, Inventories.WeaponInventory!.GetItem(0)?.ItemID);
        Assert.Equal(ItemIds.Pistol, Hand.CurrentWeapon?.WeaponID);
        Assert.Contains("Equipped Weapon_Pistol_M9 into WeaponInventory", tw.Lines(LogLevel.Info).Select(l => l.Message));
        Assert.Equal(PlayerInventories.MainInventorySlots, main.Content.Length);
        Assert.True(main.Persistent);
        Assert.All(PlayerInventories.EquipmentInventoryNames,
            name => Assert.Equal(0, Inventory.FindInventory(name, PlayerBuilder.PlayerID)!.NumberOfFilledSlots));

        // The page does not exist until Pause is pressed at frame 30; the 30 frames that follow
        // carry the run past that press.
        Assert.Null(tw.World.FindObject(PausePanelBuilder.PageName));
        tw.RunFrames(30);
        var look = tw.World.FindFirst<InventoryPageLook>()!;
        Assert.True(MainDisplay(tw).IsOpen);
        Assert.Equal(12, look.Displays.Count);
        // A display needs one slot widget for each place in its inventory, filled or not.
        Assert.All(look.Displays, d => Assert.Equal(d.TargetInventory!.Content.Length, d.Slots.Count));
        Assert.Equal("Weapon", WeaponDisplay(tw).TitleText!.Text);
        Assert.Equal("Necklace", DisplayOf(tw, PlayerInventories.NecklaceInventoryName + PausePanelBuilder.DisplaySuffix).TitleText!.Text);

        var rifle = MainDisplay(tw).GetSlot(2)!;
        Assert.Equal(ItemIds.Rifle, rifle.CurrentItem!.ItemID);
        Assert.Equal(ColorPalette.GetRarityColor(3), rifle.Background!.Color);
        Assert.Equal("3.3", rifle.WeightText!.Text);
        Assert.Equal("650", rifle.PriceText!.Text);
        var rounds = MainDisplay(tw).GetSlot(3)!;
        Assert.Equal(("0.012", "2", "90"), (rounds.WeightText!.Text, rounds.PriceText!.Text, rounds.QuantityText!.Text));
        Assert.Equal(Color.White, MainDisplay(tw).GetSlot(12)!.Background!.Color);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_equipment_script_equips_by_button_right_click_and_double_click_and_the_gear_outlives_a_reload()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-equipment.txt");
        // Script frame f runs as world frame first + f.
        int first = tw.World.Clock.FrameCount + 1;
        var weaponSlot = () => Inventories.WeaponInventory!;
        tw.RunFrames(3);

        // Frame 52: Equip equips the selected rifle in place of the kit's pistol, which takes the
        // rifle's place in the bag; the rifle goes in hand and its slot is shaded anew.
        Assert.Equal(ItemIds.Pistol, weaponSlot().GetItem(0)?.ItemID);
        tw.RunUntil(() => weaponSlot().GetItem(0)?.ItemID == ItemIds.Rifle, 60, what: "Equip equips the rifle");
        Assert.Equal(ItemIds.Rifle, Hand.CurrentWeapon?.WeaponID);
        // The exchange uses the slot the rifle came from, so slot 0, where the pistol began, stays
        // empty.
        Assert.Equal(ItemIds.Pistol, Inventories.MainInventory!.GetItem(2)?.ItemID);
        Assert.Null(Inventories.MainInventory!.GetItem(0));
        Assert.Equal(ColorPalette.GetRarityColor(0), MainDisplay(tw).GetSlot(2)!.Background!.Color);
        Assert.Equal(ColorPalette.GetRarityColor(3), WeaponDisplay(tw).GetSlot(0)!.Background!.Color);

        // Frame 63: the right click's release equips the vest; the stat sheet sums it one frame later.
        tw.RunUntil(() => Inventories.ArmorInventory!.NumberOfFilledSlots == 1, 10, what: "a right click equips the vest");
        // Read in the frame of the equip, before the sum is redone: 100 now, and 100 + 25 for the
        // vest after one more step.
        Assert.Equal(100f, HealthMax);
        tw.Step();
        Assert.Equal(125f, HealthMax);

        // Frames 72 and 75: the first click only selects the helmet, the second equips it.
        tw.RunFrames(first + 74 - tw.World.Clock.FrameCount);
        Assert.Equal(0, Inventories.HelmetInventory!.NumberOfFilledSlots);
        Assert.Equal(ItemIds.CombatHelmet, tw.World.UI.SelectedObject?.GetComponent<InventorySlot>()?.CurrentItem?.ItemID);
        tw.RunUntil(() => Inventories.HelmetInventory!.NumberOfFilledSlots == 1, 5, what: "a double click equips the helmet");
        tw.RunFrames(20);
        // The helmet adds 10 to the 125 reached with the vest.
        Assert.Contains("HealthPointMax: 135", StatsOverlayText.Lines(tw.World.FindFirst<StatsOverlayPanel>()!));
        Assert.Contains("Equipped Armor_Helmet_Combat into HelmetInventory", tw.Lines(LogLevel.Info).Select(l => l.Message));

        // Frame 90 resumes, frame 100: F5 leaves and enters the arena; the gear comes back from the save, worn.
        var oldPlayer = ArenaRun.Player;
        // A missing player also differs from the old one, so the second condition keeps the wait
        // from ending between leaving the arena and entering it again.
        tw.RunUntil(() => !ReferenceEquals(LevelManager.Instance?.Player, oldPlayer) && LevelManager.Instance?.Player is not null, 30, what: "F5 reloads");
        tw.RunFrames(5);
        Assert.Equal(ItemIds.Rifle, weaponSlot().GetItem(0)?.ItemID);
        Assert.Equal(ItemIds.KevlarVest, Inventories.ArmorInventory!.GetItem(0)?.ItemID);
        Assert.Equal(ItemIds.CombatHelmet, Inventories.HelmetInventory!.GetItem(0)?.ItemID);
        Assert.Equal(135f, HealthMax);
        Assert.Equal(ItemIds.Rifle, Hand.CurrentWeapon?.WeaponID);
        // Rifle, vest and helmet are worn, while the pistol is back in the bag and counts as
        // filled.
        Assert.Equal(GameConfig.StartKit.Length - 3, Inventories.MainInventory!.NumberOfFilledSlots);
        // Still one kit's worth of lines, so the reload restored the items instead of granting
        // them again.
        Assert.Equal(GameConfig.StartKit.Length, KitLines(tw));

        // Frame 142: the rifle selected in the weapon slot shows Unequip and is described on the info line.
        tw.RunFrames(first + 145 - tw.World.Clock.FrameCount);
        Assert.Same(WeaponDisplay(tw).GetSlot(0)!.SceneObject, tw.World.UI.SelectedObject);
        Assert.NotNull(tw.World.FindObject("UnequipBtn"));
        Assert.StartsWith("AR-15 Rifle \u00B7 Epic \u00B7 3.3 kg \u00B7 650 coins\nThe all-rounder.", ArenaRun.TextOf(tw, PausePanelBuilder.InfoName));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_right_click_on_the_weapon_slot_unequips_it_and_leaves_the_player_unarmed()
    {
        // The weapon slot is centred at (103, 325) of a 1280x720 screen; frame 45 resumes.
        using var tw = ArenaRun.Start("10 button Pause\n20-40 pointer 103 325\n30 mouse Right\n45 button Pause\n50-60 button Shoot\n");
        tw.RunFrames(3);
        Assert.Equal(ItemIds.Pistol, Hand.CurrentWeapon?.WeaponID);

        // Ends at about frame 33, after the right click and before the page closes at frame 45.
        tw.RunFrames(30);
        Assert.Equal(0, Inventories.WeaponInventory!.NumberOfFilledSlots);
        Assert.Equal(ItemIds.Pistol, Inventories.MainInventory!.GetItem(0)?.ItemID);
        Assert.Null(Hand.CurrentWeapon);
        Assert.Contains("Unequipped Weapon_Pistol_M9 from WeaponInventory", tw.Lines(LogLevel.Info).Select(l => l.Message));
        // Covers the frames in which Shoot is held, so that pressing it with an empty hand is
        // shown to cause no error and to bring no weapon back.
        tw.RunFrames(30);
        Assert.Null(Hand.CurrentWeapon);
        Assert.Equal("Ammo --", ArenaRun.TextOf(tw, "Ammo"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Inventories_and_fitted_accessories_are_saved_in_the_data_folder_and_come_back_twice_without_a_second_kit()
    {
        using var tw = ArenaRun.Start();
        tw.RunFrames(3);
        var main = Inventories.MainInventory!;
        // Fit the scope and the magazine to the rifle left in the bag, and the charm to the vest put on.
        var rifle = (EquipmentItem)main.GetItem(2)!;
        // Sets the socket directly, without going through the page, so the accessory has to be
        // taken out of the bag by hand below or it would exist twice.
        rifle.SetAccessory(0, ItemIds.RedDotSight);
        rifle.SetAccessory(3, ItemIds.ExtendedMagazine);
        main.RemoveItemByID(ItemIds.RedDotSight, 1);
        main.RemoveItemByID(ItemIds.ExtendedMagazine, 1);
        var vest = (EquipmentItem)main.GetItem(4)!;
        vest.SetAccessory(1, ItemIds.HealthCharm);
        main.RemoveItemByID(ItemIds.HealthCharm, 1);
        // Asks for the vest in slot 4 to be equipped, by the same kind of event for this player's
        // main inventory that names the item and its slot. The two frames after it let the stat
        // sheet sum again.
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, main.Name, vest, 0, 4, PlayerBuilder.PlayerID);
        tw.RunFrames(2);
        // The base of 100, 25 from the vest and 15 from the charm fitted to it.
        Assert.Equal(140f, HealthMax);
        // Taken after the vest has left the bag, so it is the content that both reloads must bring
        // back.
        string bag = Ids(main);

        // The second visit catches losses that appear only when items that were themselves loaded
        // are loaded once more.
        for (int visit = 0; visit < 2; visit++)
        {
            Reload(tw);
            // The local variable still points to the previous player's inventory, so it has to be
            // fetched again after the reload.
            main = Inventories.MainInventory!;
            Assert.Equal(bag, Ids(main));
            // The rifle has seven sockets; the scope sits in socket 0 and the magazine in socket
            // 3, and the empty ones must keep their places.
            Assert.Equal("Accessory_Scope_RedDot,,,Accessory_Magazine_Extended,,,", Fitted(main.GetItem(2)));
            Assert.Equal(",Accessory_Health_Charm", Fitted(Inventories.ArmorInventory!.GetItem(0)));
            Assert.Equal(140f, HealthMax);
            // The flag has to survive the reload, since it records that the kit has been handed
            // out.
            Assert.True(Inventories.StartItemsGranted);
        }
        Assert.Equal(GameConfig.StartKit.Length, KitLines(tw));
        var folder = Path.Combine(tw.DataDirectory, SaveLoadManager.SaveFolderName, Inventory.SaveFolder);
        // The file name joins the inventory's name and the player's id, which keeps the
        // inventories of one player in separate files.
        Assert.True(File.Exists(Path.Combine(folder, "MainInventory_Player1.inventory")));
        Assert.True(File.Exists(Path.Combine(folder, "ArmorInventory_Player1.inventory")));
        tw.AssertNoErrors();
    }
}
