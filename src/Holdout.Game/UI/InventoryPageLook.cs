using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// Keeps the inventory page's slots shaded by rarity after a content change (the displays'
/// in-place update keeps the shading of their last full draw) and logs the player's equips and
/// unequips. Listens while its object lives, whether the page is shown or not.
/// </summary>
public sealed class InventoryPageLook : Component, EventListener<InventoryEvent>
{
    public string PlayerID = "Player1";

    /// <summary>The displays whose slots are shaded again.</summary>
    public List<InventoryDisplay> Displays = new();

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<InventoryEvent>(this);

    public void OnEvent(InventoryEvent e)
    {
        if (!string.Equals(e.PlayerID, PlayerID, StringComparison.Ordinal)) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.ItemEquipped:
                World.Log.Info($"Equipped {e.EventItem?.ItemID} into {e.TargetInventoryName}");
                break;
            case InventoryEventType.ItemUnEquipped:
                World.Log.Info($"Unequipped {e.EventItem?.ItemID} from {e.TargetInventoryName}");
                break;
            case InventoryEventType.ContentChanged:
                for (int i = 0; i < Displays.Count; i++)
                    if (Exists(Displays[i]) && Displays[i].TargetInventoryName == e.TargetInventoryName) SlotActions.ShadeByRarity(Displays[i]);
                break;
        }
    }
}
