/*
 * Checks that physics work allocates no managed memory once its buffers have grown. 300 circles
 * drift inside a fixed square while each frame runs an overlap query, a box cast and a world step.
 * The same Frames function first warms the world up and is then measured, so both phases do the
 * same kind of work.
 */
using System.Numerics;
using Holdout.TestKit;
using static Holdout.Engine.Tests.Physics.PhysicsScene;

namespace Holdout.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    sealed class TriggerCounter : Component
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void Warm_frames_with_moving_colliders_trigger_pairs_and_queries_allocate_nothing()
    {
        using var tw = new TestWorld();
        var rng = new Random(5);
        var colliders = new List<Collider>();
        // Every third circle is a trigger, 100 in all, and every tenth carries a counter, 30 in
        // all.
        for (int i = 0; i < 300; i++)
        {
            var c = Circle($"c{i}", At(rng.NextSingle() * 40, rng.NextSingle() * 40), 0.3f + rng.NextSingle() * 0.5f, trigger: i % 3 == 0);
            if (i % 10 == 0) c.SceneObject.AddComponent<TriggerCounter>();
            colliders.Add(c);
        }
        var hits = new List<Collider>(64);
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                foreach (var c in colliders)
                {
                    // Drift, but stay in the same area so the grid's cells are warm.
                    var p = c.Transform.Position + new Vector3(rng.NextSingle() - 0.5f, 0, rng.NextSingle() - 0.5f);
                    c.Transform.Position = Vector3.Clamp(p, Vector3.Zero, new Vector3(40, 0, 40));
                }
                tw.World.Physics.OverlapCircle(new Vector2(20, 20), 5, LayerMask.All, hits);
                tw.World.Physics.BoxCast(new Vector2(0, 20), new Vector2(1, 1), 0, Vector2.UnitX, 40, LayerMask.All);
                tw.Step();
            }
        }

        // Must run before the measurement, so that growing lists and first-time setup are not
        // counted.
        Frames(300);
        long allocated = Allocations.LeastOf(3, () => Frames(120));

        int exits = 0;
        foreach (var c in colliders) exits += c.GetComponent<TriggerCounter>()?.Exits ?? 0;
        // Without enough exits, a result of zero allocations would say little about trigger pairs.
        // The count includes the warm-up frames.
        Assert.True(exits > 100, $"only {exits} trigger exits: the scene did not exercise the pairs");
        Assert.Equal(0, allocated);
    }
}
