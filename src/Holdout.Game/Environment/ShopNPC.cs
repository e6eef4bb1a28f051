using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Environments;

/// <summary>
/// A shop keeper. When it starts it adds <see cref="ShopItems"/> to <see cref="ShopInventory"/>
/// in ascending id order (ordinal, so the order is the same in every language); the end of the
/// talk with it, wired to <see cref="OpenShop"/>, shows the shop beside the player's inventories.
/// The stock is added at every start without emptying the shop first: a shop inventory that is
/// not saved holds it once.
/// </summary>
public class ShopNPC : NPC
{
    public Inventory? ShopInventory;

    /// <summary>Item definitions and how many of each the shop stocks.</summary>
    public InventoryItemIntDictionary? ShopItems = new();

    ExtendedDialogueZone? _dialogueZone;

    protected override void OnCreated() => _dialogueZone = GetComponent<ExtendedDialogueZone>();

    protected override void OnStarted() => Initialize();

    public void Initialize()
    {
        if (ShopItems is null || !Exists(ShopInventory)) return;
        // OrderBy is stable: definitions with the same id keep their authored order.
        foreach (var entry in ShopItems.OrderBy(e => e.Key.ItemID, StringComparer.Ordinal))
        {
            ShopInventory!.AddItem(entry.Key, entry.Value);
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Shop Add Item {0}", entry.Key));
        }
    }

    /// <summary>Opens the page in shop mode when the dialogue's visitor is the level's player.</summary>
    public void OpenShop()
    {
        var visitor = _dialogueZone?.Interviewer;
        if (visitor is null) return;
        var player = LevelManager.Instance?.Player;
        if (player is null || player.PlayerID != visitor.PlayerID) return;
        UIManager.Instance?.PausePanel?.SetData(InventoryOtherMode.Shop, new InventoryOtherData { ShopInventoryName = ShopInventory?.SceneObject.Name });
    }
}
