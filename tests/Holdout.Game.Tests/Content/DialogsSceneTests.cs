/*
 * Loads the Dialogs scene from the registered content and works it with simulated pointer clicks,
 * checking the tabs, the choose box and the bubble list.
 */
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The Dialogs scene, clicked through as a person would.</summary>
[Collection("Statics")]
public class DialogsSceneTests
{
    /// <summary>
    /// Steps once before reading the rectangle, so that changes from the last action are laid out.
    /// Press and release each get a frame of their own, since input is sampled per step and a press
    /// undone within one frame would go unseen.
    /// </summary>
    static void Click(TestWorld tw, string objectName, PointerButton button = PointerButton.Left)
    {
        tw.Step();
        tw.Input.PointerPosition = tw.World.FindObject(objectName)!.GetComponent<UIRect>()!.Rect.Center;
        tw.Input.SetPointerButton(button, true);
        tw.Step();
        tw.Input.SetPointerButton(button, false);
        tw.Step();
    }

    [Fact]
    public void Its_buttons_open_the_boxes_and_its_tabs_switch_pages()
    {
        using var tw = new TestWorld();
        GameContent.Register(tw.World);
        Assert.True(tw.World.LoadSceneNow(DialogsScene.Name));
        tw.RunFrames(10);
        var panel = tw.World.FindFirst<UI_CommonPanel>()!;
        // Reads as "page 1 found/page 2 found", so one comparison proves both that a page came and
        // that the other went.
        string Pages() => $"{tw.World.FindObject("Page 1") is not null}/{tw.World.FindObject("Page 2") is not null}";
        var tabLabel = tw.World.FindObject("Tab one")!.Transform.Find("Label")!.SceneObject.GetComponent<UIText>()!;
        Assert.Equal("True/False", Pages());

        Click(tw, "Tab two");
        Assert.Equal("False/True", Pages());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), tabLabel.Color);

        Click(tw, "Choose");
        Assert.Equal(DialogsScene.ChooseEntries + 1, panel.ChooseBox!.ContentNode!.ChildCount);
        Click(tw, "Bubble");
        Click(tw, "Mouse buttons", PointerButton.Right);
        var bubbles = panel.BubbleBox!.BubbleBoxItemList!;
        // Bubbles are listed oldest first: "999999" from the Bubble button, then the name of the
        // mouse button used.
        Assert.Equal(["999999", "Right"], Enumerable.Range(0, bubbles.ChildCount).Select(i => bubbles.GetChild(i).SceneObject.GetComponent<UI_CommonBubbleBoxItem>()!.Info!.Text));
        tw.AssertNoErrors();
    }
}
