using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.FrameworkExtensions;

public partial class EquipmentItem
{
    /// <summary>
    /// One socket: the item class an accessory must have and the text its id must begin with.
    /// The prefix also names the socket on screen, through the term "Inventory_" + prefix.
    /// </summary>
    public class EquipmentAccessoryConstraint
    {
        public ItemClasses ItemType = ItemClasses.Accessory;

        public string ItemIdPrefix = "Accessory_";

        /// <summary>The socket type's picture, shown on the socket's row while nothing is fitted.</summary>
        public Sprite? Icon;

        public EquipmentAccessoryConstraint() { }

        public EquipmentAccessoryConstraint(string itemIdPrefix, ItemClasses itemType = ItemClasses.Accessory)
        {
            ItemIdPrefix = itemIdPrefix;
            ItemType = itemType;
        }
    }
}
