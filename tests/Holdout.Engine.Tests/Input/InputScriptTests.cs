/*
 * Checks the text format that scripts player input by frame. Each line names a frame or a range, a
 * verb and its arguments; Parse turns the text into a script, and Apply sets the input state for
 * one frame. A Step of the world then turns that state into held keys and edges. The first tests
 * look at the resulting input, the last ones at the line, column and message of the
 * InputScriptException that bad text raises.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Input;

public class InputScriptTests
{
    // script line, frame to look at, what must be held then ("key:X", "button:X", "mouse:X",
    // "move:x,y", "aim:x,y", "stick:x,y", "pointer:x,y", "scroll:n", "typed:text"; "-" = nothing held at all)
    public static TheoryData<string, int, string> Cases => new()
    {
        { "0-59 hold D", 0, "key:D" },
        { "0-59 hold D", 59, "key:D" },
        { "0-59 hold D", 60, "-" },
        { "10 press Space", 10, "key:Space" },
        { "10 press Space", 9, "-" },
        { "10 press Space", 11, "-" },
        { "3 hold shift", 3, "key:LeftShift" },
        { "3 hold esc", 3, "key:Escape" },
        { "3 hold 7", 3, "key:Digit7" },
        { "3 hold leftcontrol", 3, "key:LeftControl" },
        { "0-120 move 1 0", 120, "move:1,0" },
        { "0-120 move -0.5 1e0", 7, "move:-0.5,1" },
        { "30-40 aim 0 1", 35, "aim:0,1" },
        { "30-40 aim 0 1", 41, "-" },
        { "30-40 stick 0.1 -0.05", 30, "stick:0.1,-0.05" },
        { "30-40 stick 0.1 -0.05", 41, "-" },
        { "50 button Shoot", 50, "button:Shoot" },
        { "50-60 button Interact", 60, "button:Interact" },
        { "5 mouse right", 5, "mouse:Right" },
        { "5 pointer 640 360", 5, "pointer:640,360" },
        { "5 type hello world", 5, "typed:hello world" },
        { "5-6 scroll -1.5", 6, "scroll:-1.5" },
        { "5-6 scroll -1.5", 7, "-" },
        { "  4  hold   W   # walk  ", 4, "key:W" },
    };

    /// <summary>
    /// Ranges include both ends: "0-59" still holds D in frame 59 but not in 60, and a single
    /// number covers just that frame. Key names ignore case and have short forms, so "esc" is
    /// Escape and "7" is Digit7. Extra spaces and a trailing # comment are dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_line_sets_the_states_of_its_frames(string line, int frame, string expected)
    {
        using var tw = new TestWorld();
        var script = InputScript.Parse(line);
        // The state has to be set before the Step, because keys and buttons are read as of the
        // frame that follows.
        script.Apply(tw.Input, frame);
        tw.Step();
        var input = tw.Input;

        // Splits at the first colon, so "move:1,0" becomes "move" and "1,0". For "-" no kind
        // matches below, and everything must read as released, zero or empty.
        var (kind, value) = expected == "-" ? ("-", "") : (expected[..expected.IndexOf(':')], expected[(expected.IndexOf(':') + 1)..]);
        // Goes through every key and not just the expected one, so a line that also pressed
        // something else would fail.
        foreach (var key in Enum.GetValues<Key>())
            Assert.Equal(kind == "key" && key.ToString() == value, input.KeyHeld(key));
        foreach (var name in new[] { ButtonNames.Shoot, ButtonNames.Interact, ButtonNames.Pause })
            Assert.Equal(kind == "button" && name == value, input.ButtonHeld(name));
        foreach (var pb in Enum.GetValues<PointerButton>())
            Assert.Equal(kind == "mouse" && pb.ToString() == value, input.PointerHeld(pb));
        Assert.Equal(kind == "move" ? ParseVector(value) : Vector2.Zero, input.Move);
        Assert.Equal(kind == "aim" ? ParseVector(value) : Vector2.Zero, input.Aim);
        Assert.Equal(kind == "stick" ? ParseVector(value) : Vector2.Zero, input.AimStick);
        Assert.Equal(kind == "typed" ? value : "", input.TypedText);
        Assert.Equal(kind == "scroll" ? float.Parse(value, System.Globalization.CultureInfo.InvariantCulture) : 0f, input.ScrollDelta);
        // Looked at only when the case sets it, because the pointer keeps its last position
        // instead of returning to zero.
        if (kind == "pointer") Assert.Equal(ParseVector(value), input.PointerPosition);
    }

    /// <summary>
    /// Parses with the invariant culture, so "-0.5,1" gives (-0.5, 1) even on a machine that writes
    /// decimals with a comma.
    /// </summary>
    static Vector2 ParseVector(string s)
    {
        var p = s.Split(',');
        return new Vector2(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Keys_held_earlier_are_released_and_edges_follow_the_frames()
    {
        using var tw = new TestWorld();
        var script = InputScript.Parse("""
            # tap E, hold D across frames 1-2, shoot in 2
            0 press E
            1-2 hold D
            2 button Shoot
            0-3 move 0 1
            """);
        // The comment line is not counted, which leaves four instructions. The last frame is the
        // highest one named, the 3 of "0-3".
        Assert.Equal(4, script.InstructionCount);
        Assert.Equal(3, script.LastFrame);
        // The callback gets 1 for the first Step while script frames start at 0, hence the
        // subtraction. Without it, the press of E in frame 0 would be missed.
        tw.BeforeFrame = f => script.Apply(tw.Input, f - 1);

        tw.Step(); // frame 0
        Assert.True(tw.Input.KeyPressed(Key.E));
        // Nothing in the script releases E. Applying a frame lets go of whatever that frame does
        // not hold, and that produces the release edge.
        tw.Step(); // frame 1
        Assert.True(tw.Input.KeyReleased(Key.E));
        Assert.True(tw.Input.KeyPressed(Key.D));
        tw.Step(); // frame 2
        Assert.True(tw.Input.KeyHeld(Key.D) && !tw.Input.KeyPressed(Key.D));
        Assert.True(tw.Input.ButtonDown(ButtonNames.Shoot));
        tw.Step(); // frame 3
        Assert.True(tw.Input.KeyReleased(Key.D));
        Assert.True(tw.Input.ButtonUp(ButtonNames.Shoot));
        Assert.Equal(new Vector2(0, 1), tw.Input.Move);
        // The script still has to be applied after its last frame, since that is what sets the
        // move back to zero.
        tw.Step(); // frame 4: past the script
        Assert.Equal(Vector2.Zero, tw.Input.Move);
    }

    [Fact]
    public void Overlapping_vectors_take_the_later_line_and_the_pointer_stays_put()
    {
        using var tw = new TestWorld();
        var script = InputScript.Parse("0-10 move 1 0\n5-6 move 0 -1\n2 pointer 10 20\n");
        // Both move lines cover frame 5, and the later one in the text wins outright; the two
        // vectors are not added.
        script.Apply(tw.Input, 5);
        Assert.Equal(new Vector2(0, -1), tw.Input.Move);
        script.Apply(tw.Input, 2);
        // The pointer line covers frame 2 only, yet its position remains in frame 3. The move
        // there comes from the first line alone, as "5-6" does not apply.
        script.Apply(tw.Input, 3);
        Assert.Equal(new Vector2(10, 20), tw.Input.PointerPosition);
        Assert.Equal(new Vector2(1, 0), tw.Input.Move);
    }

    [Theory]
    [InlineData("0 hold D\n\n# fine\nx hold D", 4, "bad frame range 'x'")]
    [InlineData("5-2 hold D", 1, "ends before it starts")]
    [InlineData("-3 hold D", 1, "bad frame range")]
    [InlineData("0 hold Nope", 1, "unknown key 'Nope'")]
    [InlineData("0 hold 12", 1, "unknown key '12'")]
    [InlineData("0 hold None", 1, "unknown key 'None'")]
    [InlineData("0 hold", 1, "hold KEY")]
    [InlineData("0 hold D W", 1, "hold KEY")]
    [InlineData("0 stick 1", 1, "stick X Y")]
    [InlineData("ok\n", 1, "expected 'FRAMES VERB")]
    [InlineData("0 hold D\n1 jump", 2, "unknown instruction 'jump'")]
    [InlineData("0 move 1", 1, "move X Y")]
    [InlineData("0 aim 1 up", 1, "bad number 'up'")]
    [InlineData("0 move NaN 0", 1, "bad number 'NaN'")]
    [InlineData("0 mouse 1", 1, "unknown mouse button '1'")]
    [InlineData("0 type", 1, "type needs the text")]
    [InlineData("0 scroll", 1, "scroll AMOUNT")]
    public void A_bad_line_names_its_number(string text, int line, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// Columns start at 1 and count the raw line, leading spaces included. In "0 button Jump" the
    /// name begins at 10, and in the indented line at 3 + 5 + 3 + 6 + 3 + 1 = 21. Unlike keys,
    /// button names are case-sensitive, so "shoot" is unknown.
    /// </summary>
    [Theory]
    [InlineData("0 button Jump", 1, 10)]
    [InlineData("0 hold D\n   20-30   button   shoot  # names are exact", 2, 21)]
    public void An_unknown_button_names_its_line_and_column(string text, int line, int column)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.StartsWith($"line {line}, column {column}: unknown button", e.Message);
        // The message has to offer a valid name, so the writer of a script can see the right
        // spelling.
        Assert.Contains(ButtonNames.Shoot, e.Message);
    }
}
