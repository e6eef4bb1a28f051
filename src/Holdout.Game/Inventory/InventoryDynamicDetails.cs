using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>
/// A details panel that follows the selected slot of any of its player's inventories: it shows
/// beside the slot, flips to the slot's left or top where it would run off the right or bottom
/// edge of the screen, and fades out when nothing is selected (equip, drop). Its pivot is its
/// top-left corner, so it extends right and down from the point it is placed at.
/// </summary>
public class InventoryDynamicDetails : InventoryAdvDetails
{
    public const string PlacementFailedMessage = "物品详情位置设置失败";

    /// <summary>The camera that renders the UI; without one the panel stays where it is.</summary>
    public Camera? UICamera;

    UIRect? _rect;

    protected override void OnStarted()
    {
        base.OnStarted();
        Global = true;
        HideOnEmptySlot = true;
        _rect = GetComponent<UIRect>();
    }

    public override void OnEvent(InventoryEvent e)
    {
        if (e.PlayerID != PlayerID) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.Select:
            case InventoryEventType.UseRequest:
            case InventoryEventType.InventoryOpens:
                DisplayDetails(e.EventItem);
                RefreshDetailsPosition(e.Slot);
                break;
            case InventoryEventType.EquipRequest:
            case InventoryEventType.Drop:
                DisplayDetails(null);
                break;
        }
    }

    /// <summary>
    /// Places the panel at the slot, by the panel's current size (that of its previous content:
    /// the new texts are laid out a frame later). An empty or missing slot leaves it in place.
    /// </summary>
    public void RefreshDetailsPosition(InventorySlot? slot)
    {
        if (slot is null || InventoryItem.IsNull(slot.CurrentItem)) return;
        if (!Exists(UICamera) || !Exists(_rect)) return;
        var p = slot.Position;
        var size = _rect!.Size;
        var at = new Vector2(p.X, p.Y);
        if (p.X + size.X > World.UI.ScreenWidth) at.X = p.X - size.X;
        if (p.Y + size.Y > World.UI.ScreenHeight) at.Y = p.Y - size.Y;
        if (!UIRect.ScreenPointToLocalPointInRectangle(_rect.ParentUIRect, at, UICamera, out var local))
        {
            World.Log.Warning(PlacementFailedMessage);
            return;
        }
        _rect.LocalPosition = local;
    }
}
