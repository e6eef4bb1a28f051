/*
 * Guards the UI against allocating memory in steady use. It builds a scrolling list of buttons, a
 * toggle and a fading canvas group, runs a fixed pattern of input over them once to warm up, then
 * measures the same pattern again and expects zero bytes.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class UIAllocationTests
{
    [Fact]
    public void Warm_ui_frames_with_hover_clicks_scrolling_and_layout_allocate_nothing()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var view = UIScene.Widget<UIScrollView>(canvas, "View", 0, 0, 300, 200);
        var content = UIScene.Widget(view, "Content", 0, 0, 300, 10);
        view.Content = content.Transform;
        var list = content.AddComponent<VerticalLayoutGroup>();
        // The content starts only 10 px high. Resized to ten items of 40 px it outgrows the 200 px
        // view, which gives the wheel something to scroll.
        list.ResizeToFitChildren = true;
        list.ControlChildWidth = true;
        int clicks = 0;
        for (int i = 0; i < 10; i++)
        {
            var b = UIScene.Widget<UIButton>(content.GetComponent<UIRect>()!, $"Item {i}", 0, 0, 10, 40);
            UIScene.Widget<UIText>(b, "Label", 0, 0, 100, 40).Text = $"Item {i}";
            b.OnClick.AddListener(() => clicks++);
        }
        var toggle = UIScene.Widget<UIToggle>(canvas, "Toggle", 400, 0, 40, 40);
        toggle.OnValueChanged.AddListener(_ => clicks++);
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();

        void Frames()
        {
            for (int f = 0; f < 30; f++)
            {
                // Even frames point at the list and odd ones at the toggle, so hover changes every
                // frame. The left button goes down and comes up on even frames, over the list.
                var at = f % 2 == 0 ? new Vector2(50, 20 + f * 5) : new Vector2(420, 20);
                tw.Input.PointerPosition = at;
                tw.Input.SetPointerButton(PointerButton.Left, f % 4 < 2);
                tw.Input.SetPointerButton(PointerButton.Right, f % 6 < 3);
                tw.Input.ScrollDelta = f % 3 == 0 ? -1f : 0f;
                tw.Step();
                group.Alpha = f % 2 == 0 ? 1f : 0.5f;
                _ = tw.World.UI.IsPointerOverUI;
            }
        }

        Frames();
        long allocated = Allocations.LeastOf(3, Frames);

        // Without any click the zero below would prove little, so this confirms that the input
        // reached the listeners.
        Assert.True(clicks > 0);
        Assert.Equal(0, allocated);
    }
}
