/*
 * Follows the hold-to-loot activation frame by frame: pressing starts a bar and blocks walking,
 * pause and hotkeys, and finishing it activates the zone and locks the ability for a while. The
 * tests script the interact button through ZoneFixture.Frame and compare the fixture's State text,
 * so a single string covers bar, phase, permissions and activation count. The hold runs on game
 * time and the lock after it on real time.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.FrameworkExtensions;

[Collection("Statics")]
public class HoldToLootTests
{
    /// <summary>
    /// Must match the wording of ZoneFixture.State, up to the activation count that the tests
    /// append.
    /// </summary>
    const string Idle = "no bar idle move=True pause=True hotkeys=True";

    [Fact]
    public void A_hold_completes_in_the_first_frame_whose_game_time_reaches_the_loot_time()
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw, lootTime: 0.5f);
        f.WalkIn();
        var trace = new List<string>();

        for (int frame = 0; frame < 7; frame++)
        {
            f.Frame(interactHeld: frame < 6);
            trace.Add(f.State);
        }

        // A frame lasts 0.125 s, a quarter of the 0.5 s loot time. The frame of the press counts
        // no time and shows 0, so the hold completes in the fifth frame, after four quarters.
        Assert.Equal(new[]
        {
            "bar 0 holding move=False pause=False hotkeys=False activations=0",
            "bar 0.25 holding move=False pause=False hotkeys=False activations=0",
            "bar 0.5 holding move=False pause=False hotkeys=False activations=0",
            "bar 0.75 holding move=False pause=False hotkeys=False activations=0",
            "no bar locked move=True pause=True hotkeys=True activations=1",
            // Still held, then let go: nothing more happens.
            "no bar locked move=True pause=True hotkeys=True activations=1",
            "no bar locked move=True pause=True hotkeys=True activations=1",
        }, trace);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Letting_go_early_cancels_and_the_next_hold_starts_from_nothing()
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw, lootTime: 0.5f);
        f.WalkIn();

        f.Frame(true);
        f.Frame(true);
        f.Frame(true);
        // Let go at half the bar, before anything was activated.
        f.Frame(false);
        Assert.Equal(Idle + " activations=0", f.State);

        f.Frame(true);
        Assert.Equal("bar 0 holding move=False pause=False hotkeys=False activations=0", f.State);
        f.Frame(true);
        Assert.Equal("bar 0.25 holding move=False pause=False hotkeys=False activations=0", f.State);
    }

    [Fact]
    public void The_lock_after_a_hold_runs_out_in_real_time_also_at_time_scale_0()
    {
        using var tw = new TestWorld();
        // With 0.25 s of loot time the bar shows 0, then 0.5, and the third held frame completes
        // the hold and starts the lock.
        var f = new ZoneFixture(tw, lootTime: 0.25f);
        f.WalkIn();
        f.Frame(true);
        f.Frame(true);
        f.Frame(true);
        f.Frame(false);
        Assert.Equal(1, f.Activations);
        tw.World.Clock.TimeScale = 0f;

        // The lock has run for 0.125 + 0.1 = 0.225 s here and still holds, so this press is
        // ignored.
        f.Frame(true, dt: 0.1f);
        Assert.Equal("no bar locked move=True pause=True hotkeys=True activations=1", f.State);
        Assert.Single(tw.Lines(LogLevel.Info), l => l.Message == "LootFinished");

        // Brings the lock to 0.525 s and releases the button, so the next frame is a new press;
        // that one starts a hold, although game time stands still.
        f.Frame(false, dt: 0.3f);
        f.Frame(true, dt: 0.1f);
        Assert.Equal("bar 0 holding move=False pause=False hotkeys=False activations=1", f.State);
        f.Frame(true, dt: 0.5f);
        // Half a second of real time leaves the bar at 0, because the hold counts game time only.
        Assert.Equal("bar 0 holding move=False pause=False hotkeys=False activations=1", f.State);
    }

    [Theory]
    [InlineData(ButtonActivationInputTypes.Key)]
    [InlineData(ButtonActivationInputTypes.Button)]
    public void A_progress_zone_on_a_key_or_a_button_activates_at_once(ButtonActivationInputTypes type)
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw);
        f.Zone.InputType = type;
        f.Zone.InputKey = Key.F;
        f.Zone.InputButton = "Use";
        f.WalkIn();

        f.Frame(true);
        // The interact button does nothing for a zone set to a key or a named button.
        Assert.Equal(Idle + " activations=0", f.State);

        // The zone's button "Use" is looked up with the player's prefix, as "Player1_Use".
        if (type == ButtonActivationInputTypes.Key) tw.Input.SetKey(Key.F, true);
        else tw.Input.SetButton("Player1_Use", true);
        f.Frame(false);
        Assert.Equal(Idle + " activations=1", f.State);
    }

    [Fact]
    public void A_hold_completed_while_dashing_still_ends_and_locks_but_the_zone_refuses()
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw, lootTime: 0.25f);
        f.WalkIn();
        f.Frame(true);
        f.Frame(true);
        // Changed after the second frame, so only the completing frame sees the dash. The hold
        // ends as usual, yet the activation count stays at 0.
        f.Player.MovementState.ChangeState(MovementStates.Dashing);
        f.Frame(true);

        Assert.Equal("no bar locked move=True pause=True hotkeys=True activations=0", f.State);
    }

    /// <summary>
    /// Each entry is applied two frames into a running hold.
    /// </summary>
    public static TheoryData<string, Action<ZoneFixture>> Interruptions => new()
    {
        { "the character dies", f => f.Player.GetComponent<Health>()!.Kill() },
        { "the ability is no longer permitted", f => f.Activation.PermitAbility(false) },
        { "the character leaves the zone", f => f.Zone.TriggerExit(f.Player.SceneObject) },
        { "the zone is gone", f => f.Zone.SceneObject.DestroyNow() },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_running_hold_is_cancelled_when_it_can_no_longer_go_on(string _, Action<ZoneFixture> interrupt)
    {
        using var tw = new TestWorld();
        var f = new ZoneFixture(tw, lootTime: 0.5f);
        f.WalkIn();
        f.Frame(true);
        f.Frame(true);

        interrupt(f);
        // Four more held frames add 0.5 s, the full loot time, so a hold that was not cancelled,
        // or that ended and locked, would show in the final state.
        f.Frame(true);
        f.Frame(true);
        f.Frame(true);
        f.Frame(true);

        Assert.Equal(Idle + " activations=0", f.State);
        tw.AssertNoErrors();
    }
}
