using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Manager;

/// <summary>A player's saved game in the data folder: its persistent inventories and the record that its start items were handed out.</summary>
public static class PlayerSaves
{
    /// <summary>Deletes the save files of <paramref name="playerId"/>'s live persistent inventories and its start-items record: the next level start is a new game.</summary>
    public static void Forget(World world, string playerId)
    {
        var inventories = world.FindAll<Inventory>();
        for (int i = 0; i < inventories.Count; i++)
        {
            var inventory = inventories[i];
            if (inventory.Persistent && string.Equals(inventory.PlayerID, playerId, StringComparison.Ordinal))
                SaveLoadManager.DeleteSave(inventory.SaveFileName, Inventory.SaveFolder);
        }
        SaveLoadManager.DeleteSave(CharacterAdvInventory.StartItemsFilePrefix + playerId + CharacterAdvInventory.StartItemsFileExtension, Inventory.SaveFolder);
        Log.Info($"New game for {playerId}: its inventory saves are forgotten");
    }
}
