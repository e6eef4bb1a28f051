using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Scenes;

/// <summary>
/// Shop keepers: a character to talk to whose talk ends in the shop page, with the shop's own
/// inventory (not saved: the keeper stocks it at every start).
/// </summary>
public static class ShopKeeperBuilder
{
    public const int Slots = 30;

    /// <summary>So many of the catalogue item with this id.</summary>
    public sealed record StockRow(string ItemId, int Count);

    public sealed record Settings
    {
        public required TalkerBuilder.Settings Talker { get; init; }

        public required IReadOnlyList<StockRow> Stock { get; init; }

        /// <summary>The shop inventory's object name; each keeper of a scene needs its own.</summary>
        public string InventoryName { get; init; } = "ShopInventory";
    }

    public static ShopNPC Build(Settings settings)
    {
        var zone = TalkerBuilder.Build(settings.Talker);
        var keeper = zone.SceneObject.AddComponent<ShopNPC>();
        keeper.ShopInventory = ShopInventory(settings.InventoryName);
        foreach (var row in settings.Stock)
        {
            var item = Assets.Load<InventoryItem>(Inventory.ItemsFolder + row.ItemId);
            if (item is null) Log.Warning($"Shop {settings.Talker.Name}: no item {row.ItemId} in the catalogue; not stocked");
            else keeper.ShopItems!.TryAdd(item, row.Count);
        }
        // A method group: template copies of the zone rebind it to their own keeper.
        zone.OnDialogueEnd.AddPersistent(keeper.OpenShop);
        return keeper;
    }

    static Inventory ShopInventory(string name)
    {
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.PlayerID = PlayerBuilder.PlayerID;
        inventory.Content = new InventoryItem?[Slots];
        inventory.Persistent = false;
        return inventory;
    }
}
