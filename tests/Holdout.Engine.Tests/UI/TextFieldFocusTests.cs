/*
 * Follows one focused text field through typing, Backspace, Enter and Esc, and checks after each
 * step what the rest of the game can read from the input. While the field has the focus, keys,
 * buttons and movement read as idle although they are physically down. The H key, the Interact
 * button and the movement stay set from the first step to the last, so each later reading depends
 * on them.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class TextFieldFocusTests
{
    [Fact]
    public void Typing_into_a_focused_field_reaches_no_key_button_or_movement_and_Esc_only_takes_the_focus()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var field = UIScene.Widget<UIInputField>(canvas, "Field", 0, 0, 200, 30);
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.Select();
        // Puts everything game code could read into one string, as held/pressed for H and
        // down/held for Interact.
        string Game() =>
            $"H={tw.Input.KeyHeld(Key.H)}/{tw.Input.KeyPressed(Key.H)} Esc={tw.Input.KeyPressed(Key.Escape)} " +
            $"Interact={tw.Input.ButtonDown(ButtonNames.Interact)}/{tw.Input.ButtonHeld(ButtonNames.Interact)} Move={tw.Input.Move}";

        tw.Input.SetKey(Key.H, true);
        tw.Input.SetButton(ButtonNames.Interact, true);
        tw.Input.Move = new Vector2(1f, 0f);
        tw.Input.TypedText = "h";
        tw.Step();
        Assert.Equal("h", field.Text);
        Assert.Equal("H=False/False Esc=False Interact=False/False Move=<0, 0>", Game());

        tw.Input.TypedText = "";
        tw.Input.SetKey(Key.Backspace, true);
        tw.Step();
        Assert.Equal("", field.Text);

        tw.Input.SetKey(Key.Backspace, false);
        tw.Input.TypedText = "ok";
        // Text and Enter arrive in the same step, and the submitted "ok" shows that the text goes
        // in first.
        tw.Input.SetKey(Key.Enter, true);
        tw.Step();
        Assert.Equal(["ok"], submitted);
        Assert.False(field.IsFocused);
        Assert.False(tw.Input.KeyPressed(Key.Enter));

        // The focus gone, the keys still down read as held again.
        tw.Input.TypedText = "";
        tw.Step();
        Assert.Equal("H=True/False Esc=False Interact=False/True Move=<1, 0>", Game());

        field.Select();
        tw.Input.SetKey(Key.Escape, true);
        tw.Step();
        Assert.False(field.IsFocused);
        // Esc stays hidden even in the step in which it takes the focus away, so the same press
        // cannot also act on the game. Nothing is submitted either.
        Assert.Equal("H=False/False Esc=False Interact=False/False Move=<0, 0>", Game());
        Assert.Equal(["ok"], submitted);
        tw.AssertNoErrors();
    }
}
