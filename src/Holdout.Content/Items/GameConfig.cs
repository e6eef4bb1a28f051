/*
 * Fills the ConfigManager from a finished catalogue. Apply finds or creates the manager, sets the
 * currency and general values, stores the item list, resolves the start kit's ids to item objects
 * through BuildStartItems and hands over the stat presets through SetPresets. It needs the
 * complete catalogue, since the kit mixes weapons, ammunition, armour, accessories, food and
 * money; ItemCatalog.Register therefore calls it after all its parts have been added.
 */
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Manager;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Items;

/// <summary>
/// The shipped game configuration: the catalogue, the currency, the presets and the player's
/// start kit, on the run's one <see cref="ConfigManager"/> (created here when none exists).
/// </summary>
public static class GameConfig
{
    /// <summary>The start kit, in the order it goes into the main inventory.</summary>
    public static readonly (string Id, int Count)[] StartKit =
    {
        (Pistol, 1),
        (PistolAmmo, 60),
        (Rifle, 1),
        (RifleAmmo, 90),
        (KevlarVest, 1),
        (CombatHelmet, 1),
        (RedDotSight, 1),
        (ExtendedMagazine, 1),
        (HealthCharm, 1),
        (CannedBeans, 3),
        (WaterBottle, 3),
        (Coin, 150),
    };

    /// <summary>
    /// Can run again for another world's catalogue: the manager is reused and its item list and
    /// start kit are replaced, so they then point to the newest definitions.
    /// </summary>
    public static ConfigManager Apply(IReadOnlyList<InventoryItem> catalogue)
    {
        var config = ConfigManager.HasInstance ? ConfigManager.Instance : new SceneObject("ConfigManager").AddComponent<ConfigManager>();
        config.CurrencyID = Coin;
        config.SellDiscount = 0.5f;
        config.DefaultCameraDistance = 10f;
        // A new list, so later additions or removals on either side do not show in the other; the
        // item objects in it are still shared with the catalogue.
        config.InventoryItems = new List<InventoryItem?>(catalogue);
        config.StartItems1 = BuildStartItems(catalogue);
        SetPresets(config);
        return config;
    }

    /// <summary>
    /// Scans the whole catalogue for each kit entry, which is cheap at this size and keeps the
    /// kit's order.
    /// </summary>
    static InventoryItemIntDictionary BuildStartItems(IReadOnlyList<InventoryItem> catalogue)
    {
        var kit = new InventoryItemIntDictionary();
        foreach (var (id, count) in StartKit)
        {
            InventoryItem? item = null;
            // There is no early exit, so if two items had the same id the later one would be
            // taken.
            foreach (var candidate in catalogue)
                if (candidate.ItemID == id) item = candidate;
            // A kit id missing from the catalogue stops the setup here instead of leaving a gap in
            // the kit. StartItems1 and the presets are then not assigned, though the currency and
            // item list already are.
            if (item is null) throw new InvalidOperationException($"The start kit names {id}, which the catalogue lacks");
            kit.Add(item, count);
        }
        return kit;
    }

    /// <summary>
    /// Weapons and most fittings have a pair, WSD and CSD; armour, jewellery and the health, attack
    /// and stamina entries have only a CSD. The battle rifle has no entry, as CatalogWeapons
    /// derives its stats from the assault rifle's.
    /// </summary>
    static void SetPresets(ConfigManager config)
    {
        config.PistolWSD = ItemPresets.PistolWSD;
        config.PistolCSD = ItemPresets.PistolCSD;
        config.ShotgunWSD = ItemPresets.ShotgunWSD;
        config.ShotgunCSD = ItemPresets.ShotgunCSD;
        config.SMGWSD = ItemPresets.SMGWSD;
        config.SMGCSD = ItemPresets.SMGCSD;
        config.AssaultRifleWSD = ItemPresets.AssaultRifleWSD;
        config.AssaultRifleCSD = ItemPresets.AssaultRifleCSD;
        config.SniperWSD = ItemPresets.SniperWSD;
        config.SniperCSD = ItemPresets.SniperCSD;
        config.HelmetCSD = ItemPresets.HelmetCSD;
        config.ArmorCSD = ItemPresets.ArmorCSD;
        config.GloveCSD = ItemPresets.GloveCSD;
        config.BackpackCSD = ItemPresets.BackpackCSD;
        config.PantsCSD = ItemPresets.PantsCSD;
        config.ShoesCSD = ItemPresets.ShoesCSD;
        config.RingCSD = ItemPresets.RingCSD;
        config.NecklaceCSD = ItemPresets.NecklaceCSD;
        config.ScopeWSD = ItemPresets.ScopeWSD;
        config.ScopeCSD = ItemPresets.ScopeCSD;
        config.StockWSD = ItemPresets.StockWSD;
        config.StockCSD = ItemPresets.StockCSD;
        config.GripWSD = ItemPresets.GripWSD;
        config.GripCSD = ItemPresets.GripCSD;
        config.MagazineWSD = ItemPresets.MagazineWSD;
        config.MagazineCSD = ItemPresets.MagazineCSD;
        config.Attachment1WSD = ItemPresets.Attachment1WSD;
        config.Attachment1CSD = ItemPresets.Attachment1CSD;
        config.Attachment2WSD = ItemPresets.Attachment2WSD;
        config.Attachment2CSD = ItemPresets.Attachment2CSD;
        config.MuzzleWSD = ItemPresets.MuzzleWSD;
        config.MuzzleCSD = ItemPresets.MuzzleCSD;
        config.HealthCSD = ItemPresets.HealthCSD;
        config.AttackCSD = ItemPresets.AttackCSD;
        config.StaminaCSD = ItemPresets.StaminaCSD;
    }
}
