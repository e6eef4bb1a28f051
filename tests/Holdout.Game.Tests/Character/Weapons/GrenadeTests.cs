/*
 * Follows a pooled grenade through its life: it counts down, flickers, bursts with its damage area
 * switched on, and goes back to the pool. Throw builds a pool holding one grenade and Activate
 * puts that grenade in play, returning a Live that gathers the components the tests look at. Tests
 * then step the world by hand and read the state after a step, either directly or as a phase name
 * from Phase and Timeline. With the default tuning and frames of 0.1 s the changes fall on frames
 * 10, 20 and 30.
 */
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Framework.Action.Combat;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters.Weapons;

[Collection("Statics")]
public class GrenadeTests
{
    /// <summary>
    /// Frame n ends at n / 10 seconds, which is what ties the frame numbers in the expected
    /// timelines to the grenade's durations.
    /// </summary>
    const float Frame = 0.1f;

    /// <summary>
    /// Holds references into the pooled object, so it stays usable after the grenade has gone back
    /// to the pool.
    /// </summary>
    sealed class Live
    {
        public required Grenade Grenade { get; init; }
        public required ShapeRenderer Body { get; init; }
        public required Collider Area { get; init; }
        public required FeedbackPlayer Blast { get; init; }
        public SceneObject Object => Grenade.SceneObject;
        public Color Shown => Body.GetEffectiveColor(Material.MainColorName);
    }

    /// <summary>
    /// Compared for equality with the colour shown, so the channels are written as the same
    /// fractions of 255.
    /// </summary>
    static readonly Color Red = new(1f, 20f / 255f, 20f / 255f, 1f);

    /// <summary>A grenade taken from a pool of one and put in play at the origin.</summary>
    static (Live Live, SimpleObjectPool Pool) Throw(TestWorld tw, Action<Grenade>? tune = null)
    {
        var template = GrenadeBuilder.Template();
        // Tuning is applied to the template before the pool is given it, so that the pooled copy
        // starts with the changed values.
        tune?.Invoke(template);
        var pool = new SceneObject("Pool").AddComponent<SimpleObjectPool>();
        pool.Template = template.SceneObject;
        pool.PoolSize = 1;
        // With one object and no expansion, a second Activate can only hand out the first grenade
        // again, which is what the second-life test relies on.
        pool.PoolCanExpand = false;
        pool.NestWaitingPool = false;
        return (Activate(pool)!, pool);
    }

    /// <summary>
    /// Activating the object is what starts a life. The collider and the blast feedback sit on the
    /// damage area's child object, the visible body on the root. Returns null when the pool has
    /// nothing to give.
    /// </summary>
    static Live? Activate(SimpleObjectPool pool)
    {
        var obj = pool.GetPooledObject();
        if (obj is null) return null;
        obj.SetActive(true);
        var area = obj.Transform.Find(GrenadeBuilder.DamageAreaName)!.SceneObject;
        return new Live
        {
            Grenade = obj.GetComponent<Grenade>()!, Body = obj.GetComponent<ShapeRenderer>()!,
            Area = area.GetComponent<Collider>()!, Blast = area.GetComponent<FeedbackPlayer>()!,
        };
    }

    /// <summary>"out": back in the pool; "burst": area on; "flicker": its flicker runs; else "counting".</summary>
    static string Phase(Live g) =>
        !g.Object.IsSelfActive ? "out" : g.Area.Enabled ? "burst" : g.Grenade.FlickerRoutine is { IsRunning: true } ? "flicker" : "counting";

    /// <summary>
    /// Steps the world and condenses the phases: nine frames of counting, ten of flicker, ten of
    /// burst and then out become "counting@1 flicker@10 burst@20 out@30".
    /// </summary>
    static string Timeline(TestWorld tw, Live g, int frames)
    {
        var phases = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            tw.Step(Frame);
            // Phase looks for "out" before "burst", because a grenade back in the pool may still
            // have its area enabled.
            phases.Add(Phase(g));
        }
        // Runs of the same phase, with the frame (1-based) each starts in.
        return string.Join(" ", phases.Select((p, i) => (p, i)).Where(x => x.i == 0 || phases[x.i - 1] != x.p).Select(x => $"{x.p}@{x.i + 1}"));
    }

    [Fact]
    public void Left_alone_it_flickers_from_one_second_bursts_at_two_and_is_back_in_the_pool_at_three()
    {
        using var tw = new TestWorld();
        var (g, _) = Throw(tw);
        Assert.False(g.Area.Enabled);
        Assert.True(g.Area.IsTrigger);

        var routines = new List<int>();
        for (int i = 1; i <= 32; i++)
        {
            tw.Step(Frame);
            routines.Add(tw.World.Routines.Count);
            // In the burst frame the area goes on, the body is hidden and the blast plays, all in
            // the same step.
            if (i == 20) Assert.Equal((true, false, 1), (g.Area.Enabled, g.Body.Enabled, g.Blast.PlayCount));
            if (i == 29) Assert.Equal("burst", Phase(g));
        }

        Assert.False(g.Object.IsSelfActive);
        // The body must be visible and in its own colour again, since the same object serves the
        // next throw.
        Assert.True(g.Body.Enabled);
        Assert.Equal(GrenadeBuilder.BodyColor, g.Shown);
        Assert.Equal(1, g.Blast.PlayCount);
        // One flicker routine, from the tenth frame (1 s) until the burst.
        Assert.Equal(Enumerable.Repeat(0, 9), routines.Take(9));
        // Entry k of the list belongs to frame k + 1, so this covers frames 10 to 19 and the next
        // line frames 21 to 32; the burst frame itself is left unchecked.
        Assert.All(routines.Skip(9).Take(10), c => Assert.Equal(1, c));
        Assert.All(routines.Skip(20), c => Assert.Equal(0, c));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_flicker_alternates_red_and_the_body_colour()
    {
        using var tw = new TestWorld();
        var (g, _) = Throw(tw);
        // Nine frames stop at 0.9 s, just short of the flicker's start at 1 s.
        tw.RunFrames(9, Frame);
        Assert.Equal(GrenadeBuilder.BodyColor, g.Shown);

        var seen = new List<Color>();
        // Half-length steps carry the clock from 0.9 s to 1.2 s, sampling the flicker more finely
        // than the usual frame would.
        for (int i = 0; i < 6; i++)
        {
            tw.Step(0.05f);
            seen.Add(g.Shown);
        }

        Assert.Contains(Red, seen);
        Assert.Contains(GrenadeBuilder.BodyColor, seen);
        tw.AssertNoErrors();
    }

    // Tuning, then the phases over 3.2 s of 0.1 s frames.
    [Theory]
    [InlineData("defaults", "counting@1 flicker@10 burst@20 out@30")]
    [InlineData("no flicker", "counting@1 burst@20 out@30")]
    [InlineData("no burst duration", "counting@1 flicker@10 out@20")]
    public void The_life_follows_its_tuning(string tuning, string timeline)
    {
        using var tw = new TestWorld();
        var (g, _) = Throw(tw, grenade =>
        {
            if (tuning == "no flicker") grenade.FlickerSprite = false;
            // With no duration the burst begins and ends within frame 20, so no step finishes in
            // that phase and the timeline goes straight to "out".
            if (tuning == "no burst duration") grenade.DamageAreaActiveDuration = 0f;
        });

        Assert.Equal(timeline, Timeline(tw, g, 32));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_second_life_from_the_pool_starts_again_with_the_area_off_and_its_own_colour()
    {
        using var tw = new TestWorld();
        var (first, pool) = Throw(tw);
        tw.RunFrames(30, Frame);
        Assert.False(first.Object.IsSelfActive);
        // The area was left on at the end of the first life.
        Assert.True(first.Area.Enabled);

        var second = Activate(pool)!;
        Assert.Same(first.Object, second.Object);
        // Activation has to switch the area off, otherwise the second throw would do damage from
        // its first frame.
        Assert.False(second.Area.Enabled);
        Assert.Equal(GrenadeBuilder.BodyColor, second.Shown);
        // Bursting at frame 20 again shows that the countdown restarted and did not carry on from
        // the first life.
        tw.RunFrames(20, Frame);
        Assert.Equal("burst", Phase(second));
        tw.RunFrames(10, Frame);
        Assert.Equal("out", Phase(second));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Pausing_the_game_freezes_the_countdown()
    {
        using var tw = new TestWorld();
        var (g, _) = Throw(tw);
        // Stops at 1.5 s, during the flicker. The hundred paused frames must add nothing, so five
        // more frames reach the burst at 2 s.
        tw.RunFrames(15, Frame);
        tw.World.Clock.TimeScale = 0f;
        tw.RunFrames(100, Frame);
        Assert.False(g.Area.Enabled);

        tw.World.Clock.TimeScale = 1f;
        tw.RunFrames(5, Frame);
        Assert.True(g.Area.Enabled);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Without_a_damage_area_it_warns_and_lives_its_life_back_to_the_pool()
    {
        using var tw = new TestWorld();
        // Only the grenade's own reference is cleared; the child object remains, so Activate still
        // finds it and the blast can be counted.
        var (g, _) = Throw(tw, grenade => grenade.DamageAreaCollider = null);

        Assert.Single(tw.Lines(LogLevel.Warning), l => l.Message ==
            "There's no damage area associated to this bomb : Grenade. You should set one via its inspector.");
        tw.RunFrames(20, Frame);
        Assert.False(g.Body.Enabled);
        Assert.Equal(1, g.Blast.PlayCount);
        tw.RunFrames(10, Frame);
        Assert.False(g.Object.IsSelfActive);
        Assert.Empty(tw.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_burst_hurts_each_zombie_inside_once_and_none_outside()
    {
        using var tw = new TestWorld();
        LevelPhysics.Configure(tw.World);
        // The two distances bracket the area's reach: 2 units lies inside it and 4 units outside.
        var inside = CombatScene.AddCharacter("Near", CharacterTypes.AI, new Vector3(2f, 0f, 0f), Layers.Enemies, health: 100f);
        var outside = CombatScene.AddCharacter("Far", CharacterTypes.AI, new Vector3(4f, 0f, 0f), Layers.Enemies, health: 100f);
        var (g, _) = Throw(tw);

        tw.RunFrames(30, Frame);

        // The area stays on for ten frames, so a loss of exactly one Damage shows that the zombie
        // is not hit again while it remains inside.
        Assert.Equal(100f - GrenadeBuilder.Damage, inside.SceneObject.GetComponent<Health>()!.CurrentHealth);
        Assert.Equal(100f, outside.SceneObject.GetComponent<Health>()!.CurrentHealth);
        tw.AssertNoErrors();
    }
}
