using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.UI;

/// <summary>
/// The inventory page's info line: the selected slot's item by its translated name, its rarity
/// grade, the weight and price of one unit, then its short text and the accessories fitted to
/// it. Rewritten only when the selected item or its quantity changes.
/// </summary>
public sealed class SelectedItemInfo : Component
{
    public const string NothingSelected = "Click an item to select it.";

    readonly StringBuilder _builder = new(256);
    UIText? _text;
    InventoryItem? _shown;
    int _shownQuantity = -1;
    bool _drawn;

    protected override void OnCreated() => _text = GetComponent<UIText>();

    protected override void OnFrame()
    {
        if (_text is null) return;
        // A bar's button takes the selection when pressed: the line keeps the item it acts on.
        var slot = World.UI.SelectedObject?.GetComponent<InventorySlot>();
        var item = slot is null ? _shown : slot.CurrentItem;
        int quantity = item?.Quantity ?? 0;
        if (_drawn && ReferenceEquals(item, _shown) && quantity == _shownQuantity) return;
        _drawn = true;
        _shown = item;
        _shownQuantity = quantity;
        _text.Text = item is null ? NothingSelected : Describe(item);
    }

    string Describe(InventoryItem item)
    {
        var culture = CultureInfo.CurrentCulture;
        var b = _builder.Clear();
        b.Append(Translation.GetTranslation(item.ItemName));
        if (item.Quantity > 1) b.Append(culture, $" x{item.Quantity}");
        b.Append(" \u00B7 ").Append(Translation.GetTranslation("Inventory_R" + item.Rarity.ToString(CultureInfo.InvariantCulture)));
        if (item.Weight > 0f) b.Append(culture, $" \u00B7 {item.Weight:0.###} kg");
        if (item.Price > 0) b.Append(culture, $" \u00B7 {item.Price} ").Append(item.Price == 1 ? "coin" : "coins");
        b.Append('\n').Append(Translation.GetTranslation(item.ShortDescription));
        if (item is EquipmentItem equipment)
        {
            bool first = true;
            for (int i = 0; i < equipment.SocketCount; i++)
            {
                var id = equipment.GetAccessory(i);
                if (id.Length == 0) continue;
                b.Append(first ? "  Fitted: " : ", ");
                first = false;
                var accessory = Assets.Load<InventoryItem>(Inventory.ItemsFolder + id);
                b.Append(accessory is null ? id : Translation.GetTranslation(accessory.ItemName));
            }
        }
        return b.ToString();
    }
}
