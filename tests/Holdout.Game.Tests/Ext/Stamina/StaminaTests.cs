/*
 * Pins down how a stamina pool drains, empties and refills, first alone and then on a full
 * character. Most tests use a bare pool and raise movement state events by hand, so no movement
 * ability interferes, while a child component counts the stop messages the pool broadcasts. Time
 * moves in fixed frames of 0.1 s, which makes amounts and delays countable. The last test runs the
 * same rules through the real run and dash abilities.
 */
using Holdout.Engine;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Characters;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Ext.Stamina;

[Collection("Statics")]
public class StaminaTests
{
    /// <summary>
    /// At 10 points per second, running or refilling moves the pool by 1 point per frame.
    /// </summary>
    const float Dt = 0.1f;

    /// <summary>Answers the two stop messages and counts them.</summary>
    sealed class StopCounter : Component
    {
        public int RunStops, DashStops;

        /// <summary>
        /// The pool's broadcast finds this method and DashStop by name, so renaming either would
        /// leave its count at 0.
        /// </summary>
        void RunStop() => RunStops++;

        void DashStop() => DashStops++;
    }

    sealed class Pool
    {
        public required Game.Ext.Stamina Stamina;
        public required StopCounter Stops;
        public required FeedbackPlayer Empty;

        /// <summary>
        /// The event names the pool's own object as its target, which is how the pool knows the
        /// change concerns it. The last argument is Idle on each call, so tests vary just the new
        /// state.
        /// </summary>
        public void Moves(MovementStates state) => MovementStateChangeEvent.Trigger(Stamina.SceneObject, state, MovementStates.Idle);
    }

    /// <summary>A bare pool (no character): 10 per second of running, 20 per dash, 1 s delay, 10 per second back.</summary>
    static Pool NewPool(TestWorld tw, float initial = 100f)
    {
        var obj = new SceneObject("Runner");
        var stamina = obj.AddComponent<Game.Ext.Stamina>();
        stamina.InitialStamina = initial;
        stamina.RunningStaminaConsumption = 10;
        stamina.DashingStaminaConsumption = 20;
        stamina.StaminaRecoveryDelay = 1;
        stamina.StaminaRecoveryRate = 10;
        stamina.OutOfStaminaFeedbacks = new SceneObject("Empty", obj.Transform).AddComponent<FeedbackPlayer>();
        var stops = new SceneObject("Legs", obj.Transform).AddComponent<StopCounter>(); // broadcast reaches children
        // The settings must be in place before this first frame, because the pool takes its
        // starting value from them when it starts.
        tw.Step(Dt);
        return new Pool { Stamina = stamina, Stops = stops, Empty = stamina.OutOfStaminaFeedbacks };
    }

    [Fact]
    public void Every_set_is_announced_clamped_and_only_a_decrease_restarts_the_refill()
    {
        using var tw = new TestWorld();
        var events = new BusRecorder<StaminaUpdateEvent>();
        var p = NewPool(tw, initial: 0f);
        var s = p.Stamina;
        Assert.True(p.Empty.IsInitialized);
        Assert.False(s.IsRecovering); // the start is an increase from 0
        var start = Assert.Single(events.Events);
        Assert.Equal((s.SceneObject, 0f, 100f), (start.Target, start.Stamina, start.MaxStamina));

        // The value is clamped back to 0, yet the request counts as a decrease: the feedback plays
        // and the refill begins to wait.
        s.CurrentStamina = -1; // at 0 already, still a decrease
        Assert.Equal((0f, 1, true), (s.CurrentStamina, p.Empty.PlayCount, s.IsRecovering));

        s.CurrentStamina = 150;
        Assert.Equal(100f, s.CurrentStamina);
        // Three sets so far, three events: the start, the -1 and the 150.
        Assert.Equal(3, events.Events.Count);

        // Same value during the delay: announced, but the refill keeps its original schedule.
        s.CurrentStamina = 50; // decrease at t0
        tw.RunSeconds(0.5f, Dt);
        s.CurrentStamina = 50;
        Assert.Equal(5, events.Events.Count);
        // By now 1.2 s have passed since the decrease but only 0.7 s since the repeated set, so a
        // refill here proves the repeat did not restart the 1 s delay.
        tw.RunSeconds(0.7f, Dt);
        Assert.True(s.CurrentStamina > 50f, $"refill should run 1 s after the decrease, stamina {s.CurrentStamina}");
        // The missing 50 points need at most 5 s at 10 per second, so 6 s fill the pool and end
        // the refill.
        tw.RunSeconds(6f, Dt);
        Assert.Equal((100f, false), (s.CurrentStamina, s.IsRecovering));
    }

    [Fact]
    public void Running_drains_per_frame_and_a_stop_and_restart_within_a_frame_drains_at_the_single_rate()
    {
        using var tw = new TestWorld();
        var p = NewPool(tw);
        var s = p.Stamina;

        p.Moves(MovementStates.Running); // the first drain step happens at once
        Assert.Equal(99f, s.CurrentStamina, 3);
        // Stopping and restarting in one frame must not leave the earlier drain running beside the
        // new one. Three frames then cost 3 points, where two drains would cost 6.
        p.Moves(MovementStates.Walking);
        p.Moves(MovementStates.Running);
        float afterRestart = s.CurrentStamina;
        tw.RunFrames(3, Dt);
        Assert.Equal(afterRestart - 3f, s.CurrentStamina, 3);

        p.Moves(MovementStates.Idle);
        float stopped = s.CurrentStamina;
        // These 0.3 s lie inside the 1 s refill delay, so the value must stand still exactly.
        tw.RunFrames(3, Dt);
        Assert.Equal(stopped, s.CurrentStamina);
        // The stop message belongs to an empty pool; a run that ends by itself sends none.
        Assert.Equal(0, p.Stops.RunStops);
    }

    [Fact]
    public void An_empty_pool_stops_the_run_at_once_and_a_dash_it_cannot_pay_for_one_frame_later()
    {
        using var tw = new TestWorld();
        var p = NewPool(tw, initial: 20f);
        var s = p.Stamina;

        // Exactly the cost: paid, empty, the feedback plays and the refill waits again.
        p.Moves(MovementStates.Dashing);
        Assert.Equal((0f, 1, true), (s.CurrentStamina, p.Empty.PlayCount, s.IsRecovering));
        Assert.Equal(0, p.Stops.DashStops);

        // Starting to run on an empty pool is refused straight away, so no drain is left running.
        p.Moves(MovementStates.Running);
        Assert.Equal(1, p.Stops.RunStops); // in the same call, before any frame
        Assert.False(s.IsDraining);

        // One second goes to the delay and the other half second refills at 10 per second.
        tw.RunSeconds(1.5f, Dt); // refill to about 5
        float before = s.CurrentStamina;
        // The value must stay below the dash cost of 20, or the next dash would be paid for.
        Assert.InRange(before, 1f, 19f);
        p.Moves(MovementStates.Dashing);
        // A dash that costs too much takes nothing from the pool, and its stop message has not
        // been sent yet.
        Assert.Equal((before, 0), (s.CurrentStamina, p.Stops.DashStops));
        tw.Step(Dt);
        Assert.Equal(1, p.Stops.DashStops);
    }

    [Fact]
    public void A_lower_maximum_leaves_the_pool_above_it_and_ends_the_refill_at_its_next_step()
    {
        using var tw = new TestWorld();
        var p = NewPool(tw);
        var s = p.Stamina;
        s.CurrentStamina = 80;
        // After the 1 s delay about 0.3 s of refill remain, so the pool stands near 83 and is
        // still filling.
        tw.RunSeconds(1.3f, Dt);
        Assert.True(s.IsRecovering && s.CurrentStamina > 80f);

        // The new maximum lies below the current value. The pool is not cut down to 50; the next
        // refill step just ends the recovery.
        s.MaximumStamina = 50;
        float current = s.CurrentStamina;
        tw.Step(Dt);
        Assert.Equal((current, false), (s.CurrentStamina, s.IsRecovering));
    }

    [Fact]
    public void While_paused_a_drain_announces_unchanged_values_and_the_refill_delay_stands_still()
    {
        using var tw = new TestWorld();
        var p = NewPool(tw);
        var s = p.Stamina;
        p.Moves(MovementStates.Running);
        tw.RunFrames(2, Dt);
        tw.World.Clock.TimeScale = 0f;
        // One paused frame passes before the value is read and the recorder joins, so the 20
        // events counted below come from paused frames alone.
        tw.Step(Dt);
        float held = s.CurrentStamina;
        var events = new BusRecorder<StaminaUpdateEvent>();
        tw.RunFrames(20, Dt);
        Assert.Equal(20, events.Events.Count);
        Assert.All(events.Events, e => Assert.Equal(held, e.Stamina));

        // Leaving the run ends the drain, so what is left to observe is the refill delay, which
        // counts game time.
        p.Moves(MovementStates.Idle);
        tw.RunFrames(30, Dt); // 3 s of real frames, no game time
        Assert.Equal(held, s.CurrentStamina);
        tw.World.Clock.TimeScale = 1f;
        // With time running again, 1.5 s cover the full delay and leave about half a second of
        // refill.
        tw.RunSeconds(1.5f, Dt);
        Assert.True(s.CurrentStamina > held);
    }

    [Fact]
    public void The_character_stops_running_at_empty_stamina_and_a_dash_it_cannot_pay_for_is_cancelled()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.StaminaMax = 30;
        record.RunningStaminaConsumption = 10;
        record.DashingStaminaConsumption = 20;
        record.StaminaRecoveryDelay = 1;
        record.StaminaRecoveryRate = 10;
        var c = StatsScene.Built(tw, record);
        c.Stamina.CurrentStamina = 30; // back inside the new maximum
        c.Dash.DashDuration = 10f;     // only the stamina can end it early

        c.Movement.SetMovement(new System.Numerics.Vector2(0, 1));
        c.Run.RunStart();
        // The 30 points last about 3 s at 10 per second, some 30 frames, well within the limit of
        // 60.
        tw.RunUntil(() => !c.Run.IsRunning, 60, Dt, "the run to stop");
        Assert.Equal(0f, c.Stamina.CurrentStamina);
        // The movement input is still held, so the character falls back to walking at walk speed
        // instead of standing still.
        Assert.Equal(MovementStates.Walking, c.Character.MovementState.CurrentState);
        Assert.Equal(c.Movement.WalkSpeed, c.Movement.MovementSpeed);

        tw.RunSeconds(1.5f, Dt);
        // Again the pool has to be partly filled but below the dash cost of 20.
        Assert.InRange(c.Stamina.CurrentStamina, 1f, 19f);
        c.Dash.DashStart();
        Assert.True(c.Dash.IsDashing);
        tw.Step(Dt); // the stop is sent one frame after the dash began
        Assert.False(c.Dash.IsDashing);
        Assert.NotEqual(MovementStates.Dashing, c.Character.MovementState.CurrentState);
        tw.AssertNoErrors();
    }
}
