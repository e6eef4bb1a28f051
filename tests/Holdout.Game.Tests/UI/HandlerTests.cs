/*
 * Checks two pointer-driven handlers: one that tells left, middle, right and long presses of a
 * button apart, and one that ties a toggle to pages, a label colour and events. Button tests go
 * through HandledButton and Frame, which set the held buttons and the exact length of each frame,
 * and compare the order of what was heard. Toggle tests build a TabFixture and compare its State
 * string. Long presses run on real time while the toggle's delayed first update runs on game time,
 * so pausing affects them differently.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

[Collection("Statics")]
public class HandlerTests
{
    /// <summary>
    /// The pointer position over a widget anchored at the centre, half of 1280 by 720; the button
    /// and tab below are placed there so that it hits them.
    /// </summary>
    static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>A button in the middle of the screen with a handler that writes what it raises.</summary>
    static (ButtonHandler Handler, List<string> Heard) HandledButton(TestWorld tw)
    {
        var canvas = Widgets.Canvas("Canvas", sortOrder: 0);
        var button = Widgets.Button(canvas.Transform, "Button", new Placement { Anchor = Placement.Center, Size = new Vector2(200f, 60f) }, "Mouse");
        var handler = button.SceneObject.AddComponent<ButtonHandler>();
        var heard = new List<string>();
        handler.onLeftClick.AddPersistent(() => heard.Add("left"));
        handler.onMiddleClick.AddPersistent(() => heard.Add("middle"));
        handler.onRightClick.AddPersistent(() => heard.Add("right"));
        handler.onLongPress.AddPersistent(() => heard.Add("long"));
        tw.Input.PointerPosition = Middle;
        // Quarter seconds add up exactly, so a press of exactly the long-press duration is one.
        tw.World.Step(0.25f);
        return (handler, heard);
    }

    /// <summary>One frame of <paramref name="realSeconds"/> with these pointer buttons held.</summary>
    static void Frame(TestWorld tw, float realSeconds, params PointerButton[] held)
    {
        // Writes the state of each button on each call, so a button missing from the list is
        // released in that frame.
        foreach (var b in Enum.GetValues<PointerButton>()) tw.Input.SetPointerButton(b, held.Contains(b));
        tw.World.Step(realSeconds, realSeconds);
    }

    [Theory]
    [InlineData(PointerButton.Left, "left")]
    [InlineData(PointerButton.Middle, "middle")]
    [InlineData(PointerButton.Right, "right")]
    public void A_click_raises_the_event_of_its_button_only(PointerButton button, string expected)
    {
        using var tw = new TestWorld();
        var (_, heard) = HandledButton(tw);

        // A click takes two frames, one with the button down and one with it up; the event comes
        // with the release.
        Frame(tw, 0.1f, button);
        Frame(tw, 0.1f);

        Assert.Equal([expected], heard);
    }

    /// <summary>
    /// The seconds are those of the frame after the press. The press frame's own 0.25 s does not
    /// count, or 0.4 would already be long. Exactly 0.5 counts as long, and the last case shows
    /// that a time scale of 0 does not stop the timing. A long press still raises the left click on
    /// release.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f, "left")]
    [InlineData(0.5f, 1f, "long,left")]
    [InlineData(0.75f, 0f, "long,left")]
    public void A_press_of_at_least_half_a_second_of_real_time_is_long_also_across_a_pause(float seconds, float timeScale, string expected)
    {
        using var tw = new TestWorld();
        var (_, heard) = HandledButton(tw);
        tw.World.Clock.TimeScale = timeScale;

        Frame(tw, 0.25f, PointerButton.Left);
        Frame(tw, seconds);

        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void A_second_press_neither_restarts_nor_ends_the_timing_and_the_first_release_ends_it()
    {
        using var tw = new TestWorld();
        var (_, heard) = HandledButton(tw);

        // Left goes down in the first frame and right joins 0.25 s later. In the third frame 0.5 s
        // have passed since the left press, so "long" comes even though right is released there;
        // had the right press restarted the timing, it would be too short. Releasing left last
        // adds its click but no second "long".
        Frame(tw, 0.25f, PointerButton.Left);
        Frame(tw, 0.25f, PointerButton.Left, PointerButton.Right);
        Frame(tw, 0.25f, PointerButton.Left);
        Frame(tw, 0.25f);

        Assert.Equal("long,right,left", string.Join(",", heard));
    }

    sealed class TabFixture
    {
        public readonly UIToggle Toggle;
        public readonly ToggleHandler Handler;
        public readonly SceneObject OnPage, OffPage;
        public readonly UIText Label;
        /// <summary>
        /// Counted separately because a click on a locked tab raises OnClicked without any change
        /// of the toggle.
        /// </summary>
        public int Clicks, Toggled, UnToggled;

        public TabFixture(TestWorld tw, bool startOn, bool canTurnOff)
        {
            var canvas = Widgets.Canvas("Canvas", sortOrder: 0);
            var tab = Widgets.Image(canvas.Transform, "Tab", new Placement { Anchor = Placement.Center, Size = new Vector2(120f, 40f) }, Palette.Button, catchesPointer: true);
            Label = Widgets.Text(tab.Transform, "Label", Placement.Fill, Palette.Label, "Tab");
            OnPage = Widgets.Node(canvas.Transform, "OnPage", Placement.Fill);
            OffPage = Widgets.Node(canvas.Transform, "OffPage", Placement.Fill);
            Toggle = tab.SceneObject.AddComponent<UIToggle>();
            // Set before the handler is attached and without notifying, so the starting value
            // raises no event of its own.
            Toggle.SetIsOnWithoutNotify(startOn);
            Handler = tab.SceneObject.AddComponent<ToggleHandler>();
            Handler.ToggledObject.Add(OnPage);
            Handler.UnToggledObject.Add(OffPage);
            Handler.ToggleText = Label;
            Handler.CanTurnOff = canTurnOff;
            Handler.OnClicked.AddPersistent(() => Clicks++);
            Handler.OnToggled.AddPersistent(() => Toggled++);
            Handler.OnUnToggled.AddPersistent(() => UnToggled++);
            // Placed here so that UIScene_Click only has to press and release.
            tw.Input.PointerPosition = new Vector2(640f, 360f);
        }

        /// <summary>
        /// Puts the whole visible state in one string, so each comparison also catches side
        /// effects. The label reads "white?" when its colour is neither of the handler's two,
        /// meaning the handler has not coloured it yet.
        /// </summary>
        public string State =>
            $"on={Toggle.IsOn} pages={OnPage.IsSelfActive}/{OffPage.IsSelfActive} label={(Label.Color == Handler.activeColor ? "active" : Label.Color == Handler.unactiveColor ? "grey" : "white?")} " +
            $"interactable={Toggle.Interactable} events={Toggled}/{UnToggled} clicks={Clicks}";
    }

    [Fact]
    public void A_tab_that_cannot_be_turned_off_shows_its_page_colours_its_label_and_locks_while_on()
    {
        using var tw = new TestWorld();
        var f = new TabFixture(tw, startOn: false, canTurnOff: false);
        // A colour the handler does not use, so "grey" afterwards shows that the handler wrote it.
        f.Label.Color = Color.Red;

        // Long enough for the delayed first update, which applies the off state and raises one
        // untoggled event although nobody touched the tab.
        tw.RunSeconds(0.1f);
        Assert.Equal("on=False pages=False/True label=grey interactable=True events=0/1 clicks=0", f.State);

        UIScene_Click(tw);
        Assert.Equal("on=True pages=True/False label=active interactable=False events=1/1 clicks=1", f.State);

        // The tab is locked now: the click is still counted, but the toggle, pages and toggle
        // events stay as they were.
        UIScene_Click(tw);
        Assert.Equal("on=True pages=True/False label=active interactable=False events=1/1 clicks=2", f.State);

        // The lock stops the pointer but not code. Turning it off this way swaps the pages back
        // and makes the tab clickable again.
        f.Toggle.IsOn = false;
        Assert.Equal("on=False pages=False/True label=grey interactable=True events=1/2 clicks=2", f.State);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_first_state_is_applied_after_0_05_s_of_game_time_and_a_change_before_it_makes_it_a_no_change()
    {
        using var tw = new TestWorld();
        var f = new TabFixture(tw, startOn: true, canTurnOff: true);
        tw.World.Clock.TimeScale = 0f;
        tw.RunFrames(30);
        // Both pages are still active and the label uncoloured, because no game time has passed
        // over the thirty frames.
        Assert.Equal("on=True pages=True/True label=white? interactable=True events=0/0 clicks=0", f.State);

        tw.World.Clock.TimeScale = 1f;
        // 0.04 s falls short of the 0.05 s delay; the next 0.02 s brings it to 0.06 s and the
        // state is applied.
        tw.World.Step(0.04f);
        Assert.Equal(0, f.Toggled);
        tw.World.Step(0.02f);
        Assert.Equal("on=True pages=True/False label=active interactable=True events=1/0 clicks=0", f.State);

        var g = new TabFixture(tw, startOn: false, canTurnOff: true);
        // The change raises the toggled event right away. When the delayed update comes it finds
        // the same state and writes a line instead of raising a second event, so the count stays
        // at 1.
        g.Toggle.IsOn = true;
        tw.RunSeconds(0.1f);
        Assert.Equal(1, g.Toggled);
        Assert.Single(tw.Lines(LogLevel.Info), l => l.Message == "toggle 没有变化");
    }

    [Fact]
    public void A_handler_switched_off_within_its_first_0_05_s_never_makes_the_delayed_call()
    {
        using var tw = new TestWorld();
        var f = new TabFixture(tw, startOn: true, canTurnOff: true);
        tw.World.Step(0.03f);
        // Switched off after 0.03 s and back on at 0.06 s, past the delay. Coming back does not
        // schedule the call again, so even a further 0.2 s brings no event.
        f.Handler.SceneObject.SetActive(false);
        tw.World.Step(0.03f);
        f.Handler.SceneObject.SetActive(true);
        tw.RunSeconds(0.2f);

        Assert.Equal(0, f.Toggled + f.UnToggled);
        // The toggle starts on, so an applied first state would have hidden this page.
        Assert.True(f.OffPage.IsSelfActive);
    }

    static void UIScene_Click(TestWorld tw)
    {
        tw.Input.SetPointerButton(PointerButton.Left, true);
        tw.Step();
        tw.Input.SetPointerButton(PointerButton.Left, false);
        tw.Step();
    }
}
