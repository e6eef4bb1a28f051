/*
 * Drives the common panel's message, input, choice, loot and bubble boxes as a player would, with
 * pointer clicks through PanelFixture. Most behaviour sits in a table of named cases: each runs
 * against a fresh world and fixture, returns a short string of what was heard and what is still
 * shown, and is compared with its expected text. Callbacks report through f.Hear, so the order in
 * Heard is the order in which they ran. The bubble tests stand apart because they depend on game
 * time and on scene changes.
 */
using Holdout.Engine;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

[Collection("Statics")]
public class CommonPanelTests
{
    /// <summary>One case: what to do with the panel, and what it tells afterwards.</summary>
    sealed record Case(Func<PanelFixture, string> Run, string Expected);

    /// <summary>
    /// The theory passes just the key, and the test looks the case up here, so a key is both the
    /// displayed test name and the lookup value. Expected strings are compared exactly, including a
    /// leading space where nothing was heard.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["a second show replaces the confirm"] = new(f =>
        {
            var box = f.Panel.MessageBox;
            f.Panel.ShowMessage("A", "a", null, () => f.Hear("first"));
            f.Panel.ShowMessage("B", "b", null, () => f.Hear("second"));
            // The title is read while the box is still open; the click that follows closes it.
            string title = box!.Title!.Text;
            f.Click(box.ConfirmBtn);
            return $"{title} {string.Join(",", f.Heard)} shown={PanelFixture.Shown(box)}";
        }, "B second shown=False"),

        ["a listener wired in the scene stays through the shows"] = new(f =>
        {
            var box = f.Panel.MessageBox!;
            // A persistent listener stands for one wired in the scene. Each show may drop the
            // previous callback but not this one, hence "wired,second" with no "first".
            box.ConfirmBtn!.OnClick.AddPersistent(() => f.Hear("wired"));
            f.Panel.ShowMessage("A", "a", null, () => f.Hear("first"));
            f.Panel.ShowMessage("B", "b", null, () => f.Hear("second"));
            f.Click(box.ConfirmBtn);
            return string.Join(",", f.Heard);
        }, "wired,second"),

        ["a click on the background is a cancel"] = new(f =>
        {
            f.Panel.ShowMessage("T", "i", () => f.Hear("cancel"), () => f.Hear("confirm"));
            // ClickAt, unlike Click, does not step first, so the layout needs this frame to place
            // the box before the pointer lands.
            f.World.Step();
            // A point near the screen's corner, away from the window, so the click reaches the
            // background.
            f.ClickAt(new(8f, 8f));
            return $"{string.Join(",", f.Heard)} shown={PanelFixture.Shown(f.Panel.MessageBox)}";
        }, "cancel shown=False"),

        ["a click on the window is nothing"] = new(f =>
        {
            f.Panel.ShowMessage("T", "i", () => f.Hear("cancel"), () => f.Hear("confirm"));
            // The info text lies inside the window, so the click must not fall through to the
            // background and count as a cancel.
            f.Click(f.Panel.MessageBox!.Info);
            return $"{string.Join(",", f.Heard)} shown={PanelFixture.Shown(f.Panel.MessageBox)}";
        }, " shown=True"),

        ["cancel with none just closes"] = new(f =>
        {
            f.Panel.ShowMessage("T", "i", null, () => f.Hear("confirm"));
            f.Click(f.Panel.MessageBox!.CancelBtn);
            return $"{string.Join(",", f.Heard)} shown={PanelFixture.Shown(f.Panel.MessageBox)}";
        }, " shown=False"),

        ["an empty field confirms the empty string"] = new(f =>
        {
            // The brackets make an empty string visible: "[]" means the callback ran with "",
            // whereas nothing at all would mean it did not run.
            f.Panel.ShowInput("How many?", "", null, text => f.Hear($"[{text}]"));
            f.Click(f.Panel.InputBox!.ConfirmBtn);
            return $"{string.Join(",", f.Heard)} shown={PanelFixture.Shown(f.Panel.InputBox)}";
        }, "[] shown=False"),

        ["the input box keeps the text typed last"] = new(f =>
        {
            var box = f.Panel.InputBox!;
            f.Panel.ShowInput("How many?", "", null, text => f.Hear($"[{text}]"));
            // Clicking the field gives it the focus before text arrives. The text is offered for
            // one frame and then cleared, or the frames inside the next click would type it again.
            f.Click(box.InputField);
            f.World.Input.TypedText = "12";
            f.World.Step();
            f.World.Input.TypedText = "";
            f.Click(box.ConfirmBtn);
            // Nothing is typed after the second show, so "12" in the field can only be left over
            // from the first.
            f.Panel.ShowInput("Again", "", null, null);
            return $"{string.Join(",", f.Heard)} field={box.InputField!.Text}";
        }, "[12] field=12"),

        ["three entries replace five, in order"] = new(f =>
        {
            f.Panel.ShowChoose("T", PanelFixture.Choices("1", "2", "3", "4", "5"));
            f.Panel.ShowChoose("T", PanelFixture.Choices("A", "B", "C"));
            // Entries prints an inactive child as "-". The first child is the hidden template, so
            // "- A B C" means the template plus three live entries, with none of the five left.
            return PanelFixture.Entries(f.Panel.ChooseBox);
        }, "- A B C"),

        ["a callback that opens the second box: both end hidden and empty"] = new(f =>
        {
            var choices = PanelFixture.Choices("open");
            // The second box opens from inside the first one's click, before that click has
            // finished closing things. The expected result has both boxes hidden and down to their
            // template, so a callback cannot leave a second choice open this way.
            choices[0]!.Callback = item => { f.Hear(item.ItemData!.Title!); f.Panel.ShowChoose2("second", PanelFixture.Choices("x", "y")); };
            f.Panel.ShowChoose("T", choices);
            f.Click(f.Entry(f.Panel.ChooseBox, 0));
            return $"{string.Join(",", f.Heard)} | {PanelFixture.Shown(f.Panel.ChooseBox)} {PanelFixture.Entries(f.Panel.ChooseBox)} | {PanelFixture.Shown(f.Panel.ChooseBox2)} {PanelFixture.Entries(f.Panel.ChooseBox2)}";
        }, "open | False - | False -"),

        ["an entry without callback only closes"] = new(f =>
        {
            f.Panel.ShowChoose("T", PanelFixture.Choices("None", "B"));
            // Entry skips the template, so index 0 is the first real choice, the one with no
            // callback.
            f.Click(f.Entry(f.Panel.ChooseBox, 0));
            return $"{PanelFixture.Shown(f.Panel.ChooseBox)} {PanelFixture.Entries(f.Panel.ChooseBox)}";
        }, "False -"),

        ["a record of none keeps the template's look and no click"] = new(f =>
        {
            // A null record still produces an entry, but clicking it neither closes the box nor
            // fails, and its ItemData stays null.
            f.Panel.ShowChoose("T", [null]);
            f.Click(f.Entry(f.Panel.ChooseBox, 0));
            return $"{PanelFixture.Shown(f.Panel.ChooseBox)} {f.Entry(f.Panel.ChooseBox, 0).ItemData is null}";
        }, "True True"),

        ["an icon is hidden without a sprite and shown with one"] = new(f =>
        {
            var choices = PanelFixture.Choices("plain", "pictured");
            // Just the second choice gets a sprite, so one show covers both the hidden and the
            // visible icon.
            choices[1]!.Icon = new Sprite("Icon", 32, 32);
            f.Panel.ShowChoose("T", choices);
            var a = f.Entry(f.Panel.ChooseBox, 0).Icon!;
            var b = f.Entry(f.Panel.ChooseBox, 1).Icon!;
            return $"{a.SceneObject.IsSelfActive} {b.SceneObject.IsSelfActive} {b.Sprite?.Name}";
        }, "False True Icon"),

        ["HideChoose with only the second box shown leaves the first alone"] = new(f =>
        {
            f.Panel.ShowChoose("T", PanelFixture.Choices("kept", "too"));
            // Switched off directly rather than through the panel, so its entries remain.
            // HideChoose then empties the second box and must not clear these, which is why "kept
            // too" is still listed.
            f.Panel.ChooseBox!.SceneObject.SetActive(false);
            f.Panel.ShowChoose2("T2", PanelFixture.Choices("gone"));
            f.Panel.HideChoose();
            return $"{PanelFixture.Entries(f.Panel.ChooseBox)} | {PanelFixture.Shown(f.Panel.ChooseBox2)} {PanelFixture.Entries(f.Panel.ChooseBox2)}";
        }, "- kept too | False -"),

        ["the loot bar shows half filled, then hides reset"] = new(f =>
        {
            var box = f.Panel.LootBox!;
            f.Panel.ShowLootProgress(0.5f);
            string shown = $"{box.SceneObject.IsActiveInTree} {box.ProgressBar!.FillAmount}";
            // Hiding also sets the fill back to 0, so a later show does not begin with the old
            // half.
            f.Panel.HideLootProgress();
            return $"{shown} | {box.SceneObject.IsActiveInTree} {box.ProgressBar.FillAmount}";
        }, "True 0.5 | False 0"),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Boxes_behave_as_their_callers_rely_on_without_an_error_line(string name)
    {
        using var tw = new TestWorld();
        var f = new PanelFixture(tw);

        // Runs before the comparison so that the error check below covers what the case did as
        // well as its result.
        string seen = Cases[name].Run(f);

        Assert.Equal(Cases[name].Expected, seen);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Bubbles_stack_and_each_goes_after_its_own_game_time_which_stands_still_while_paused()
    {
        using var tw = new TestWorld();
        var f = new PanelFixture(tw);
        var list = f.Panel.BubbleBox!.BubbleBoxItemList!;
        // Lists the bubble texts in child order, so it shows both which bubbles remain and how
        // they are stacked.
        string Bubbles() => string.Join(",", Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).SceneObject.GetComponent<UI_CommonBubbleBoxItem>()!.Info!.Text));

        f.Panel.ShowBubble("one", 1f);
        f.Panel.ShowBubble("three", 3f);
        Assert.Equal("one,three", Bubbles());

        // Five seconds is longer than either bubble's time, so both would be gone if the countdown
        // used real time.
        tw.World.Clock.TimeScale = 0f;
        tw.RunSeconds(5f);
        Assert.Equal("one,three", Bubbles());

        tw.World.Clock.TimeScale = 1f;
        // The checks straddle each deadline in game time: 0.95 s and 1.05 s around the first
        // bubble's 1 s, then 2.95 s and 3.05 s around the second's 3 s.
        tw.RunSeconds(0.95f);
        Assert.Equal("one,three", Bubbles());
        tw.RunSeconds(0.1f);
        Assert.Equal("three", Bubbles());
        tw.RunSeconds(1.9f);
        Assert.Equal("three", Bubbles());
        tw.RunSeconds(0.1f);
        Assert.Equal("", Bubbles());
        // The box itself stays active when its last bubble goes.
        Assert.True(PanelFixture.Shown(f.Panel.BubbleBox));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_bubble_whose_scene_is_gone_when_its_time_is_up_is_left_alone()
    {
        using var tw = new TestWorld();
        tw.World.RegisterScene("Next", _ => { });
        var f = new PanelFixture(tw);
        f.Panel.ShowBubble("bye", 0.5f);

        // The scene changes while the bubble still has 0.5 s to run; the second that follows
        // passes its deadline, when the bubble's object no longer exists.
        tw.World.LoadSceneNow("Next");
        tw.RunSeconds(1f);

        tw.AssertNoErrors();
    }
}
