/*
 * Checks where pointer presses, releases and clicks end up in the UI, and what they do to
 * selection, hover state and click counts. Tests place widgets at known screen positions, send
 * input through UIScene.Click or the fake pointer position, and read back what receivers and
 * listeners recorded. Receivers that share one list leave a single sequence of "tag.event.button"
 * entries, so a test can check order across widgets as well as silence. The small components
 * nested between the tests record calls, or throw, for the test beside them.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>
    /// Attaches a recorder that writes to the caller's list under its own tag. It also makes a
    /// plain widget a target for the pointer, since a rect without any receiver is passed over.
    /// </summary>
    static PointerJournal Journal(SceneObject obj, List<string> journal, string tag)
    {
        var j = obj.AddComponent<PointerJournal>();
        j.Journal = journal;
        j.Tag = tag;
        return j;
    }

    [Theory]
    [InlineData(PointerButton.Left)]
    [InlineData(PointerButton.Right)]
    [InlineData(PointerButton.Middle)]
    public void Press_and_release_on_a_widget_deliver_down_up_and_click_with_the_button(PointerButton button)
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var canvas = UIScene.Canvas();
        var receiver = Journal(UIScene.Widget(canvas, "W", 100, 100, 50, 50), journal, "w");

        // Press and release fall on different points of the same widget. That still counts as a
        // click, and it lets the two recorded positions be told apart.
        UIScene.Click(tw, new Vector2(110, 120), button, releaseAt: new Vector2(140, 130));

        Assert.Equal([$"w.down.{button}", $"w.up.{button}", $"w.click.{button}"], journal);
        Assert.Equal(new Vector2(140, 130), receiver.LastClickPosition);
        Assert.Equal(new Vector2(110, 120), receiver.LastClickPressPosition);
        Assert.Equal(tw.World.Clock.RealTime, receiver.LastClickTime);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Release_elsewhere_goes_up_to_the_pressed_widget_and_clicks_nothing()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var canvas = UIScene.Canvas();
        Journal(UIScene.Widget(canvas, "A", 0, 0, 50, 50), journal, "a");
        Journal(UIScene.Widget(canvas, "B", 100, 0, 50, 50), journal, "b");

        // The release lies over B, but the up belongs to the widget that took the press. B hears
        // nothing, and no click follows because the two ends differ.
        UIScene.Click(tw, new Vector2(10, 10), releaseAt: new Vector2(110, 10));
        Assert.Equal(["a.down.Left", "a.up.Left"], journal);

        journal.Clear();
        // The press hits empty space, so no widget owns it, and releasing over B must not give B
        // an up or a click.
        UIScene.Click(tw, new Vector2(500, 500), releaseAt: new Vector2(110, 10));
        Assert.Empty(journal);
    }

    /// <summary>
    /// The setup text picks the switch case in the test below and must match it exactly. A name
    /// without a case would leave the scene empty and fail on an empty journal.
    /// </summary>
    public static TheoryData<string, string> CoverCases => new()
    {
        // setup, expected receiver of a click where the widgets overlap
        { "later sibling", "top" },
        { "child over parent", "child" },
        { "higher sort order created first", "high" },
        { "equal sort order: later canvas", "late" },
        { "top lets raycasts through", "bottom" },
        { "top inactive", "bottom" },
        { "top clipped away", "bottom" },
    };

    [Theory]
    [MemberData(nameof(CoverCases))]
    public void A_click_where_widgets_overlap_goes_to_the_top_one(string setup, string expected)
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        switch (setup)
        {
            case "later sibling":
            {
                var c = UIScene.Canvas();
                Journal(UIScene.Widget(c, "bottom", 0, 0, 100, 100), journal, "bottom");
                Journal(UIScene.Widget(c, "top", 20, 20, 100, 100), journal, "top");
                break;
            }
            case "child over parent":
            {
                var c = UIScene.Canvas();
                var parent = UIScene.Widget(c, "parent", 0, 0, 100, 100);
                // The parent records too, so the expected list also shows that an event the child
                // takes is not passed on to the parent.
                Journal(parent, journal, "parent");
                Journal(UIScene.Widget(parent.GetComponent<UIRect>()!, "child", 20, 20, 50, 50), journal, "child");
                break;
            }
            case "higher sort order created first":
            {
                // Created first on purpose: if creation order decided, the later canvas would win,
                // so only the sort order can explain the result.
                Journal(UIScene.Widget(UIScene.Canvas("H", sortOrder: 5), "high", 0, 0, 100, 100), journal, "high");
                Journal(UIScene.Widget(UIScene.Canvas("L", sortOrder: 1), "low", 0, 0, 100, 100), journal, "low");
                break;
            }
            case "equal sort order: later canvas":
            {
                // Both canvases keep the default sort order, which leaves creation order to
                // decide.
                Journal(UIScene.Widget(UIScene.Canvas("E"), "early", 0, 0, 100, 100), journal, "early");
                Journal(UIScene.Widget(UIScene.Canvas("L"), "late", 0, 0, 100, 100), journal, "late");
                break;
            }
            case "top lets raycasts through":
            {
                var c = UIScene.Canvas();
                Journal(UIScene.Widget(c, "bottom", 0, 0, 100, 100), journal, "bottom");
                var top = UIScene.Widget(c, "top", 0, 0, 100, 100);
                Journal(top, journal, "top");
                // The widget stays visible to layout and keeps its receiver; just the raycast flag
                // of its group lets the click reach the one below.
                top.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            }
            case "top inactive":
            {
                var c = UIScene.Canvas();
                Journal(UIScene.Widget(c, "bottom", 0, 0, 100, 100), journal, "bottom");
                var top = UIScene.Widget(c, "top", 0, 0, 100, 100);
                Journal(top, journal, "top");
                top.SetActive(false);
                break;
            }
            case "top clipped away":
            {
                var c = UIScene.Canvas();
                Journal(UIScene.Widget(c, "bottom", 0, 0, 100, 100), journal, "bottom");
                // Covers 60 to 160 on both axes, so the click at (30, 30) misses it. Its child
                // sits at offset -60 and spans 0 to 100 on screen, so without clipping it would
                // take the click.
                var clip = UIScene.Widget(c, "clip", 60, 60, 100, 100);
                clip.GetComponent<UIRect>()!.ClipChildren = true;
                // The child reaches over the click point, but its clipping parent does not.
                Journal(UIScene.Widget(clip.GetComponent<UIRect>()!, "top", -60, -60, 100, 100), journal, "top");
                break;
            }
        }

        // The point lies inside each recording widget set up above, so position alone never
        // settles which one is hit.
        UIScene.Click(tw, new Vector2(30, 30));

        Assert.Equal([$"{expected}.down.Left", $"{expected}.up.Left", $"{expected}.click.Left"], journal);
    }

    [Fact]
    public void A_click_on_a_label_inside_a_button_clicks_the_button()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var button = UIScene.Widget<UIButton>(canvas, "Button", 0, 0, 200, 50);
        // Offset from the button's corner, so it spans 10 to 110 by 10 to 40 and lies under the
        // click. It has no click receiver of its own, so the click has to travel up to the button.
        var label = UIScene.Widget<UIText>(button, "Label", 10, 10, 100, 30);
        label.Text = "OK";
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UIScene.Click(tw, new Vector2(20, 20));

        Assert.Equal(1, clicks);
        Assert.Same(button.SceneObject, tw.World.UI.SelectedObject);
    }

    [Fact]
    public void Pressing_selects_an_interactable_widget_and_pressing_elsewhere_clears_the_selection()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var enabled = UIScene.Widget<UIButton>(canvas, "On", 0, 0, 50, 50);
        var disabled = UIScene.Widget<UIButton>(canvas, "Off", 100, 0, 50, 50);
        disabled.Interactable = false;
        int clicks = 0;
        disabled.OnClick.AddListener(() => clicks++);
        var ui = tw.World.UI;

        UIScene.Click(tw, new Vector2(10, 10));
        Assert.Same(enabled.SceneObject, ui.SelectedObject);
        Assert.True(enabled.IsSelected);

        // A disabled button still takes the press, but it cannot be selected: the old selection is
        // cleared and the listener stays silent.
        UIScene.Click(tw, new Vector2(110, 10));
        Assert.Null(ui.SelectedObject);
        Assert.Equal(0, clicks);

        // Restores a selection by hand, so that the press on empty space has something to clear.
        ui.SetSelected(enabled.SceneObject);
        UIScene.Click(tw, new Vector2(700, 500));
        Assert.Null(ui.SelectedObject);

        // A group that forbids interaction silences the button too.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        int enabledClicks = 0;
        enabled.OnClick.AddListener(() => enabledClicks++);
        UIScene.Click(tw, new Vector2(10, 10));
        Assert.Equal(0, enabledClicks);
        // The selection was already empty before this press, so null here means the blocked button
        // did not take it.
        Assert.Null(ui.SelectedObject);
    }

    [Fact]
    public void Pointer_over_ui_is_true_over_a_widget_even_a_disabled_one_and_false_elsewhere()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Widget<UIButton>(canvas, "Off", 100, 100, 50, 50).Interactable = false;
        var label = UIScene.Widget<UIText>(canvas, "Passive", 300, 100, 50, 50);
        label.RaycastTarget = false;
        // Has neither a graphic nor a receiver, so the pointer passes through it.
        UIScene.Widget(canvas, "Bare rect", 500, 100, 50, 50);
        var ui = tw.World.UI;

        // The pointer is moved without stepping the world, so the property has to answer for the
        // current position.
        tw.Input.PointerPosition = new Vector2(120, 120);
        Assert.True(ui.IsPointerOverUI);
        // One x for each negative case at y = 120: the label with its raycast target off, the bare
        // rect, and empty screen.
        foreach (var x in new[] { 320f, 520f, 700f })
        {
            tw.Input.PointerPosition = new Vector2(x, 120);
            Assert.False(ui.IsPointerOverUI);
        }
        // The root canvas covers the screen but is no widget itself.
        Assert.Null(ui.HitTest(new Vector2(5, 5)));
    }

    [Fact]
    public void An_exception_in_a_click_listener_is_logged_and_the_frame_goes_on()
    {
        using var tw = new TestWorld();
        // Matches by part of the message, so it covers the listener and the receiver, whose text
        // begins the same way. That is why AssertNoErrors can pass at the end despite the logged
        // errors.
        tw.AllowError("listener failed");
        var canvas = UIScene.Canvas();
        var button = UIScene.Widget<UIButton>(canvas, "Button", 0, 0, 50, 50);
        var journal = new List<string>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        // Registered after the throwing listener, so it runs only if the exception is caught for
        // each listener rather than around the whole list.
        button.OnClick.AddListener(() => journal.Add("second listener"));
        var thrower = button.SceneObject.AddComponent<ThrowingReceiver>();
        var after = new SceneObject("After").AddComponent<FrameCounter>();

        UIScene.Click(tw, new Vector2(10, 10));
        UIScene.Click(tw, new Vector2(10, 10));

        Assert.Equal(["second listener", "second listener"], journal);
        Assert.Equal(2, thrower.Calls);
        // A click takes two frames, so two clicks make 4. A frame cut short by an exception would
        // leave the counter behind.
        Assert.Equal(4, after.Frames);
        // Each click logs two errors, one from the listener and one from the receiver, so two
        // clicks give 4 lines.
        Assert.Equal(4, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains("listener failed")));
        tw.AssertNoErrors();
    }

    sealed class ThrowingReceiver : Component, IPointerClickReceiver
    {
        public int Calls;

        public void OnPointerClick(PointerEventData e)
        {
            Calls++;
            // The wording has to keep "listener failed" in it, as both the allowance and the count
            // of error lines search for that text.
            throw new InvalidOperationException("listener failed in a receiver");
        }
    }

    sealed class FrameCounter : Component
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    [Fact]
    public void A_double_click_counts_two_within_the_interval()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var counter = UIScene.Widget<ClickCounter>(canvas, "W", 0, 0, 50, 50);

        UIScene.Click(tw, new Vector2(10, 10));
        UIScene.Click(tw, new Vector2(10, 10));
        // Outlasts the double-click interval, so the third click starts again at 1 instead of
        // continuing the series.
        tw.RunSeconds(1f);
        UIScene.Click(tw, new Vector2(10, 10));

        Assert.Equal([1, 2, 1], counter.Counts);
    }

    sealed class ClickCounter : Component, IPointerClickReceiver
    {
        public List<int> Counts = new();
        public void OnPointerClick(PointerEventData e) => Counts.Add(e.ClickCount);
    }
}
