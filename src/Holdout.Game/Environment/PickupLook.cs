using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Environments;

/// <summary>
/// How a dropped item looks: its body takes the item's icon tint and its edge the item's rarity
/// colour, each time a loot spawner hands the pickup a new item ("OnInstantiate").
/// </summary>
public class PickupLook : Component
{
    public ShapeRenderer? Body;
    public ShapeRenderer? Edge;

    public void OnInstantiate()
    {
        var item = GetComponent<ItemPicker>()?.Item;
        if (InventoryItem.IsNull(item)) return;
        if (Body is not null && Exists(Body)) Body.Color = item!.Icon?.Tint ?? Color.White;
        if (Edge is not null && Exists(Edge)) Edge.Color = ColorPalette.GetRarityColor(item!.Rarity);
    }
}
