using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Environments;

/// <summary>
/// How a dropped item looks, set each time a loot spawner hands the pickup a new item
/// ("OnInstantiate"): its edge takes the item's rarity colour; an item with a picture shows it on
/// a dark body, one without shows a body in its icon's tint.
/// </summary>
public class PickupLook : Component
{
    public ShapeRenderer? Body;
    public ShapeRenderer? Edge;

    /// <summary>Draws the item's icon over the body; may be none.</summary>
    public SpriteRenderer? Picture;

    /// <summary>The body's colour under a picture, dark so that the tinted picture stands out.</summary>
    public Color PictureBacking = new(0.12f, 0.13f, 0.16f);

    public void OnInstantiate()
    {
        var item = GetComponent<ItemPicker>()?.Item;
        if (InventoryItem.IsNull(item)) return;
        var icon = item!.Icon;
        bool pictured = Picture is not null && Exists(Picture) && InventorySlot.HasPicture(item);
        if (Picture is not null && Exists(Picture))
        {
            Picture.Sprite = pictured ? icon : null;
            Picture.Enabled = pictured;
        }
        if (Body is not null && Exists(Body)) Body.Color = pictured ? PictureBacking : icon?.Tint ?? Color.White;
        if (Edge is not null && Exists(Edge)) Edge.Color = ColorPalette.GetRarityColor(item.Rarity);
    }
}
