using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Items;
using Holdout.Game.Manager;

namespace Holdout.Game.Characters;

using InventoryComponent = Holdout.Game.Framework.Inventories.Inventory;

// The configured start items, handed out once per game. A persistent main inventory is reloaded
// on "Load", which replaces whatever was added before it, so the decision waits for that load;
// and a player whose inventories came back from a save gets nothing: the save records the grant,
// and any of the player's inventory files is proof enough when that record is lost.
public partial class CharacterAdvInventory
{
    /// <summary>True once nothing will reload the main inventory before the player plays with it.</summary>
    bool StartItemsCanBeDecided()
    {
        var main = MainInventory;
        if (main is null) return false;
        if (!main.Persistent || _mainInventoryLoaded) return true;
        // The level manager raises "Load" when its level starts: without one, or after it, no load is coming.
        var level = LevelManager.Instance;
        return level is null || level.LevelStarted;
    }

    void DecideStartItems()
    {
        var main = MainInventory;
        if (_startItemsDecided || main is null || !EngineObject.Exists(main)) return;
        _startItemsDecided = true;
        if (main.Persistent && !main.ResetSaveOnStart)
        {
            if (SavedGameHasStartItems())
            {
                StartItemsGranted = true;
                return;
            }
            if (PlayerInventoriesWereSaved())
            {
                World.Log.Warning($"{StartItemsFileName} does not record the start items, but {PlayerID}'s inventories were saved; the game goes on without handing them out again");
                StartItemsGranted = true;
                return;
            }
        }
        AddStartItems();
        StartItemsGranted = true;
        if (EquipStartWeapon) EquipFirstStartWeapon();
    }

    bool SavedGameHasStartItems() =>
        SaveLoadManager.Load<StartItemsRecord>(StartItemsFileName, InventoryComponent.SaveFolder) is { Granted: true };

    /// <summary>True when any of the player's inventories had a file (loaded, set aside or kept), so this is not a new game.</summary>
    bool PlayerInventoriesWereSaved()
    {
        for (int b = 0; b < BindingCount; b++)
        {
            var name = BindingName(b);
            if (string.IsNullOrEmpty(name)) continue;
            if (GetBinding(b) is { } bound && bound.LastLoadState != SaveLoadManager.LoadState.Missing) return true;
            if (SaveLoadManager.SaveExists(name + "_" + PlayerID + InventoryComponent.SaveFileExtension, InventoryComponent.SaveFolder)) return true;
        }
        return false;
    }

    /// <summary>Each configured entry into the main inventory, in authored order, logged whether or not it fitted.</summary>
    void AddStartItems()
    {
        var startItems = ConfigManager.Instance.StartItems1;
        var main = MainInventory;
        if (startItems is null || main is null) return;
        for (int i = 0; i < startItems.Count; i++)
        {
            var item = startItems.KeyAt(i);
            int count = startItems.ValueAt(i);
            main.AddItem(item, count);
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Character Add Item {0} {1}", item?.ItemID, count));
        }
    }

    /// <summary>
    /// Asks the main inventory to equip the first weapon the start items put into it, as a click
    /// on its slot would, when the weapon slot is empty.
    /// </summary>
    void EquipFirstStartWeapon()
    {
        var main = MainInventory;
        if (main is null || FirstItem(WeaponInventory) is not null) return;
        for (int i = 0; i < main.Content.Length; i++)
        {
            if (main.Content[i] is not InventoryAdvWeapon weapon || InventoryItem.IsNull(weapon)) continue;
            InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, main.Name, weapon, 0, i, PlayerID);
            return;
        }
    }
}
