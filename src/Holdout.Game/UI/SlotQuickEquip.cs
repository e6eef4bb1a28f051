using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.UI;

/// <summary>On an inventory slot: a right click, or a double click, equips or unequips its item (<see cref="SlotActions.QuickEquip"/>).</summary>
public sealed class SlotQuickEquip : Component, IPointerClickReceiver
{
    public void OnPointerClick(PointerEventData eventData)
    {
        bool quick = eventData.Button == PointerButton.Right || (eventData.Button == PointerButton.Left && eventData.ClickCount >= 2);
        if (quick) SlotActions.QuickEquip(GetComponent<InventorySlot>());
    }
}
