/*
 * Checks how kinds of items behave: weapons and equipment sum their own stats with those of the
 * accessories in their sockets, an equipped weapon lands in one of several handlers, and food is
 * consumed or kept. A test opens a TestWorld first, because the fixture registers definitions in
 * the current world, and then works on a Copy of a definition or on inventory slots. Rifle
 * supplies the four-socket weapon that the stat and handler tests share.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.TestKit;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

/// <summary>
/// The tests reach shared state through statics such as World.Current, so they join one xUnit
/// collection, whose classes do not run in parallel with each other.
/// </summary>
[Collection("Statics")]
public class ItemKindTests
{
    /// <summary>
    /// The expected sums start from these numbers: 30 - 5 gives the 25 rounds and 2 + 0.5 the 2.5
    /// reload time checked below. Changing one moves the expected tuples.
    /// </summary>
    static readonly WeaponStatsData RifleBlock = new() { MagazineSize = 30, ReloadTime = 2f, CameraDistance = 1f, AmmoSeriesName = "Rifle" };
    static readonly CharacterStatsData RifleRecord = new() { Attack = 10f, MaxAttack = 12f };

    /// <summary>
    /// Registers the definition again on each call, so it needs an open TestWorld. The prefixes
    /// become sockets 0 to 3 in this order, and SetAccessory takes these indices.
    /// </summary>
    static InventoryAdvWeapon Rifle() =>
        Weapon("Weapon_Rifle_01", RifleBlock, RifleRecord, "Accessory_Scope", "Accessory_Grip", "Accessory_Magazine", "Accessory_Muzzle");

    [Fact]
    public void Without_accessories_a_weapon_sums_to_its_own_blocks_and_gets_its_socket_data()
    {
        using var tw = new TestWorld();
        var rifle = (InventoryAdvWeapon)Rifle().Copy();

        Assert.Equal(RifleBlock, rifle.GetWeaponStatsData());
        Assert.Equal(RifleRecord, rifle.GetCharacterStatsData());
        // Four sockets with empty ids join to three commas, so the copy has one entry per socket
        // although nothing was fitted.
        Assert.Equal(",,,", Fitted(rifle));
    }

    [Fact]
    public void Fitted_accessories_add_their_blocks_in_socket_order_and_the_series_stays_the_weapons()
    {
        using var tw = new TestWorld();
        var rifle = (InventoryAdvWeapon)Rifle().Copy();
        Accessory("Accessory_Scope_Acog", new WeaponStatsData { CameraDistance = 3f, AmmoSeriesName = "Other" }, new CharacterStatsData { CriticalStrikeProbability = 0.1f });
        Accessory("Accessory_Magazine_Drum", new WeaponStatsData { MagazineSize = -5, ReloadTime = 0.5f });
        // Sockets 1 and 3 stay empty, so the sums also show that an empty socket between two
        // fitted ones adds nothing.
        rifle.SetAccessory(0, "Accessory_Scope_Acog");
        rifle.SetAccessory(2, "Accessory_Magazine_Drum");

        var block = rifle.GetWeaponStatsData();
        var record = rifle.GetCharacterStatsData();

        Assert.Equal((25, 2.5f, 4f, "Rifle"), (block.MagazineSize, block.ReloadTime, block.CameraDistance, block.AmmoSeriesName));
        Assert.Equal((10f, 12f, 0.1f), (record.Attack, record.MaxAttack, record.CriticalStrikeProbability));
        Assert.Equal(RifleBlock, rifle.WeaponStatsData); // the item's own block is untouched
    }

    /// <summary>
    /// The rows cover an id that is not registered, an item of another kind, and an item that has
    /// the accessory ItemClass but not the accessory type. The last one shows that the type
    /// decides, not ItemClass.
    /// </summary>
    [Theory]
    [InlineData("Accessory_Grip_Missing", "没有该物品")]
    [InlineData("Weapon_Pistol_01", "物品不是插件类型")]
    [InlineData("Accessory_Grip_Plain", "物品不是插件类型")]
    public void A_bad_socket_is_logged_and_skipped_and_the_later_sockets_still_count(string badId, string error)
    {
        using var tw = new TestWorld();
        tw.AllowError("Accessory_Grip_Missing");
        tw.AllowError(error);
        Weapon("Weapon_Pistol_01");
        Define<BaseItem>("Accessory_Grip_Plain", i => i.ItemClass = ItemClasses.Accessory);
        Accessory("Accessory_Scope_RedDot", new WeaponStatsData { CameraDistance = 2f }, new CharacterStatsData { Attack = 1f });
        Accessory("Accessory_Muzzle_Brake", new WeaponStatsData { RecoilForce = -1f }, new CharacterStatsData { Attack = 2f });
        var vest = (InventoryAdvEquipment)Equipment("Armor_Vest_01", "ArmorInventory", new CharacterStatsData { HPMax = 20f }, "Accessory_", "Accessory_", "Accessory_").Copy();
        var rifle = (InventoryAdvWeapon)Rifle().Copy();
        // Saves and older builds can leave ids that no socket rule would accept: write them directly.
        rifle.GetCustomData()!.AccessoriesIDs = new List<string> { "Accessory_Scope_RedDot", badId, "", "Accessory_Muzzle_Brake" };
        // The bad id sits first here and second on the rifle, so skipping must work in both places
        // without losing the later ids.
        vest.GetCustomData()!.AccessoriesIDs = new List<string> { badId, "Accessory_Scope_RedDot", "Accessory_Muzzle_Brake" };

        var block = rifle.GetWeaponStatsData();
        // CameraDistance is 1 + 2 and RecoilForce 0 - 1; the rifle's Attack below is 10 + 1 + 2.
        Assert.Equal((3f, -1f), (block.CameraDistance, block.RecoilForce));
        Assert.Equal(13f, rifle.GetCharacterStatsData().Attack);
        Assert.Equal((20f, 3f), (vest.GetCharacterStatsData().HPMax, vest.GetCharacterStatsData().Attack));
        // The sums are made anew at each getter call: two calls on the rifle and two on the vest
        // meet the bad id once each, which makes 4. The rifle's empty socket adds no such error.
        Assert.Equal(4, tw.Lines(LogLevel.Error).Count(l => l.Message == error));
    }

    [Fact]
    public void The_weapon_goes_to_the_last_matching_handler_in_hierarchy_order()
    {
        using var tw = new TestWorld();
        var player = ItemsPlayer.Build();
        var arm = new SceneObject("Arm", player.Character.Transform);
        // This handler and the player's own both match, and this one comes later in the hierarchy,
        // so it wins. The next two lose for other reasons: a different HandleWeaponID and an
        // inactive object.
        var second = arm.AddComponent<WeaponHandler>();
        var other = new SceneObject("Other", player.Character.Transform).AddComponent<WeaponHandler>();
        other.HandleWeaponID = 2;
        var hidden = new SceneObject("Hidden", player.Character.Transform);
        hidden.AddComponent<WeaponHandler>();
        hidden.SetActive(false);
        var template = new SceneObject("Gun");
        template.SetActive(false);
        var gun = template.AddComponent<ProjectileWeapon>();
        var rifle = Rifle();
        rifle.EquippableWeapon = gun;
        tw.Step();
        player.Main.AddItem(rifle, 1);

        player.Equip("Weapon_Rifle_01");

        Assert.Null(player.Handler.CurrentWeapon);
        Assert.NotNull(second.CurrentWeapon);
        Assert.Equal("Weapon_Rifle_01", second.CurrentWeapon!.WeaponID);
        Assert.Null(other.CurrentWeapon);

        InventoryEvent.Trigger(InventoryEventType.UnEquipRequest, null, PlayerInventories.WeaponInventoryName, null, 0, 0, PlayerInventories.PlayerID);
        Assert.Null(second.CurrentWeapon);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void Eating_returns_true_and_the_definition_decides_what_is_consumed(bool consumable, int left)
    {
        using var tw = new TestWorld();
        var beans = Define<InventoryFoodItem>("Food_Canned_Beans", f => { f.Usable = true; f.Consumable = consumable; f.MaximumStack = 10; });
        var main = new SceneObject("MainInventory").AddComponent<Inventory>();
        main.Content = new InventoryItem?[1];
        main.AddItem(beans, 3);

        // Use on the item reports success but takes nothing from the stack; UseItem on the
        // inventory does the consuming. Of 3 beans, 2 are left if the food is consumable and 3 if
        // it is not.
        Assert.True(main.Content[0]!.Use("Player1"));
        Assert.True(main.UseItem(null, 0));
        Assert.Equal(left, main.GetQuantity("Food_Canned_Beans"));
    }
}
