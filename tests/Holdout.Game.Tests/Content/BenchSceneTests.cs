/*
 * Builds a crowd of zombies and a gunner in a seeded world, runs it until it is busy, then
 * measures what further frames allocate.
 */
using Holdout.Content.Scenes;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Content;

/// <summary>The benchmark's crowd, small: it chases, it is shot at, and a warm frame allocates nothing.</summary>
[Collection("Statics")]
public class BenchSceneTests
{
    [Fact]
    public void A_warm_frame_of_the_crowd_chasing_the_player_under_fire_allocates_nothing()
    {
        using var tw = new TestWorld(seed: 3);
        var scene = BenchScene.Build(tw.World, zombies: 120, projectiles: 60, fieldSize: 40f);
        // The long warm-up comes before the measurement. The checks after it prove the load is
        // real: 60 projectiles live, no zombie idle and some health lost, so a zero is not that of
        // an empty scene.
        tw.RunFrames(1200);
        Assert.Equal(60, scene.Gunner!.LastLiveCount);
        Assert.All(scene.Zombies, z => Assert.NotEqual(ZombieBuilder.IdleState, z.GetComponent<AIBrain>()!.CurrentState!.StateName));
        float hurt = scene.Zombies.Sum(z => z.CharacterHealth!.MaximumHealth - z.CharacterHealth.CurrentHealth);
        Assert.True(hurt > 0f, "the bullets hit the crowd");

        long perFrame = Allocations.LeastOf(3, () => tw.RunFrames(120)) / 120;
        Assert.Equal(0, perFrame);
        Assert.False(scene.Level.Player!.IsDead);
        tw.AssertNoErrors();
    }
}
