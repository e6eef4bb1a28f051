using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

using InventoryComponent = Holdout.Game.Framework.Inventories.Inventory;

/// <summary>
/// Binds the character to its inventories (main, weapon, hotbar) by name and player id, and hears
/// the inventory events while enabled. The game's player carries a subclass that replaces
/// <see cref="GrabInventories"/> and the event handling.
/// </summary>
public class CharacterInventory : CharacterAbility, EventListener<InventoryEvent>
{
    public string PlayerID = "Player1";

    public string MainInventoryName = "MainInventory";

    public string WeaponInventoryName = "WeaponInventory";

    public string HotbarInventoryName = "HotbarInventory";

    /// <summary>Where inventory objects are placed; the ability's own node when none.</summary>
    public Transform? InventoryTransform;

    /// <summary>On death, ask the weapon inventory to unequip what it holds.</summary>
    public bool UnEquipWeaponOnDeath = true;

    public InventoryComponent? MainInventory { get; protected set; }

    public InventoryComponent? WeaponInventory { get; protected set; }

    public InventoryComponent? HotbarInventory { get; protected set; }

    /// <summary>The ability set-up, the default node, <see cref="GrabInventories"/>, then the weapon set-up.</summary>
    protected override void Initialization()
    {
        base.Initialization();
        InventoryTransform ??= Transform;
        GrabInventories();
        SetupWeapons();
    }

    /// <summary>Binds the three inventories by name and <see cref="PlayerID"/>; a missing one stays none.</summary>
    protected virtual void GrabInventories()
    {
        MainInventory = InventoryComponent.FindInventory(MainInventoryName, PlayerID);
        WeaponInventory = InventoryComponent.FindInventory(WeaponInventoryName, PlayerID);
        HotbarInventory = InventoryComponent.FindInventory(HotbarInventoryName, PlayerID);
    }

    /// <summary>The weapon lists, auto-pick and auto-equip set-up; nothing in the base.</summary>
    protected virtual void SetupWeapons() { }

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<InventoryEvent>(this);

    /// <summary>The framework's own handling of inventory events: nothing in the base.</summary>
    public virtual void OnEvent(InventoryEvent e) { }

    protected override void OnDeath()
    {
        base.OnDeath();
        if (!UnEquipWeaponOnDeath || WeaponInventory is null) return;
        for (int i = 0; i < WeaponInventory.Content.Length; i++)
        {
            var item = WeaponInventory.Content[i];
            if (InventoryItem.IsNull(item)) continue;
            InventoryEvent.Trigger(InventoryEventType.UnEquipRequest, null, WeaponInventory.Name, item, 0, i, PlayerID);
            break;
        }
    }

    /// <summary>A respawned character binds its inventories again (they may have been recreated).</summary>
    protected override void OnRespawn() => GrabInventories();
}
