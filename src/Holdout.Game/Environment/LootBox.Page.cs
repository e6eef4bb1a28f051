using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Environments;

// The loot box's view: the pause panel's inventory page beside the player's inventories.
public partial class LootBox
{
    void ShowLootPage()
    {
        var panel = UIManager.Instance?.PausePanel;
        if (panel is null || !Exists(panel) || _inventory is null) return;
        panel.SetData(InventoryOtherMode.Loot, new InventoryOtherData { LootInventoryName = _inventory.Name });
    }
}
