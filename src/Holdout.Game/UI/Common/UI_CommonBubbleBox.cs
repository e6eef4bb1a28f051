using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>Short texts that vanish by themselves; several can show at once.</summary>
public class UI_CommonBubbleBox : Component
{
    public UI_CommonBubbleBoxItem? BubbleBoxItemTemplate;
    public Transform? BubbleBoxItemList;

    /// <summary>Adds a bubble with <paramref name="info"/> that removes itself after <paramref name="duration"/> seconds of game time.</summary>
    public void ShowBubble(string info, float duration)
    {
        SceneObject.SetActive(true);
        if (!Exists(BubbleBoxItemTemplate) || BubbleBoxItemList is null || !Exists(BubbleBoxItemList.SceneObject)) return;
        var copy = SceneObject.Instantiate(BubbleBoxItemTemplate!.SceneObject, BubbleBoxItemList);
        copy.SetActive(true);
        copy.GetComponent<UI_CommonBubbleBoxItem>()?.Show(info, duration);
    }
}
