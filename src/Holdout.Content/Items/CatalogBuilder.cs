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

    /// <summary>Fills the fields every item shares from <paramref name="row"/>, records its texts and appends it.</summary>
    public T Add<T>(T item, ItemRow row, Color iconTint) where T : InventoryItem
    {
        string id = row.Id;
        if (Items.Exists(i => i.ItemID == id)) throw new InvalidOperationException($"The item id {id} is used twice");
        item.Name = id;
        item.ItemID = id;
        item.ItemName = NameTerm(id);
        item.ShortDescription = ShortTerm(id);
        item.Description = DescriptionTerm(id);
        item.Rarity = row.Rarity;
        item.Price = row.Price;
        item.Weight = row.Weight;
        item.MaximumStack = row.MaximumStack;
        item.Quantity = 1;
        item.Icon = ItemIcons.ForItem(id, iconTint);
        Texts[item.ItemName] = row.Name;
        Texts[item.ShortDescription] = row.ShortText;
        Texts[item.Description] = row.Description;
        Items.Add(item);
        return item;
    }
}
