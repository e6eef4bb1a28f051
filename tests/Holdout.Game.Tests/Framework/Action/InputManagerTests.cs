/*
 * Checks how InputManager turns engine input and calls from code into button states, movement and
 * a link to the right character. Input is set between frames and the manager's result is read
 * after a step. The tests pin down that button edges last one frame, that whichever movement
 * source changed last wins, and that characters are matched by player id.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class InputManagerTests
{
    [Fact]
    public void The_interact_button_goes_Down_Pressed_Up_Off_from_the_engine_button()
    {
        using var tw = new TestWorld();
        var input = ActionScene.AddInput();
        // One entry per frame, each giving one state below. The press in the seventh frame lasts a
        // single frame, so it goes from ButtonDown straight to ButtonUp without passing through
        // ButtonPressed.
        var held = new[] { false, true, true, true, false, false, true, false };
        var states = new List<ButtonStates>();

        foreach (var h in held)
        {
            tw.Input.SetButton(ButtonNames.Interact, h);
            tw.Step();
            states.Add(input.InteractButton.State);
        }

        Assert.Equal(new[]
        {
            ButtonStates.Off, ButtonStates.ButtonDown, ButtonStates.ButtonPressed, ButtonStates.ButtonPressed,
            ButtonStates.ButtonUp, ButtonStates.Off, ButtonStates.ButtonDown, ButtonStates.ButtonUp,
        }, states);
    }

    [Fact]
    public void A_press_from_code_is_seen_in_the_next_frame_and_held_until_released()
    {
        using var tw = new TestWorld();
        var input = ActionScene.AddInput();
        tw.Step();
        var states = new List<ButtonStates>();

        // The trigger comes between frames, so ButtonDown shows after the next step. The engine
        // button is never pressed here, yet the state stays ButtonPressed until TriggerButtonUp.
        input.InteractButton.TriggerButtonDown();
        tw.Step(); states.Add(input.InteractButton.State);
        tw.Step(); states.Add(input.InteractButton.State);
        input.InteractButton.TriggerButtonUp();
        tw.Step(); states.Add(input.InteractButton.State);
        tw.Step(); states.Add(input.InteractButton.State);

        Assert.Equal(new[] { ButtonStates.ButtonDown, ButtonStates.ButtonPressed, ButtonStates.ButtonUp, ButtonStates.Off }, states);
    }

    [Fact]
    public void SetMovement_holds_until_the_next_set_or_a_change_of_the_engine_stick()
    {
        using var tw = new TestWorld();
        var input = ActionScene.AddInput();
        tw.Step();

        input.SetMovement(new Vector2(0.5f, 0));
        // Several frames with an unchanged engine stick must not overwrite the value set from
        // code.
        tw.RunFrames(3);
        Assert.Equal(new Vector2(0.5f, 0), input.PrimaryMovement);

        tw.Input.Move = new Vector2(0, 1);
        tw.Step();
        Assert.Equal(new Vector2(0, 1), input.PrimaryMovement);

        // The engine stick still reads (0, 1), but it has not changed since the last frame, so the
        // zero set from code holds.
        input.SetMovement(Vector2.Zero);
        tw.Step();
        Assert.Equal(Vector2.Zero, input.PrimaryMovement);
    }

    [Fact]
    public void Characters_find_the_input_manager_of_their_player_id()
    {
        using var tw = new TestWorld();
        // Player2's manager is added first and is the one Instance returns, so the player's link
        // to the Player1 manager shows a lookup by id and not through Instance.
        var other = ActionScene.AddInput("Player2");
        var mine = ActionScene.AddInput("Player1");
        var player = ActionScene.AddPlayer();
        var zombie = ActionScene.AddCharacter("Zombie", CharacterTypes.AI);

        Assert.Same(mine, player.LinkedInputManager);
        // An AI character gets no input manager at all, so code using the link has to expect null.
        Assert.Null(zombie.LinkedInputManager);
        Assert.Same(other, InputManager.Instance);
    }
}
