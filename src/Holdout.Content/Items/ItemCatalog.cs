using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;

namespace Holdout.Content.Items;

/// <summary>
/// The game's item catalogue: every item definition registered at "Items/" + id, the English
/// texts of their terms and of the inventory terms, the weapon templates the weapon items put in
/// hand, and the game configuration that lists them and holds the start kit.
/// </summary>
public static class ItemCatalog
{
    /// <summary>Builds a fresh catalogue for <paramref name="world"/> (each world gets its own definitions) and registers it.</summary>
    public static IReadOnlyList<InventoryItem> Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var builder = new CatalogBuilder();
        var templates = WeaponFactory.CreateRoot(world);
        CatalogWeapons.Add(builder, templates);
        CatalogEquipment.Add(builder);
        CatalogAccessories.Add(builder);
        CatalogSupplies.Add(builder);

        foreach (var item in builder.Items) world.Assets.Register(Inventory.ItemsFolder + item.ItemID, item);
        LocalizationManager.AddTerms(builder.Texts);
        LocalizationManager.AddTerms(CatalogTexts.Terms);
        GameConfig.Apply(builder.Items);
        return builder.Items;
    }
}
