using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Manager;

using GameCharacter = Holdout.Game.Framework.Action.Character;

/// <summary>
/// The game-wide configuration designers set once: the currency, the sell factor, the loot pickup
/// template, the camera distance, the item catalogue, the start items and the stat presets. One
/// instance for the whole run (<see cref="PersistentSingleton{T}.Instance"/>, made with these
/// defaults when no scene placed one).
/// </summary>
public class ConfigManager : PersistentSingleton<ConfigManager>
{
    public const string AmmoPrefix = "Ammo_";
    public const string NormalAmmoSuffix = "_Normal";

    /// <summary>Item id of the currency; its definition must carry the same id (coins are added by definition and counted by id).</summary>
    public string CurrencyID = "Coin";

    /// <summary>The share of an item's price the player gets when selling it.</summary>
    public float SellDiscount = 0.5f;

    /// <summary>The pickup object loot drops use for items drawn from an item loot table.</summary>
    public SceneObject? DefaultItemPicker;

    /// <summary>Authored; nothing reads it.</summary>
    public List<GameCharacter> Characters = new();

    /// <summary>The follow camera's distance without a weapon; a weapon's camera distance is added to it.</summary>
    public float DefaultCameraDistance = 10f;

    /// <summary>The item catalogue, in lookup order.</summary>
    public List<InventoryItem?> InventoryItems = new();

    // Stat presets: authoring starting points for item blocks; nothing in the game reads them.
    public WeaponStatsData PistolWSD;
    public CharacterStatsData PistolCSD;
    public WeaponStatsData ShotgunWSD;
    public CharacterStatsData ShotgunCSD;
    public WeaponStatsData SMGWSD;
    public CharacterStatsData SMGCSD;
    public WeaponStatsData AssaultRifleWSD;
    public CharacterStatsData AssaultRifleCSD;
    public WeaponStatsData SniperWSD;
    public CharacterStatsData SniperCSD;
    public CharacterStatsData HelmetCSD;
    public CharacterStatsData ArmorCSD;
    public CharacterStatsData GloveCSD;
    public CharacterStatsData BackpackCSD;
    public CharacterStatsData PantsCSD;
    public CharacterStatsData ShoesCSD;
    public CharacterStatsData RingCSD;
    public CharacterStatsData NecklaceCSD;
    public WeaponStatsData ScopeWSD;
    public CharacterStatsData ScopeCSD;
    public WeaponStatsData StockWSD;
    public CharacterStatsData StockCSD;
    public WeaponStatsData GripWSD;
    public CharacterStatsData GripCSD;
    public WeaponStatsData MagazineWSD;
    public CharacterStatsData MagazineCSD;
    public WeaponStatsData Attachment1WSD;
    public CharacterStatsData Attachment1CSD;
    public WeaponStatsData Attachment2WSD;
    public CharacterStatsData Attachment2CSD;
    public WeaponStatsData MuzzleWSD;
    public CharacterStatsData MuzzleCSD;
    public CharacterStatsData HealthCSD;
    public CharacterStatsData AttackCSD;
    public CharacterStatsData StaminaCSD;

    /// <summary>The player's start items; the player's inventory ability reads only this one.</summary>
    public InventoryItemIntDictionary? StartItems1;
    public InventoryItemIntDictionary? StartItems2;
    public InventoryItemIntDictionary? StartItems3;
    public InventoryItemIntDictionary? StartItems4;
    public InventoryItemIntDictionary? StartItems5;

    InventoryItem? _currencyItem;

    /// <summary>The currency's definition at "Items/" + <see cref="CurrencyID"/>, loaded once; none while it is missing.</summary>
    public InventoryItem? CurrencyItem
    {
        get
        {
            if (!EngineObject.Exists(_currencyItem)) _currencyItem = Assets.Load<InventoryItem>(Inventory.ItemsFolder + CurrencyID);
            return _currencyItem;
        }
    }

    /// <summary>The first catalogue entry with exactly this id, or none.</summary>
    public InventoryItem? GetItem(string? id)
    {
        if (id is null) return null;
        for (int i = 0; i < InventoryItems.Count; i++)
        {
            var item = InventoryItems[i];
            if (item is not null && EngineObject.Exists(item) && string.Equals(item.ItemID, id, StringComparison.Ordinal)) return item;
        }
        return null;
    }

    /// <summary>The series' default ammunition: "Ammo_" + series + "_Normal" from the catalogue, or none.</summary>
    public InventoryItem? GetAmmoSeriesNormalItem(string? ammoSeriesName) =>
        GetItem(AmmoPrefix + ammoSeriesName + NormalAmmoSuffix);

    /// <summary>
    /// The ids of the series' ammunition in catalogue order, duplicates kept: ids that begin with
    /// "Ammo_" + series + "_", so that "Rifle" does not collect "RifleHeavy" ammunition. Without a
    /// series every ammunition id ("Ammo_...") is listed.
    /// </summary>
    public List<string> GetAmmoSeriesItemIds(string? ammoSeriesName)
    {
        var prefix = string.IsNullOrEmpty(ammoSeriesName) ? AmmoPrefix : AmmoPrefix + ammoSeriesName + "_";
        var ids = new List<string>();
        for (int i = 0; i < InventoryItems.Count; i++)
        {
            var item = InventoryItems[i];
            if (item is null || !EngineObject.Exists(item) || string.IsNullOrEmpty(item.ItemID)) continue;
            if (item.ItemID.StartsWith(prefix, StringComparison.Ordinal)) ids.Add(item.ItemID);
        }
        return ids;
    }
}
