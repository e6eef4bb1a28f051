using Holdout.Engine;
using Holdout.Game.Manager;

namespace Holdout.Game.UI;

/// <summary>One entry of a choose box: a button with an icon, a title and a second line.</summary>
public class UI_CommonChooseBoxItem : Component
{
    public UIButton? Btn;
    public UIImage? Icon;
    public UIText? Title;
    public UIText? Info;
    public UI_CommonChooseBoxItemData? ItemData;

    /// <summary>Shows <paramref name="data"/>; none leaves the template's look and no click of its own.</summary>
    public void SetData(UI_CommonChooseBoxItemData? data)
    {
        if (data is null) return;
        ItemData = data;
        Refresh();
    }

    void Refresh()
    {
        var data = ItemData!;
        if (Exists(Icon))
        {
            bool hasIcon = Exists(data.Icon);
            Icon!.SceneObject.SetActive(hasIcon);
            if (hasIcon) Icon.Sprite = data.Icon;
        }
        if (Exists(Title)) Title!.Text = data.Title ?? "";
        if (Exists(Info)) Info!.Text = data.Info ?? "";
        Btn?.OnClick.AddListener(OnClicked);
    }

    // The callback sees the boxes still shown; closing them destroys this entry, so nothing follows.
    void OnClicked()
    {
        ItemData?.Callback?.Invoke(this);
        var panel = UIManager.Instance?.CommonPanel ?? GetComponentUpwards<UI_CommonPanel>();
        if (Exists(panel)) panel!.HideChoose();
    }
}
