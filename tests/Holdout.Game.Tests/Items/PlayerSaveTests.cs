/*
 * Follows the player's inventories through saving, leaving a level and entering it again.
 * SetUpGame registers the items, the start kit and a scene builder; a test then loads the scene,
 * runs some frames so that the kit or the save arrives, and compares slots and log lines. ReEnter
 * goes through the level exit, while LoadSceneNow enters without it. SetUpGame has to run before
 * the first load, since it registers the scene.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;
using Holdout.TestKit;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

/// <summary>The player's inventories across scene loads: a level with a level manager, left through its exit and entered again.</summary>
[Collection("Statics")]
public class PlayerSaveTests
{
    const string Level = "Level";

    /// <summary>A configuration whose start kit is a rifle, a vest and 5 coins; a level holding the level manager and the player.</summary>
    static void SetUpGame(TestWorld tw)
    {
        // The rifle definition refers to a component on this object, so the object is kept across
        // loads; otherwise a scene load would destroy it under the definition.
        var template = new SceneObject("Gun");
        template.SetActive(false);
        tw.World.KeepAcrossLoads(template);
        var rifle = Weapon("Weapon_Rifle_01", record: new CharacterStatsData { Attack = 10 });
        rifle.EquippableWeapon = template.AddComponent<ProjectileWeapon>();
        var vest = Equipment("Armor_Vest_01", PlayerInventories.ArmorInventoryName, new CharacterStatsData { HPMax = 20 });
        var coin = Define<InventoryItem>("Coin", c => c.MaximumStack = 99);
        var config = new SceneObject("ConfigManager").AddComponent<ConfigManager>();
        // Three entries mean three "Character Add Item" log lines per grant, whatever the amounts:
        // the 5 coins count as one line. The tests count grants this way.
        config.StartItems1 = new InventoryItemIntDictionary { { rifle, 1 }, { vest, 1 }, { coin, 5 } };
        // The builder runs again at each load, so the level manager and the player are new objects
        // and the inventories must get their content back from the save.
        tw.World.RegisterScene(Level, _ =>
        {
            new SceneObject("LevelManager").AddComponent<LevelManager>();
            ItemsPlayer.Build(persistent: true);
        });
    }

    /// <summary>
    /// Looks the player up through the current level manager at each call, because a reload
    /// replaces both. Do not keep the result across a ReEnter.
    /// </summary>
    static CharacterAdvInventory Player() => LevelManager.Instance!.Player!.GetComponent<CharacterAdvInventory>()!;

    static void ReEnter(TestWorld tw)
    {
        LevelManager.Instance!.GotoLevel(Level);
        tw.RunFrames(4);
    }

    [Fact]
    public void Start_items_are_granted_once_per_game_even_across_scene_loads_with_a_save()
    {
        using var tw = new TestWorld();
        SetUpGame(tw);
        tw.World.LoadSceneNow(Level);
        tw.RunFrames(3);
        // The closing "-" shows that the fourth slot is empty, so no second kit lies behind the
        // first. Matching only the start leaves the inventory's size open.
        Assert.StartsWith("Weapon_Rifle_01 x1, Armor_Vest_01 x1, Coin x5, -", Describe(Player().MainInventory));

        ReEnter(tw);
        Assert.StartsWith("Weapon_Rifle_01 x1, Armor_Vest_01 x1, Coin x5, -", Describe(Player().MainInventory));
        // The log covers both entries, so 3 lines mean one grant; a second grant would make 6.
        Assert.Equal(3, Infos(tw).Count(l => l.StartsWith("Character Add Item ", StringComparison.Ordinal)));
        Assert.Contains("Character Add Item Coin 5", Infos(tw));

        // Even an emptied inventory is a saved game: the kit does not come back.
        Player().MainInventory!.EmptyInventory();
        ReEnter(tw);
        Assert.Equal(0, Player().MainInventory!.NumberOfFilledSlots);
        Assert.True(Player().StartItemsGranted);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// The record is lost in three ways: no file, text that does not parse, and a readable file
    /// that says false. In each case the saved inventories must be enough to hold the kit back.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("unreadable")]
    [InlineData("not granted")]
    public void A_lost_start_items_record_does_not_hand_the_kit_out_again_over_the_saved_inventories(string record)
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        SetUpGame(tw);
        tw.World.LoadSceneNow(Level);
        tw.RunFrames(3);
        // With the rifle moved out of slot 0, a second grant would show up as a new rifle in the
        // main inventory.
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, PlayerInventories.MainInventoryName, Player().MainInventory!.Content[0], 0, 0, PlayerInventories.PlayerID);
        // The save comes before the damage, because saving afterwards would write a good record
        // over it.
        GameEvent.Trigger(GameEvent.Save);
        var path = SaveLoadManager.GetFilePath(Player().StartItemsFileName, Inventory.SaveFolder)!;
        switch (record)
        {
            case "deleted": File.Delete(path); break;
            case "unreadable": File.WriteAllText(path, "{ torn"); break;
            default: SaveLoadManager.Save(new StartItemsRecord { Granted = false }, Player().StartItemsFileName, Inventory.SaveFolder); break;
        }

        // Entered afresh, as after quitting the game: no level exit saves the record again first.
        tw.World.LoadSceneNow(Level);
        tw.RunFrames(4);

        Assert.StartsWith("-, Armor_Vest_01 x1, Coin x5, -", Describe(Player().MainInventory));
        Assert.Equal("Weapon_Rifle_01 x1", Describe(Player().WeaponInventory));
        Assert.Equal(3, Infos(tw).Count(l => l.StartsWith("Character Add Item ", StringComparison.Ordinal)));
        Assert.Single(tw.Lines(LogLevel.Warning), l => l.Message.Contains("without handing them out again"));
        Assert.True(Player().StartItemsGranted);
        // Saves once more to show that the recovered state is also written back, so that a later
        // load finds a good record.
        GameEvent.Trigger(GameEvent.Save);
        Assert.True(SaveLoadManager.Load<StartItemsRecord>(Player().StartItemsFileName, Inventory.SaveFolder)!.Granted);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_new_game_without_a_save_gets_the_kit_and_a_reset_main_inventory_gets_it_again()
    {
        using var tw = new TestWorld();
        SetUpGame(tw);
        tw.World.LoadSceneNow(Level);
        tw.RunFrames(3);
        ReEnter(tw);
        Assert.Equal(3, Player().MainInventory!.NumberOfFilledSlots);

        // Registering the same name again replaces the builder. The flag is set while the scene is
        // being built, before the new inventory starts and would load its save.
        tw.World.RegisterScene(Level, _ =>
        {
            new SceneObject("LevelManager").AddComponent<LevelManager>();
            ItemsPlayer.Build(persistent: true);
            World.Current.FindObject(PlayerInventories.MainInventoryName)!.GetComponent<Inventory>()!.ResetSaveOnStart = true;
        });
        ReEnter(tw);
        Assert.Equal(3, Player().MainInventory!.NumberOfFilledSlots);
        // Three lines come from the first entry, none from the plain re-entry and three from the
        // entry with the reset.
        Assert.Equal(6, Infos(tw).Count(l => l.StartsWith("Character Add Item ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Worn_gear_and_the_weapon_in_hand_come_back_with_the_save()
    {
        using var tw = new TestWorld();
        SetUpGame(tw);
        tw.World.LoadSceneNow(Level);
        tw.RunFrames(3);
        var player = LevelManager.Instance!.Player!;
        var main = Player().MainInventory!;
        // Equipping leaves a gap instead of shifting the other items, so the rifle is still in
        // slot 0 after the vest has left slot 1.
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, main.Name, main.Content[1], 0, 1, PlayerInventories.PlayerID);
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, main.Name, main.Content[0], 0, 0, PlayerInventories.PlayerID);
        tw.Step();
        Assert.Equal(120f, player.GetComponent<CharacterStats>()!.HealthPointMax!.Value);

        // Kept for comparison, because LevelManager.Instance can still be the old manager while
        // the load is under way.
        var oldLevel = LevelManager.Instance!;
        oldLevel.GotoLevel(Level);
        // The new level starts and loads its inventories before the new sheet has built its attributes.
        tw.RunUntil(() => LevelManager.Instance is { } level && level != oldLevel && level.Player is not null, 3);
        var stats = LevelManager.Instance!.Player!.GetComponent<CharacterStats>()!;
        // Guards the premise of the test: the inventories are back but the sheet is not built. If
        // this fails, the order that could lose the vest's bonus is no longer covered.
        Assert.False(stats.IsBuilt);
        tw.RunUntil(() => stats.IsBuilt, 3);
        tw.RunFrames(2);

        // Again 100 + 20, so the vest counts exactly once after the load, neither lost nor
        // doubled.
        Assert.Equal(120f, stats.HealthPointMax!.Value);
        Assert.Equal("Armor_Vest_01 x1", Describe(Player().ArmorInventory));
        var hand = LevelManager.Instance!.Player!.GetComponent<WeaponHandler>()!;
        Assert.Equal("Weapon_Rifle_01", hand.CurrentWeapon?.WeaponID);
        tw.AssertNoErrors();
    }
}
