/*
 * Drives the escape zone through its whole cycle: entering, activating, counting, leaving and
 * going home. The nested Escape class loads the outskirts, moves the player in and out by setting
 * positions, and counts the LevelEnd events it hears on the event bus. Entering, leaving and
 * activating take one frame apiece, and the activating frame adds nothing to the count, so
 * expected times are the frames after it multiplied by a quarter second.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Environment;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;
using Holdout.Game.Tests.Content;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Environment;

/// <summary>The outskirts' escape zone, walked into and activated with E, in frames of a quarter second.</summary>
[Collection("Statics")]
public class EscapeZoneTests
{
    /// <summary>
    /// A quarter is exact in binary, so summed frame times carry no rounding error: 18 frames are
    /// exactly 4.5 s.
    /// </summary>
    const float Frame = 0.25f;

    sealed class Escape : EventListener<GameFlowEvent>, IDisposable
    {
        public readonly TestWorld World;
        public readonly EscapeZone Zone;
        public int LevelEnds;

        /// <summary>
        /// Two frames run before the zone is looked up, so the scene has started by then. The
        /// player is made invulnerable because the tests wait for several seconds in a hostile
        /// level, and a death would spoil the count.
        /// </summary>
        public Escape()
        {
            World = new TestWorld();
            GameContent.Register(World.World);
            World.World.LoadSceneNow(OutskirtsLevel.Name);
            World.RunFrames(2, Frame);
            ArenaRun.Player.GetComponent<Health>()!.Invulnerable = true;
            Zone = World.World.FindFirst<EscapeZone>()!;
            EventBus.AddListener(this);
        }

        public void OnEvent(GameFlowEvent e)
        {
            if (e.EventType == GameFlowEventType.LevelEnd) LevelEnds++;
        }

        public void Dispose() => World.Dispose();

        public UIText Timer => UIManager.Instance!.HUD!.EscapeTimer!;

        /// <summary>The timer's text, or "hidden".</summary>
        public string Shown => Timer.SceneObject.IsSelfActive ? Timer.Text : "hidden";

        public bool Home => World.World.SceneName == HomeLevel.Name;

        public void Enter()
        {
            ArenaRun.Player.Transform.Position = Zone.Transform.Position;
            World.Step(Frame);
        }

        public void Leave()
        {
            // Eight units to the side is enough to put the player outside the zone, as the hidden
            // timer after this step confirms.
            ArenaRun.Player.Transform.Position = Zone.Transform.Position + new Vector3(-8f, 0f, 0f);
            World.Step(Frame);
        }

        /// <summary>One frame with E pressed (released from the next frame on).</summary>
        public void Activate()
        {
            ArenaRun.Play(World, "0 button Interact\n");
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Uses the current culture, so 4.5 is "4.50" or "4,50" depending on the machine's decimal
    /// sign.
    /// </summary>
    static string Seconds(float s) => s.ToString("f2", CultureInfo.CurrentCulture);

    [Fact]
    public void Leaving_hides_the_count_and_a_re_entry_counts_nothing_until_the_next_activation_which_starts_from_zero()
    {
        using var e = new Escape();
        var tw = e.World;
        e.Enter();
        tw.RunFrames(8, Frame);
        Assert.Equal("hidden", e.Shown); // inside, not activated

        e.Activate();
        tw.RunFrames(18, Frame);
        Assert.Equal(Seconds(4.5f), e.Shown);
        e.Leave(); // this frame counts 4.75 s, then the exit
        Assert.Equal("hidden", e.Shown);
        Assert.Equal("", e.Timer.Text);

        // Thirty frames are 7.5 s inside the zone, longer than the count reached before leaving,
        // yet without a new activation no time is shown and the level stays.
        e.Enter();
        tw.RunFrames(30, Frame);
        Assert.Equal("hidden", e.Shown);
        Assert.False(e.Home);

        e.Activate();
        tw.Step(Frame);
        Assert.Equal(Seconds(0.25f), e.Shown);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Five seconds at a quarter second make 20 frames, and the last text seen before the final one
    /// is 19 × 0.25 = 4.75. With a time of zero the first frame after activation already goes home,
    /// before the timer was ever shown.
    /// </summary>
    public static TheoryData<float, bool, int, string> Escapes => new()
    {
        // escape time, stay event wired, frames after the activation's until home, last shown
        { 5f, false, 20, Seconds(4.75f) },
        { 5f, true, 20, Seconds(4.75f) },
        { 0f, false, 1, "hidden" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Staying_the_escape_time_after_activating_goes_home_once_showing_the_count_up_to_the_frame_before(float escapeTime, bool wired, int frames, string lastShown)
    {
        using var e = new Escape();
        var tw = e.World;
        e.Zone.EscapeTime = escapeTime;
        int stays = 0;
        // Attached before entering, so the later comparison with the frame count also shows that
        // the entering and activating frames raise no stay event.
        if (wired) e.Zone.OnStay.AddListener(() => stays++);
        e.Enter();

        e.Activate();
        var shown = new List<string>();
        int counted = 0;
        // The text is recorded before each step, which makes the last entry the one from the frame
        // before going home. The limit of 40 frames, 10 s, ends the loop if the zone never leads
        // home.
        while (!e.Home && counted < 40)
        {
            shown.Add(e.Shown);
            tw.Step(Frame);
            counted++;
        }

        Assert.True(e.Home);
        Assert.Equal(frames, counted);
        Assert.Equal(lastShown, shown[^1]);
        Assert.Equal(1, e.LevelEnds);
        if (wired) Assert.Equal(frames, stays);
        tw.AssertNoErrors();
    }
}
