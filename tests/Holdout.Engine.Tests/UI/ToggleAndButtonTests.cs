/*
 * Drives toggles, buttons, an input field and a scroll view, partly through their properties and
 * partly through simulated pointer and keyboard input. The interactive tests build a canvas with
 * UIScene, set the input on the TestWorld and step it, because the widgets react only during a
 * step. Listeners write into local lists, which are then compared whole, so an extra, missing or
 * misplaced notification fails the test.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class ToggleAndButtonTests
{
    [Fact]
    public void Toggle_notifies_after_storing_only_on_a_real_change()
    {
        using var tw = new TestWorld();
        var toggle = new SceneObject("T").AddComponent<UIToggle>();
        var seen = new List<string>();
        // The listener reads IsOn while it is being notified, so "True/True" proves that the value
        // was stored before the call.
        toggle.OnValueChanged.AddListener(v => seen.Add($"{v}/{toggle.IsOn}"));

        // Only the first and last assignments notify. The second repeats the value, the two silent
        // calls bring it to false, and the next assignment finds it false already.
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal(["True/True", "True/True"], seen);
    }

    [Fact]
    public void Toggle_notifies_the_listeners_registered_when_the_change_happens()
    {
        using var tw = new TestWorld();
        var toggle = new SceneObject("T").AddComponent<UIToggle>();
        var seen = new List<string>();
        Action<bool> late = v => seen.Add($"late {v}");
        bool added = false;
        // Adding a listener during a notification must not disturb the round in progress: the late
        // one first hears the next change. The flag keeps it from being added again each time.
        toggle.OnValueChanged.AddListener(v =>
        {
            seen.Add($"first {v}");
            if (added) return;
            added = true;
            toggle.OnValueChanged.AddListener(late);
        });

        toggle.IsOn = true;
        Assert.Equal(["first True"], seen);

        seen.Clear();
        toggle.IsOn = false;
        Assert.Equal(["first False", "late False"], seen);

        seen.Clear();
        // Removal needs the same delegate that was added, which is why it is kept in a variable.
        toggle.OnValueChanged.RemoveListener(late);
        toggle.IsOn = true;
        Assert.Equal(["first True"], seen);
    }

    [Fact]
    public void A_click_flips_an_interactable_toggle_and_its_checkmark()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var toggle = UIScene.Widget<UIToggle>(canvas, "T", 0, 0, 40, 40);
        var check = UIScene.Widget<UIImage>(toggle, "Check", 5, 5, 30, 30);
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        // The point lies inside the checkmark as well as the toggle, so the click has to reach the
        // toggle although its child covers that spot.
        UIScene.Click(tw, new Vector2(20, 20));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        UIScene.Click(tw, new Vector2(20, 20), PointerButton.Right);
        Assert.True(toggle.IsOn);
        UIScene.Click(tw, new Vector2(20, 20));
        Assert.False(check.Enabled);
        toggle.Interactable = false;
        UIScene.Click(tw, new Vector2(20, 20));

        // The right click and the click while not interactable leave no entry, so just two flips
        // are recorded.
        Assert.Equal([true, false], values);
    }

    [Fact]
    public void Button_runtime_listeners_come_off_persistent_ones_stay_and_a_copy_keeps_only_persistent()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var template = UIScene.Widget(canvas, "Template", 0, 0, 50, 50);
        var button = template.AddComponent<UIButton>();
        var counter = template.AddComponent<ClickTally>();
        var journal = new List<string>();
        // The persistent listener is bound to a component on the template itself, which is what
        // lets a copy point it at its own counterpart.
        button.OnClick.AddPersistent(counter.Count);
        Action runtime = () => journal.Add("runtime");
        button.OnClick.AddListener(runtime);
        button.OnClick.AddListener(() => journal.Add("other runtime"));

        var copy = SceneObject.Instantiate(template, canvas.Transform);
        var copyButton = copy.GetComponent<UIButton>()!;
        var copyCounter = copy.GetComponent<ClickTally>()!;
        Assert.Equal(1, copyButton.OnClick.PersistentCount);
        Assert.Equal(0, copyButton.OnClick.RuntimeCount);

        copyButton.Click();
        Assert.Equal(1, copyCounter.Clicks); // the persistent listener now points at the copy's tally
        Assert.Equal(0, counter.Clicks);
        Assert.Empty(journal);

        button.OnClick.RemoveListener(runtime);
        button.Click();
        Assert.Equal(["other runtime"], journal);
        // This clears the runtime listeners only. The persistent one still runs on the next click
        // and brings the template's tally to 2.
        button.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal(["other runtime"], journal);
        Assert.Equal(2, counter.Clicks);
        Assert.Equal(new Rect(0, 0, 50, 50), copy.GetComponent<UIRect>()!.Rect);
    }

    /// <summary>
    /// Counts clicks in a component rather than a local variable, so that instantiating the
    /// template clones the counter together with the button.
    /// </summary>
    public sealed class ClickTally : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void Input_field_takes_typing_only_while_selected_and_ends_the_edit_on_enter()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var field = UIScene.Widget<UIInputField>(canvas, "Name", 0, 0, 200, 30);
        field.CharacterLimit = 6;
        var label = UIScene.Widget<UIText>(field, "Text", 0, 0, 200, 30);
        field.TextComponent = label;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // Feeds one step of input and then one idle step, so the key is up again before the next
        // call and counts as a new press there.
        void Frame(string typed, Key? key = null)
        {
            tw.Input.TypedText = typed;
            if (key is { } k) tw.Input.SetKey(k, true);
            tw.Step();
            tw.Input.TypedText = "";
            if (key is { } k2) tw.Input.SetKey(k2, false);
            tw.Step();
        }

        Frame("ignored");
        Assert.Equal("", field.Text);

        UIScene.Click(tw, new Vector2(10, 10));
        Assert.True(field.IsFocused);
        // The tab is dropped, giving "abc". Backspace leaves "ab", and "defgh" fits only up to the
        // limit of six characters, giving "abdefg". Each step raises a single change, however many
        // characters it brings.
        Frame("ab\tc");
        Frame("", Key.Backspace);
        Frame("defgh");
        Assert.Equal("abdefg", field.Text);
        Assert.Equal("abdefg", label.Text);
        Frame("", Key.Enter);

        Assert.Equal(["abc", "ab", "abdefg"], changes);
        Assert.Equal(["abdefg"], ends);
        // Enter also clears the UI's selection, so later typing would no longer reach the field.
        Assert.Null(tw.World.UI.SelectedObject);
    }

    [Fact]
    public void Scroll_view_scrolls_its_content_with_the_wheel_only_while_hovered()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var view = UIScene.Widget<UIScrollView>(canvas, "View", 0, 0, 100, 100);
        var content = UIScene.Widget(view, "Content", 0, 0, 100, 500);
        view.Content = content.Transform;
        var item = UIScene.Widget<UIButton>(content.GetComponent<UIRect>()!, "Far item", 0, 450, 100, 50);

        // The pointer is outside the 100 px wide view, so the wheel has no effect. The scroll
        // delta stays set for the next step, where only the pointer has moved.
        tw.Input.PointerPosition = new Vector2(300, 50);
        tw.Input.ScrollDelta = -1f;
        tw.Step();
        Assert.Equal(0f, view.ScrollPosition);

        tw.Input.PointerPosition = new Vector2(50, 50);
        tw.Step();
        // Content of 500 px in a view of 100 px leaves 400 px to scroll, and this wheel step moved
        // 40 of them.
        Assert.Equal(40f / 400f, view.ScrollPosition, 4);
        Assert.Equal(-40f, content.GetComponent<UIRect>()!.Rect.Y, 3);
        tw.Input.ScrollDelta = 0f;

        // Scrolled out of the view, the far item cannot be hit; at the end it can.
        Assert.Null(tw.World.UI.HitTest(new Vector2(50, 420)));
        // After the wheel step the item spans y 410 to 460, so the point at 420 was on it but
        // outside the view. Fully scrolled, it spans 50 to 100 and the point at 60 hits it.
        view.ScrollPosition = 1f;
        Assert.Equal(-400f, content.GetComponent<UIRect>()!.Rect.Y, 3);
        Assert.Same(item.SceneObject, tw.World.UI.HitTest(new Vector2(50, 60)));
    }
}
