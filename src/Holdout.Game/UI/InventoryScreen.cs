using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// The inventory screen's root: shown and hidden with the main inventory (its InventoryOpens and
/// InventoryCloses), so the equipment displays under it come and go with the main grid. While
/// shown, <see cref="QuickEquipKey"/> equips or unequips the selected slot. After a content
/// change it shades the changed display's slots by rarity again, since the displays' in-place
/// update keeps the shading of the last full draw. Equips and unequips of the player are logged.
/// </summary>
public sealed class InventoryScreen : Component, EventListener<InventoryEvent>
{
    public string PlayerID = "Player1";
    public string MainInventoryName = "MainInventory";
    public Key QuickEquipKey = Key.E;

    /// <summary>The displays on this screen; the first is the main inventory's.</summary>
    public List<InventoryDisplay> Displays = new();

    CanvasGroup? _group;

    public bool IsOpen { get; private set; }

    protected override void OnCreated() => _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<InventoryEvent>(this);

    protected override void OnStarted() => SetOpen(false);

    protected override void OnFrame()
    {
        if (IsOpen && QuickEquipKey != Key.None && World.Input.KeyPressed(QuickEquipKey))
            SlotActions.QuickEquip(World.UI.SelectedObject?.GetComponent<InventorySlot>());
    }

    public void OnEvent(InventoryEvent e)
    {
        if (!string.Equals(e.PlayerID, PlayerID, StringComparison.Ordinal)) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.InventoryOpens when e.TargetInventoryName == MainInventoryName:
                SetOpen(true);
                break;
            case InventoryEventType.InventoryCloses when e.TargetInventoryName == MainInventoryName:
                SetOpen(false);
                break;
            case InventoryEventType.ItemEquipped:
                World.Log.Info($"Equipped {e.EventItem?.ItemID} into {e.TargetInventoryName}");
                break;
            case InventoryEventType.ItemUnEquipped:
                World.Log.Info($"Unequipped {e.EventItem?.ItemID} from {e.TargetInventoryName}");
                break;
            case InventoryEventType.ContentChanged:
                for (int i = 0; i < Displays.Count; i++)
                    if (Displays[i].TargetInventoryName == e.TargetInventoryName) SlotActions.ShadeByRarity(Displays[i]);
                break;
        }
    }

    void SetOpen(bool open)
    {
        IsOpen = open;
        if (_group is null) return;
        _group.Alpha = open ? 1f : 0f;
        _group.Interactable = open;
        _group.BlocksRaycasts = open;
    }
}
