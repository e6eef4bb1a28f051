using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// The socket editor of one weapon or equipment piece: a row per socket, copied from the
/// inactive template at child 0 of <see cref="SocketsRoot"/>. It edits the slot's own item copy,
/// so what it changes is what that inventory saves. No event is raised: fitted accessories count
/// once the item is next equipped.
/// </summary>
public class UI_AccessoriesPopup : Component
{
    public UI_AccessorySocketItem? SocketItemTemplate;

    public Transform? SocketsRoot;

    /// <summary>The selected item's details, put away while the popup opens: beside the slot they would lie over its rows.</summary>
    public InventoryDetails? ItemDetails;

    EquipmentItem? _equipmentItem;

    /// <summary>The item shown; none while the popup is closed.</summary>
    public EquipmentItem? EquipmentItem => _equipmentItem;

    /// <summary>Shows <paramref name="item"/>'s sockets; on an open popup for another item the rows are built anew for it.</summary>
    public void SetData(EquipmentItem item)
    {
        bool rebuild = IsActiveAndEnabled && !ReferenceEquals(item, _equipmentItem);
        _equipmentItem = item;
        if (ItemDetails is not null && Exists(ItemDetails)) ItemDetails.DisplayDetails(null);
        SceneObject.SetActive(true);
        if (rebuild) BuildRows();
    }

    /// <summary>The popup's close control.</summary>
    public void Close() => SceneObject.SetActive(false);

    protected override void OnEnabled() => BuildRows();

    protected override void OnDisabled()
    {
        _equipmentItem = null;
        TransformTool.ClearChildrenExceptFirst(SocketsRoot);
    }

    void BuildRows()
    {
        TransformTool.ClearChildrenExceptFirst(SocketsRoot);
        var item = _equipmentItem;
        if (item is null || SocketsRoot is null || !Exists(SocketItemTemplate)) return;
        for (int i = 0; i < item.SocketCount; i++)
        {
            var row = SceneObject.Instantiate(SocketItemTemplate!.SceneObject, SocketsRoot);
            row.GetComponent<UI_AccessorySocketItem>()?.SetData(item, i);
        }
    }
}
