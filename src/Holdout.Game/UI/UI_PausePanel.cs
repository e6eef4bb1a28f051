using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// The pause panel, on the object the GUI manager shows as its pause screen: a tab bar over the
/// inventory page and the settings page. Opened by the pause input (the plain inventory page)
/// or by <see cref="SetData"/> with an inventory to show beside the player's; the tab bar hides
/// while such an inventory is shown, so the settings cannot be reached from a shop.
/// </summary>
public class UI_PausePanel : Component
{
    public Transform? TabTrans;

    /// <summary>Wired in the scene to <see cref="ShowInventory"/> and <see cref="ShowSettings"/>.</summary>
    public List<UIButton> TabBtns = new();

    public UI_InventoryPage? InventoryPage;

    public UI_SettingsPage? SettingsPage;

    InventoryOtherRequest _other = InventoryOtherRequest.None;

    /// <summary>The mode the panel opens the page in next; None again whenever the panel closes.</summary>
    public int InventoryOther => _other.Mode;

    /// <summary>Pauses the game with the pause screen, whose inventory page shows <paramref name="data"/>'s inventory of <paramref name="mode"/>.</summary>
    public void SetData(int mode, InventoryOtherData data)
    {
        _other = new(mode, data);
        GameFlowEvent.Trigger(GameFlowEventType.Pause);
    }

    protected override void OnEnabled()
    {
        if (_other.Mode != InventoryOtherMode.None) TransformTool.SetActive(TabTrans, false);
        if (Exists(InventoryPage)) InventoryPage!.SetData(_other.Mode, _other.Data);
    }

    protected override void OnDisabled()
    {
        HideAll();
        _other = InventoryOtherRequest.None;
        TransformTool.SetActive(TabTrans, true);
    }

    public void ShowInventory()
    {
        HideAll();
        if (Exists(InventoryPage)) InventoryPage!.SetData(_other.Mode, _other.Data);
    }

    public void ShowSettings()
    {
        HideAll();
        if (Exists(SettingsPage)) SettingsPage!.SetData();
    }

    public void HideAll()
    {
        if (Exists(InventoryPage) && InventoryPage!.SceneObject.IsSelfActive) InventoryPage.SceneObject.SetActive(false);
        if (Exists(SettingsPage) && SettingsPage!.SceneObject.IsSelfActive) SettingsPage.SceneObject.SetActive(false);
    }
}
