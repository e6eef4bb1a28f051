using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Characters;

// The ammunition choice within the weapon's series.
public partial class CharacterAdvHandleWeapon
{
    public const string ChangeAmmoTypeTitle = "ChangeAmmoType";
    public const string NoAmmoChangeTitle = "None";
    public const string NoAmmoChangeInfo = "Do Nothing";

    /// <summary>
    /// Offers "None" and the series' ammunition ids, with their pictures, in the common choose box; nothing without a
    /// weapon in hand or in the weapon slot. The UI manager calls it in every frame its hot key is
    /// held, so the box is rebuilt each time.
    /// </summary>
    public void ChangeAmmoType()
    {
        var inventory = _characterAdvInventory;
        if (inventory is null || !EngineObject.Exists(inventory)) return;
        if (CurrentWeapon is null || !EngineObject.Exists(CurrentWeapon)) return;
        var slots = inventory.WeaponInventory;
        if (slots is null || !EngineObject.Exists(slots) || slots.Content.Length == 0 || InventoryItem.IsNull(slots.Content[0])) return;

        var ids = ConfigManager.Instance.GetAmmoSeriesItemIds(AmmoSeries);
        var entries = new List<UI_CommonChooseBoxItemData?>(ids.Count + 1)
        {
            new UI_CommonChooseBoxItemData { Title = NoAmmoChangeTitle, Info = NoAmmoChangeInfo },
        };
        for (int i = 0; i < ids.Count; i++)
            entries.Add(new UI_CommonChooseBoxItemData { Icon = ConfigManager.Instance.GetItem(ids[i])?.Icon, Title = ids[i], Callback = ChangeAmmoId });
        UIManager.Instance?.CommonPanel?.ShowChoose(ChangeAmmoTypeTitle, entries);
    }

    void ChangeAmmoId(UI_CommonChooseBoxItem entry)
    {
        AmmoId = entry.ItemData?.Title;
        OnAmmoIdChanged();
    }

    void OnAmmoIdChanged()
    {
        if (CurrentWeapon is not AdvProjectileWeapon gun || !EngineObject.Exists(gun)) return;
        var ammo = gun.WeaponAmmoComponent;
        if (ammo is not null && EngineObject.Exists(ammo)) ammo.AmmoID = AmmoId ?? "";
    }
}
