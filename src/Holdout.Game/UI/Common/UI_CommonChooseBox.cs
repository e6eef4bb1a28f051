using Holdout.Engine;
using Holdout.Game.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// A titled list of entries to pick from. The content node of <see cref="ChooseItemList"/> holds
/// the inactive entry template at child 0, then the entries of the last show in list order.
/// </summary>
public class UI_CommonChooseBox : Component
{
    public UI_CommonChooseBoxItem? ChooseItemTemplate;
    public UIText? Title;
    public UIScrollView? ChooseItemList;

    /// <summary>The node that holds the template and the entries.</summary>
    public Transform? ContentNode => Exists(ChooseItemList) ? ChooseItemList!.Content : null;

    /// <summary>Shows the box with one fresh entry per record, laid out at once, replacing the entries of an earlier show.</summary>
    public void ShowChooses(string title, IReadOnlyList<UI_CommonChooseBoxItemData?>? itemDatas)
    {
        SceneObject.SetActive(true);
        if (Exists(Title)) Title!.Text = title;
        var content = ContentNode;
        TransformTool.ClearChildrenExceptFirst(content);
        if (content is null || !Exists(ChooseItemTemplate) || itemDatas is null) return;
        for (int i = 0; i < itemDatas.Count; i++)
        {
            var copy = SceneObject.Instantiate(ChooseItemTemplate!.SceneObject, content);
            copy.SetActive(true);
            copy.GetComponent<UI_CommonChooseBoxItem>()?.SetData(itemDatas[i]);
        }
        if (Exists(ChooseItemList)) ChooseItemList!.ScrollPosition = 0f;
        // Fresh entries join the late-frame layout only next frame; place them now so that the
        // frame they are built in (every frame while a hot key holds the box) paints them apart.
        GetComponent<UIRect>()?.MarkLayoutForRebuild();
    }
}
