using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Items;

/// <summary>
/// A storage place. When it starts it takes the scene inventory named
/// <see cref="WarehouseInventoryName"/> of <see cref="PlayerID"/> as its own; its activation zone,
/// wired to <see cref="Open"/>, shows that inventory beside the player's on the pause panel.
/// </summary>
public class Warehouse : Component
{
    public string PlayerID = "Player1";

    /// <summary>The object name of the scene inventory that is the warehouse.</summary>
    public string WarehouseInventoryName = "WarehouseInventory";

    /// <summary>The inventory bound at start, or none. The page finds it by its name.</summary>
    public Inventory? WarehouseInventory { get; private set; }

    ButtonActivatedZone? _activatedZone;

    protected override void OnCreated() => _activatedZone = GetComponent<ButtonActivatedZone>();

    /// <summary>The first matching inventory of the loaded scenes becomes the warehouse's; later ones are ignored.</summary>
    protected override void OnStarted()
    {
        foreach (var inventory in World.FindAll<Inventory>())
        {
            if (inventory.PlayerID != PlayerID || inventory.SceneObject.Name != WarehouseInventoryName) continue;
            WarehouseInventory = inventory;
            inventory.SetOwner(SceneObject);
            inventory.TargetTransform = Transform;
            return;
        }
    }

    /// <summary>Opens the page in warehouse mode for a visitor who is the level's player of <see cref="PlayerID"/>.</summary>
    public void Open()
    {
        var visitor = _activatedZone?.Interviewer;
        if (visitor is null || visitor.PlayerID != PlayerID) return;
        var player = LevelManager.Instance?.Player;
        if (player is null || player.PlayerID != PlayerID) return;
        UIManager.Instance?.PausePanel?.SetData(InventoryOtherMode.Warehouse, new InventoryOtherData { WarehouseInventoryName = WarehouseInventoryName });
    }
}
