using Holdout.Engine;
using Holdout.Game.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// The scene's general-purpose dialogs: bubbles, a message box, an amount input, two choose
/// lists, a loot-progress bar and a reward box. A box is shown while its object is active.
/// Showing one stops nothing else; the caller decides what else to hold still.
/// </summary>
public class UI_CommonPanel : Component
{
    public UI_CommonBubbleBox? BubbleBox;
    public UI_CommonMessageBox? MessageBox;
    public UI_CommonInputBox? InputBox;
    public UI_CommonRewardBox? RewardBox;
    public UI_CommonChooseBox? ChooseBox;
    public UI_CommonChooseBox? ChooseBox2;
    public UI_CommonLootBox? LootBox;

    public void ShowBubble(string info, float duration) => BubbleBox?.ShowBubble(info, duration);

    public void ShowMessage(string title, string info, Action? cancel, Action? confirm) =>
        MessageBox?.ShowMessage(title, info, cancel, confirm);

    public void HideMessage() => Hide(MessageBox);

    public void ShowInput(string title, string info, Action? cancel, Action<string>? confirm) =>
        InputBox?.ShowInput(title, info, cancel, confirm);

    public void HideInput() => Hide(InputBox);

    public void ShowChoose(string title, IReadOnlyList<UI_CommonChooseBoxItemData?>? datas) => ChooseBox?.ShowChooses(title, datas);

    public void ShowChoose2(string title, IReadOnlyList<UI_CommonChooseBoxItemData?>? datas) => ChooseBox2?.ShowChooses(title, datas);

    /// <summary>Hides and empties each choose box that is shown; a hidden one keeps its entries.</summary>
    public void HideChoose()
    {
        HideAndEmpty(ChooseBox);
        HideAndEmpty(ChooseBox2);
    }

    public void ShowLootProgress(float progress) => LootBox?.ShowLootProgress(progress);

    public void HideLootProgress()
    {
        if (!Exists(LootBox)) return;
        LootBox!.SceneObject.SetActive(false);
        if (Exists(LootBox.ProgressBar)) LootBox.ProgressBar!.FillAmount = 0f;
    }

    // ---- debug operations, for debug buttons ---------------------------------------------------

    public void TestBubble() => BubbleBox?.ShowBubble("999999", 3);

    public void TestMessage() => MessageBox?.ShowMessage("111", "2222", () => World.Log.Info("cancel"), () => World.Log.Info("confirm"));

    public void TestChoose()
    {
        void LogEntry(UI_CommonChooseBoxItem item) => World.Log.Info(item.SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ChooseBox?.ShowChooses("111",
        [
            new UI_CommonChooseBoxItemData { Info = "001", Callback = LogEntry },
            new UI_CommonChooseBoxItemData { Info = "002", Callback = LogEntry },
        ]);
    }

    static void Hide(Component? box)
    {
        if (Exists(box)) box!.SceneObject.SetActive(false);
    }

    static void HideAndEmpty(UI_CommonChooseBox? box)
    {
        if (!Exists(box) || !box!.SceneObject.IsSelfActive) return;
        box.SceneObject.SetActive(false);
        TransformTool.ClearChildrenExceptFirst(box.ContentNode);
    }
}
