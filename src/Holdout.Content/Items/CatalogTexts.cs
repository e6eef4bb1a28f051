namespace Holdout.Content.Items;

/// <summary>
/// The English texts of the inventory terms the screens build from item data: rarity names
/// ("Inventory_R" + grade), weapon and armour types ("Inventory_" + type), accessory and socket
/// types ("Inventory_" + socket prefix, which is "Inventory_Accessory_" + type) and the titles of
/// the player's inventories ("Inventory_" + inventory name).
/// </summary>
static class CatalogTexts
{
    public static IReadOnlyDictionary<string, string> Terms { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Rarity grades
        ["Inventory_R0"] = "Common",
        ["Inventory_R1"] = "Uncommon",
        ["Inventory_R2"] = "Rare",
        ["Inventory_R3"] = "Epic",
        ["Inventory_R4"] = "Legendary",
        ["Inventory_R5"] = "Mythic",

        // Weapon types
        ["Inventory_Pistol"] = "Pistol",
        ["Inventory_Shotgun"] = "Shotgun",
        ["Inventory_SMG"] = "SMG",
        ["Inventory_Rifle"] = "Assault Rifle",
        ["Inventory_Sniper"] = "Sniper Rifle",
        ["Inventory_RifleHeavy"] = "Battle Rifle",

        // Armour types
        ["Inventory_Vest"] = "Body Armour",
        ["Inventory_Helmet"] = "Helmet",
        ["Inventory_Gloves"] = "Gloves",
        ["Inventory_Backpack"] = "Backpack",
        ["Inventory_Pants"] = "Pants",
        ["Inventory_Shoes"] = "Shoes",
        ["Inventory_Ring"] = "Ring",
        ["Inventory_Necklace"] = "Necklace",

        // Accessory and socket types
        ["Inventory_Accessory_"] = "Accessory",
        ["Inventory_" + Sockets.Scope] = "Scope",
        ["Inventory_" + Sockets.Stock] = "Stock",
        ["Inventory_" + Sockets.Grip] = "Grip",
        ["Inventory_" + Sockets.Magazine] = "Magazine",
        ["Inventory_" + Sockets.Muzzle] = "Muzzle",
        ["Inventory_" + Sockets.Underbarrel] = "Under-barrel",
        ["Inventory_" + Sockets.Rail] = "Side Rail",
        ["Inventory_" + Sockets.Health] = "Health Mount",
        ["Inventory_" + Sockets.Attack] = "Attack Mount",
        ["Inventory_" + Sockets.Stamina] = "Stamina Mount",

        // Inventory titles
        ["Inventory_" + PlayerInventories.MainInventoryName] = "Backpack Contents",
        ["Inventory_" + PlayerInventories.WeaponInventoryName] = "Weapon",
        ["Inventory_" + PlayerInventories.HotbarInventoryName] = "Hotbar",
        ["Inventory_" + PlayerInventories.ArmorInventoryName] = "Armour",
        ["Inventory_" + PlayerInventories.HelmetInventoryName] = "Helmet",
        ["Inventory_" + PlayerInventories.GloveInventoryName] = "Gloves",
        ["Inventory_" + PlayerInventories.BackpackInventoryName] = "Backpack",
        ["Inventory_" + PlayerInventories.PantsInventoryName] = "Pants",
        ["Inventory_" + PlayerInventories.ShoesInventoryName] = "Shoes",
        ["Inventory_" + PlayerInventories.RingInventoryName] = "Ring",
        ["Inventory_" + PlayerInventories.NecklaceInventoryName] = "Necklace",
        ["Inventory_Loot"] = "Loot Box",
        ["Inventory_Warehouse"] = "Warehouse",
        ["Inventory_Shop"] = "Shop",
    };
}
