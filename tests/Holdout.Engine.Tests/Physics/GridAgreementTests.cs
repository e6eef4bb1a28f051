/*
 * Builds a random scene of 163 colliders, some of them under moving parents, and changes it over
 * 40 frames. In each frame the overlap queries run before the step and the trigger pairs are
 * compared after it, both against answers from the nested Reference class. Reference reads only a
 * collider's centre, size and yaw, and does its own geometry on the ground plane. Whether a
 * collider is registered and which layers interact are still asked of the engine, so those two
 * answers are not checked independently.
 */
using System.Numerics;
using Holdout.TestKit;
using static Holdout.Engine.Tests.Physics.PhysicsScene;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// The grid and the trigger pairs against a brute-force check over every pair, written here from
/// scratch (boxes as polygons), on seeded random scenes that move, turn, resize and reparent.
/// </summary>
public class GridAgreementTests
{
    [Theory]
    [InlineData(11, PhysicsWorld.DefaultCellSize)]
    [InlineData(12, 1.0f)]   // small cells: many colliders span several cells, long walls go to the oversize list
    [InlineData(13, 25f)]    // huge cells: everything shares a few cells
    public void Trigger_pairs_and_overlap_queries_match_brute_force(int seed, float cellSize)
    {
        using var tw = new TestWorld(seed);
        var physics = tw.World.Physics;
        physics.CellSize = cellSize;
        // One generator feeds the scene, the changes and the queries, so adding or removing a
        // single draw gives a different run for the same seed.
        var rng = new Random(seed);
        var colliders = new List<Collider>();
        var parents = new List<SceneObject>();
        for (int i = 0; i < 4; i++) parents.Add(Object($"parent{i}", At(rng.NextSingle() * 40, rng.NextSingle() * 40)));
        for (int i = 0; i < 160; i++)
        {
            // Layers 0 to 3 only, which leaves 5 and 6 to the scouts below.
            var obj = Object($"o{i}", At(rng.NextSingle() * 40, rng.NextSingle() * 40), layer: rng.Next(4));
            if (rng.Next(5) == 0) obj.Transform.SetParent(parents[rng.Next(parents.Count)].Transform);
            obj.Transform.Yaw = rng.NextSingle() * MathF.Tau;
            Collider c = rng.Next(3) switch
            {
                0 => obj.AddComponent<CircleCollider>(),
                1 => obj.AddComponent<CapsuleCollider>(),
                _ => obj.AddComponent<BoxCollider>(),
            };
            Randomise(c, rng);
            c.IsTrigger = rng.Next(3) == 0;
            colliders.Add(c);
        }
        physics.IgnoreLayerPair(1, 2);
        // A few colliders alone on their layers, which change now and then: wide queries for
        // those layers read the layers' own lists rather than the cells.
        var scouts = new List<Collider>();
        for (int i = 0; i < 3; i++)
        {
            var scout = Object($"scout{i}", At(rng.NextSingle() * 40, rng.NextSingle() * 40), layer: 5).AddComponent<CircleCollider>();
            scouts.Add(scout);
            colliders.Add(scout);
        }

        var results = new List<Collider>();
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var c in colliders)
            {
                // One roll gives a collider at most one change per frame: 4 in 20 move it by up to
                // 1.5 on each axis, and one roll each turns, reshapes or toggles it. Reparenting
                // needs a second draw and so happens about once in 80.
                int roll = rng.Next(20);
                if (roll < 4) c.Transform.Position += new Vector3(rng.NextSingle() - 0.5f, 0, rng.NextSingle() - 0.5f) * 3;
                else if (roll == 4) c.Transform.Yaw += rng.NextSingle();
                else if (roll == 5) Randomise(c, rng);
                else if (roll == 6) c.Enabled = !c.Enabled;
                else if (roll == 7 && rng.Next(4) == 0) c.Transform.SetParent(rng.Next(2) == 0 ? null : parents[rng.Next(parents.Count)].Transform);
            }
            foreach (var scout in scouts)
                if (rng.Next(3) == 0) scout.SceneObject.Layer = scout.SceneObject.Layer == 5 ? 6 : 5;
            foreach (var p in parents)
            {
                // Moving the parents shifts their children without any write to the children's own
                // transforms, so the grid has to notice changes that come from above.
                p.Transform.Position += new Vector3(rng.NextSingle() - 0.5f, 0, rng.NextSingle() - 0.5f) * 2;
                p.Transform.Yaw += 0.1f;
            }

            // Queries in the middle of the frame see everything where it is now.
            for (int q = 0; q < 10; q++)
            {
                var centre = new Vector2(rng.NextSingle() * 40, rng.NextSingle() * 40);
                float radius = rng.NextSingle() * 4;
                physics.OverlapCircle(centre, radius, LayerMask.All, results);
                // Disabled colliders drop out through IsRegistered. Triggers stay in the expected
                // set here, because this call leaves includeTriggers at its default.
                AssertSameSet(colliders.Where(c => c.IsRegistered && Reference.Overlap(Reference.Circle(centre, radius), Reference.Of(c))), results, $"circle {centre} r{radius}");

                // OverlapBox takes half extents, and Reference.Box does too, so X and Z pass
                // straight through. The height of 1 has no counterpart in the flat reference.
                var half = new Vector3(rng.NextSingle() * 4, 1, rng.NextSingle() * 4);
                float yaw = rng.NextSingle() * MathF.Tau;
                var box = Reference.Box(centre, new Vector2(half.X, half.Z), yaw);
                var mask = LayerMask.Of(0, 2);
                physics.OverlapBox(new Vector3(centre.X, 0, centre.Y), half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), mask, results, includeTriggers: false);
                AssertSameSet(colliders.Where(c => c.IsRegistered && !c.IsTrigger && mask.Contains(c.SceneObject.Layer) && Reference.Overlap(box, Reference.Of(c))), results, $"box {centre}");

                // Only scouts are ever on layers 5 and 6, so at most three colliders can match,
                // while a radius of 10 to 40 covers much of the scene.
                var sparse = LayerMask.Of(q % 2 == 0 ? 5 : 6);
                float wide = 10f + rng.NextSingle() * 30f;
                physics.OverlapCircle(centre, wide, sparse, results);
                AssertSameSet(colliders.Where(c => c.IsRegistered && sparse.Contains(c.SceneObject.Layer) && Reference.Overlap(Reference.Circle(centre, wide), Reference.Of(c))), results, $"wide circle {centre} r{wide}");
            }

            tw.Step();

            // Starting b at a + 1 visits each unordered pair once: 163 * 162 / 2 = 13203 pairs per
            // frame.
            for (int a = 0; a < colliders.Count; a++)
                for (int b = a + 1; b < colliders.Count; b++)
                {
                    var ca = colliders[a];
                    var cb = colliders[b];
                    // Two solid colliders never count as touching, however much they overlap: at
                    // least one of the pair must be a trigger. Layers 1 and 2 are excluded through
                    // LayersInteract, because the test told the world to ignore that pair.
                    bool expected = ca.IsRegistered && cb.IsRegistered && (ca.IsTrigger || cb.IsTrigger)
                        && ca.SceneObject != cb.SceneObject
                        && physics.LayersInteract(ca.SceneObject.Layer, cb.SceneObject.Layer)
                        && Reference.Overlap(Reference.Of(ca), Reference.Of(cb));
                    Assert.True(expected == physics.AreTouching(ca, cb), $"frame {frame}: {ca.Name}/{cb.Name} expected touching={expected}");
                }
        }
        // Guards against an empty success: had no pair ever formed, the comparisons above could
        // all agree on false.
        Assert.True(physics.TriggerPairCount > 0);
    }

    static void Randomise(Collider c, Random rng)
    {
        switch (c)
        {
            case CircleCollider circle: circle.Radius = 0.2f + rng.NextSingle() * 1.5f; break;
            case CapsuleCollider capsule: capsule.Radius = 0.2f + rng.NextSingle(); break;
            case BoxCollider box:
                // One box in eight becomes a 30 by 0.5 wall, long enough to cross many cells; the
                // others have sides from 0.3 to 3.3.
                box.Size = rng.Next(8) == 0 ? new Vector2(30, 0.5f) : new Vector2(0.3f + rng.NextSingle() * 3, 0.3f + rng.NextSingle() * 3);
                break;
        }
        // Three times in four the old offset stays, so a resize is often tested on its own.
        if (rng.Next(4) == 0) c.Offset = new Vector3(rng.NextSingle() * 2 - 1, 0, rng.NextSingle() * 2 - 1);
    }

    static void AssertSameSet(IEnumerable<Collider> expected, List<Collider> actual, string what)
    {
        // Comparing sorted names makes the order of the results irrelevant. It relies on the names
        // being unique, which the numbering in the scene setup ensures.
        var e = expected.Select(c => c.Name).Order().ToList();
        var a = actual.Select(c => c.Name).Order().ToList();
        Assert.True(e.SequenceEqual(a), $"{what}: expected [{string.Join(",", e)}] got [{string.Join(",", a)}]");
        // A collider that spans several cells must still be reported once.
        Assert.Equal(actual.Count, actual.Distinct().Count());
    }

    /// <summary>Shapes as plain polygons and circles, tested the slow and obvious way.</summary>
    static class Reference
    {
        /// <summary>
        /// Corners decides the kind: null means a circle that uses Radius, otherwise a polygon
        /// whose Radius is 0 and is not read.
        /// </summary>
        public sealed record Shape(Vector2 Center, float Radius, Vector2[]? Corners);

        public static Shape Circle(Vector2 c, float r) => new(c, r, null);

        public static Shape Box(Vector2 c, Vector2 half, float yaw)
        {
            // Yaw turns +Z towards +X; the box's right is (cos, -sin), its forward (sin, cos).
            var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw)) * half.X;
            var fwd = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * half.Y;
            // The corners go round the outline, as the edge loops below need. With yaw 0 and half
            // (2, 1) they are (-2, -1), (2, -1), (2, 1), (-2, 1) relative to the centre.
            return new(c, 0, [c - right - fwd, c + right - fwd, c + right + fwd, c - right + fwd]);
        }

        public static Shape Of(Collider c)
        {
            // Height is dropped and world Z becomes the plane's Y. A capsule therefore counts as a
            // circle, its outline seen from above.
            var w = c.WorldCenter;
            var centre = new Vector2(w.X, w.Z);
            return c switch
            {
                CircleCollider circle => Circle(centre, circle.Radius),
                CapsuleCollider capsule => Circle(centre, capsule.Radius),
                BoxCollider box => Box(centre, box.Size / 2, c.Transform.Yaw),
                _ => throw new InvalidOperationException(),
            };
        }

        public static bool Overlap(Shape a, Shape b)
        {
            // The comparison is strict, so shapes that only touch do not overlap: two circles of
            // radius 1 at distance 2 give false.
            if (a.Corners is null && b.Corners is null) return Vector2.Distance(a.Center, b.Center) < a.Radius + b.Radius;
            if (a.Corners is null) return CirclePolygon(a, b.Corners!);
            if (b.Corners is null) return CirclePolygon(b, a.Corners);
            return !Separated(a.Corners, b.Corners) && !Separated(b.Corners, a.Corners);
        }

        static bool CirclePolygon(Shape circle, Vector2[] poly)
        {
            // Needed for a small circle deep inside: with radius 0.1 in the middle of a 4 by 4
            // box, the nearest edge is 2 away and the loop below would find nothing.
            if (Inside(circle.Center, poly)) return true;
            for (int i = 0; i < poly.Length; i++)
                if (DistanceToSegment(circle.Center, poly[i], poly[(i + 1) % poly.Length]) < circle.Radius) return true;
            return false;
        }

        static bool Inside(Vector2 p, Vector2[] poly)
        {
            int sign = 0;
            for (int i = 0; i < poly.Length; i++)
            {
                var e = poly[(i + 1) % poly.Length] - poly[i];
                var d = p - poly[i];
                // The sign tells on which side of the edge the point lies. In a convex polygon, a
                // point inside is on the same side of every edge.
                float cross = e.X * d.Y - e.Y * d.X;
                int s = Math.Sign(cross);
                // A point on an edge's line is not inside. If it lies on the edge itself,
                // CirclePolygon still catches it, since its distance of 0 is below any positive
                // radius.
                if (s == 0) return false;
                if (sign != 0 && s != sign) return false;
                sign = s;
            }
            return true;
        }

        static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            // Clamping keeps the nearest point on the segment. For a = (0, 0), b = (4, 0) and p =
            // (6, 0), t is 24 / 16 = 1.5, becomes 1, and the distance is 2.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            return Vector2.Distance(p, a + ab * t);
        }

        /// <summary>
        /// Looks for a gap between the two polygons along the normals of a's edges only, which is
        /// why Overlap calls it both ways round. Two convex polygons are apart exactly when one of
        /// these normals shows a gap.
        /// </summary>
        static bool Separated(Vector2[] a, Vector2[] b)
        {
            for (int i = 0; i < a.Length; i++)
            {
                var e = a[(i + 1) % a.Length] - a[i];
                // The normal keeps the edge's length. That scales both ranges alike, so comparing
                // them is unaffected.
                var n = new Vector2(-e.Y, e.X);
                float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
                foreach (var p in a) { float d = Vector2.Dot(p, n); minA = Math.Min(minA, d); maxA = Math.Max(maxA, d); }
                foreach (var p in b) { float d = Vector2.Dot(p, n); minB = Math.Min(minB, d); maxB = Math.Max(maxB, d); }
                // Equal ends count as a gap, matching the strict comparison for circles: ranges 0
                // to 2 and 2 to 4 are separated.
                if (maxA <= minB || maxB <= minA) return true;
            }
            return false;
        }
    }
}
