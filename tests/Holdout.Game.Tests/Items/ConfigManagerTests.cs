/*
 * Tests the ConfigManager's lookups on small hand-made item lists: by exact id, by ammunition
 * series and for the currency. Config replaces the list on the shared instance, which is created
 * on first access when the scene has none. The currency test goes through the asset registry
 * instead, because that definition is loaded and remembered rather than searched for in the list.
 */
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Manager;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Items;

[Collection("Statics")]
public class ConfigManagerTests
{
    static InventoryItem Item(string id) => new() { Name = id, ItemID = id };

    /// <summary>
    /// The list starts with a null entry, so each lookup has to step over a gap. The first id given
    /// is therefore at index 1, not 0.
    /// </summary>
    static ConfigManager Config(params string[] ids)
    {
        var config = ConfigManager.Instance;
        config.InventoryItems = new List<InventoryItem?> { null };
        foreach (var id in ids) config.InventoryItems.Add(Item(id));
        return config;
    }

    [Fact]
    public void Without_a_configuration_in_the_scene_one_is_created_with_the_defaults()
    {
        using var tw = new TestWorld();
        var config = ConfigManager.Instance;

        Assert.Equal("ConfigManager_AutoCreated", config.SceneObject.Name);
        Assert.Equal(("Coin", 0.5f, 10f), (config.CurrencyID, config.SellDiscount, config.DefaultCameraDistance));
        Assert.Empty(config.InventoryItems);
        Assert.Null(config.StartItems1);
        // The created instance is kept, so a second access does not make another.
        Assert.Same(config, ConfigManager.Instance);
    }

    [Fact]
    public void GetItem_gives_the_first_entry_with_the_exact_id()
    {
        using var tw = new TestWorld();
        var config = Config("Coin", "coin", "Coin");

        // Coin is at index 1 and again at 3, and the first wins. The lower-case id at index 2 is a
        // different item.
        Assert.Same(config.InventoryItems[1], config.GetItem("Coin"));
        Assert.Same(config.InventoryItems[2], config.GetItem("coin"));
        Assert.Null(config.GetItem("Gold"));
        // A null id must not match the null entry at the start of the list.
        Assert.Null(config.GetItem(null));
    }

    [Fact]
    public void A_series_lists_its_own_ammunition_only_and_finds_its_normal_kind()
    {
        using var tw = new TestWorld();
        var config = Config("Ammo_Rifle_Normal", "Ammo_RifleHeavy_Normal", "Ammo_Rifle_AP", "Weapon_Rifle_01", "Ammo_Rifle_AP", "Ammo_Pistol_Normal");

        // List order and the repeated AP entry are kept, while the rifle itself and the RifleHeavy
        // round stay out.
        Assert.Equal(new[] { "Ammo_Rifle_Normal", "Ammo_Rifle_AP", "Ammo_Rifle_AP" }, config.GetAmmoSeriesItemIds("Rifle"));
        Assert.Equal(new[] { "Ammo_RifleHeavy_Normal" }, config.GetAmmoSeriesItemIds("RifleHeavy"));
        Assert.Empty(config.GetAmmoSeriesItemIds("Shotgun"));
        // A null series matches ammunition of any series: five of the six ids, without the weapon.
        Assert.Equal(5, config.GetAmmoSeriesItemIds(null).Count);
        Assert.Same(config.InventoryItems[1], config.GetAmmoSeriesNormalItem("Rifle"));
        Assert.Same(config.InventoryItems[2], config.GetAmmoSeriesNormalItem("RifleHeavy"));
        Assert.Null(config.GetAmmoSeriesNormalItem("Shotgun"));
        // Each call builds a new list, so a caller changing its result does not affect the next
        // one.
        Assert.NotSame(config.GetAmmoSeriesItemIds("Rifle"), config.GetAmmoSeriesItemIds("Rifle"));
    }

    [Fact]
    public void The_currency_definition_is_loaded_once_and_looked_up_again_while_missing()
    {
        using var tw = new TestWorld();
        var config = ConfigManager.Instance;
        // Nothing is registered yet, and this failed lookup must not be remembered, or the coin
        // registered next would go unseen.
        Assert.Null(config.CurrencyItem);

        var coin = Item("Coin");
        tw.World.Assets.Register("Items/Coin", coin);
        Assert.Same(coin, config.CurrencyItem);
        tw.World.Assets.Register("Items/Coin", Item("Coin"));
        // A later registration under the same path is not noticed, because the loaded definition
        // is kept.
        Assert.Same(coin, config.CurrencyItem);

        coin.DestroyAsset();
        // Destroying the kept definition ends its use, so the next read may not return it.
        Assert.NotSame(coin, config.CurrencyItem);
    }
}
