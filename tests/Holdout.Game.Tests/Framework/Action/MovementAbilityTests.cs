/*
 * Checks walking, running, dashing and facing by giving a character input or direct ability calls,
 * running frames, and reading its movement state, speed and position. Player supplies the common
 * setup, and each test adds the ability it needs and steps again before using it. Movement set on
 * the input manager stays in force across frames, so several tests rely on a direction given
 * earlier. Recorders are created after setup, so they list only the state changes the test causes.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class MovementAbilityTests
{
    /// <summary>
    /// Builds input, player and movement, then steps once so that the components are running before
    /// the test acts. WalkSpeed is fixed at 6 because the distances and speeds checked in the tests
    /// rest on it.
    /// </summary>
    static (Character, CharacterMovement, InputManager) Player(TestWorld tw)
    {
        var input = ActionScene.AddInput();
        var character = ActionScene.AddPlayer();
        var movement = character.SceneObject.AddComponent<CharacterMovement>();
        movement.WalkSpeed = 6f;
        tw.Step();
        return (character, movement, input);
    }

    [Fact]
    public void Walking_and_stopping_raise_one_movement_state_change_each_naming_the_character()
    {
        using var tw = new TestWorld();
        var (character, _, input) = Player(tw);
        var recorder = new ActionScene.Recorder<MovementStateChangeEvent>();

        // The stick's Y axis moves the character along world Z, and its X axis along world X.
        input.SetMovement(new Vector2(0, 1));
        tw.RunFrames(30);
        input.SetMovement(Vector2.Zero);
        // More frames than stopping needs, so a state that flickered between Idle and Walking
        // would show up as extra events.
        tw.RunFrames(5);

        // Collection demands exactly one event per check, in this order. The 30 frames of walking
        // must therefore raise a single change and not one per frame.
        Assert.Collection(recorder.Events,
            e => Assert.Equal((MovementStates.Walking, MovementStates.Idle), (e.NewState, e.PreviousState)),
            e => Assert.Equal((MovementStates.Idle, MovementStates.Walking), (e.NewState, e.PreviousState)));
        Assert.All(recorder.Events, e => Assert.Same(character.SceneObject, e.Target));
        // 30 frames at 6 units per second.
        Assert.Equal(3f, character.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_frozen_character_does_not_move_and_an_AI_moves_from_SetMovement()
    {
        using var tw = new TestWorld();
        var (player, _, input) = Player(tw);
        var zombie = ActionScene.AddCharacter("Zombie", CharacterTypes.AI);
        var zombieMove = zombie.SceneObject.AddComponent<CharacterMovement>();
        tw.Step();

        player.Freeze();
        input.SetMovement(new Vector2(1, 0));
        // The AI has no input manager, so its direction goes straight to its movement component.
        zombieMove.SetMovement(new Vector2(-1, 0));
        tw.RunFrames(10);

        Assert.Equal(0f, player.Transform.Position.X);
        Assert.Equal(MovementStates.Idle, player.MovementState.CurrentState);
        // Only a bound is checked, since the zombie's walk speed is not set by the test.
        Assert.True(zombie.Transform.Position.X < -0.5f);
        Assert.Equal(MovementStates.Walking, zombie.MovementState.CurrentState);

        // No new movement is given: the direction set while frozen is still held, and it takes
        // effect once the condition is lifted.
        player.UnFreeze();
        tw.RunFrames(2);
        Assert.True(player.Transform.Position.X > 0f);
    }

    [Fact]
    public void Run_speeds_up_while_moving_and_the_RunStop_message_ends_it()
    {
        using var tw = new TestWorld();
        var (character, movement, input) = Player(tw);
        var run = character.SceneObject.AddComponent<CharacterRun>();
        run.RunSpeed = 12f;
        tw.Step();

        input.SetMovement(new Vector2(1, 0));
        run.RunStart();
        tw.Step();
        Assert.Equal(MovementStates.Running, character.MovementState.CurrentState);
        // The run speed replaces the walk speed and is not added to it, which would give 18.
        Assert.Equal(12f, movement.MovementSpeed);

        // The message is named by a string, so the compiler will not notice if the name and the
        // ability drift apart; this test does.
        character.SceneObject.SendNamedMessage("RunStop", requireReceiver: true);

        // Speed and state are read before any step, so the stop has to act within the message
        // itself.
        Assert.False(run.IsRunning);
        Assert.Equal(6f, movement.MovementSpeed);
        Assert.Equal(MovementStates.Walking, character.MovementState.CurrentState);
        // One more frame makes sure that the ordinary update does not switch back to Running while
        // the character keeps moving.
        tw.Step();
        Assert.Equal(MovementStates.Walking, character.MovementState.CurrentState);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_run_button_runs_while_held_and_a_stopped_run_needs_a_new_press()
    {
        using var tw = new TestWorld();
        var (character, _, input) = Player(tw);
        var run = character.SceneObject.AddComponent<CharacterRun>();
        tw.Step();
        input.SetMovement(new Vector2(1, 0));

        tw.Input.SetButton(ButtonNames.Run, true);
        tw.RunFrames(2);
        Assert.True(run.IsRunning);

        // The run is stopped while the button is still held. Three more frames must not restart
        // it, so the ability has to react to the press and not to the held state.
        run.RunStop();
        tw.RunFrames(3);
        Assert.False(run.IsRunning);

        // A release for one frame, then a press, gives the new edge that may start a run again.
        tw.Input.SetButton(ButtonNames.Run, false);
        tw.Step();
        tw.Input.SetButton(ButtonNames.Run, true);
        tw.Step();
        Assert.True(run.IsRunning);
        tw.Input.SetButton(ButtonNames.Run, false);
        tw.RunFrames(2);
        Assert.False(run.IsRunning);
    }

    [Theory]
    [InlineData(typeof(CharacterDash3D))]
    [InlineData(typeof(CharacterDamageDash3D))]
    public void Every_dash_sets_Dashing_and_answers_the_DashStop_message(Type dashType)
    {
        using var tw = new TestWorld();
        var (character, _, _) = Player(tw);
        // Any type added to the rows must derive from CharacterDash3D, or this cast throws.
        var dash = (CharacterDash3D)character.SceneObject.AddComponent(dashType);
        tw.Step();
        var recorder = new ActionScene.Recorder<MovementStateChangeEvent>();

        dash.DashStart();
        Assert.Equal(MovementStates.Dashing, character.MovementState.CurrentState);
        tw.Step();

        character.SceneObject.SendNamedMessage("DashStop", requireReceiver: true);

        Assert.False(dash.IsDashing);
        Assert.NotEqual(MovementStates.Dashing, character.MovementState.CurrentState);
        // The dash must give just these two changes. It ends in Idle because no movement input is
        // held.
        Assert.Equal(new[] { MovementStates.Dashing, MovementStates.Idle }, recorder.Events.Select(e => e.NewState));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_dash_covers_its_distance_along_the_facing_then_ends_by_itself()
    {
        using var tw = new TestWorld();
        var (character, _, _) = Player(tw);
        var dash = character.SceneObject.AddComponent<CharacterDash3D>();
        dash.DashDistance = 3f;
        dash.DashDuration = 0.25f;
        tw.Step();

        dash.DashStart();
        // The dash is never stopped by the test; it has to end when its duration runs out. At the
        // 60 frames per second implied by the walking test, 0.25 seconds is about 15 frames, so
        // the limit of 60 leaves ample room.
        tw.RunUntil(() => !dash.IsDashing, 60);

        // The character has not been turned, so its facing is along positive Z. The tolerance
        // covers the last, partly used frame.
        Assert.InRange(character.Transform.Position.Z, 2.9f, 3.1f);
        Assert.Equal(MovementStates.Idle, character.MovementState.CurrentState);
    }

    [Fact]
    public void The_damage_dash_hurts_each_enemy_it_passes_once()
    {
        using var tw = new TestWorld();
        var (character, _, _) = Player(tw);
        var dash = character.SceneObject.AddComponent<CharacterDamageDash3D>();
        dash.DashDistance = 4f;
        dash.DashDuration = 0.25f;
        dash.DamageCaused = 3f;
        // Placed 2 units ahead on a path of 4, so the dash passes right through the enemy and
        // overlaps it for more than one frame.
        var enemy = ActionScene.AddCharacter("Zombie", CharacterTypes.AI, new Vector3(0, 0, 2), Layers.Enemies);
        enemy.SceneObject.AddComponent<CircleCollider>().IsTrigger = true;
        tw.Step();

        dash.DashStart();
        tw.RunUntil(() => !dash.IsDashing, 60);

        // One hit of 3 from 10 health leaves 7; a second hit in the same dash would leave 4.
        Assert.Equal(7f, enemy.CharacterHealth!.CurrentHealth);
    }

    [Fact]
    public void Orientation_faces_the_aim_input_before_the_movement()
    {
        using var tw = new TestWorld();
        var (character, _, input) = Player(tw);
        character.SceneObject.AddComponent<CharacterOrientation3D>();
        tw.Step();

        input.SetMovement(new Vector2(1, 0));
        tw.Step();
        Assert.Equal(1f, character.Transform.Forward.X, 3);

        // The movement to the right is still held, so turning to negative Z shows that the aim
        // takes precedence.
        input.SetAim(new Vector2(0, -1));
        tw.Step();
        Assert.Equal(-1f, character.Transform.Forward.Z, 3);
    }
}
