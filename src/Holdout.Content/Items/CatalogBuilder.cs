using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Items;

/// <summary>
/// Collects item definitions in catalogue order with their English texts. Every item's name,
/// short description and description are localization terms built from its id
/// (id + "_Name", "_Short", "_Desc"), so the screens translate them like any other text.
/// </summary>
sealed class CatalogBuilder
{
    public readonly List<InventoryItem> Items = new();
    public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    public static string NameTerm(string id) => id + "_Name";
    public static string ShortTerm(string id) => id + "_Short";
    public static string DescriptionTerm(string id) => id + "_Desc";

    /// <summary>Fills the fields every item shares, records its texts and appends it.</summary>
    public T Add<T>(T item, string id, string name, string shortText, string description,
        int rarity, int price, float weight, int maximumStack, Color iconTint, int iconWidth = 64, int iconHeight = 64)
        where T : InventoryItem
    {
        if (Items.Exists(i => i.ItemID == id)) throw new InvalidOperationException($"The item id {id} is used twice");
        item.Name = id;
        item.ItemID = id;
        item.ItemName = NameTerm(id);
        item.ShortDescription = ShortTerm(id);
        item.Description = DescriptionTerm(id);
        item.Rarity = rarity;
        item.Price = price;
        item.Weight = weight;
        item.MaximumStack = maximumStack;
        item.Quantity = 1;
        item.Icon = new Sprite(id, iconWidth, iconHeight) { Tint = iconTint };
        Texts[item.ItemName] = name;
        Texts[item.ShortDescription] = shortText;
        Texts[item.Description] = description;
        Items.Add(item);
        return item;
    }
}
