/*
 * Tests the physics queries (box, ray, circle and sphere casts, and box and circle overlaps)
 * together with the layer masks that filter them. Many tests share the row of colliders from
 * BuildLane, so their expected names and distances follow from its coordinates. The queries work
 * on the ground plane: a Vector2's Y is world Z, and height does not affect what is hit. Later
 * tests change colliders, or copy them, and query again without a step in between.
 */
using System.Numerics;
using Holdout.TestKit;
using static Holdout.Engine.Tests.Physics.PhysicsScene;

namespace Holdout.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Along the X axis: an enemy at x = 3, a wall whose near face is at x = 5, a trigger item at
    /// x = 2 and another wall on the Default layer further on at x = 8.
    /// </summary>
    static void BuildLane()
    {
        // The spans along X are 2.5 to 3.5 for the enemy, 5 to 6 for the wall, 1.75 to 2.25 for
        // the item and 8 to 9 for the fence. Each has its own layer, so a mask can pick out any of
        // them.
        Circle("enemy", At(3, 0), 0.5f, layer: Layers.Enemies);
        Box("wall", At(5.5f, 0), new Vector2(1, 4), layer: Layers.Obstacles);
        Circle("item", At(2, 0), 0.25f, trigger: true, layer: Layers.Items);
        Box("fence", At(8.5f, 0), new Vector2(1, 4), layer: Layers.Default);
    }

    /// <summary>
    /// Each row holds the mask's layers, includeTriggers, the expected name and the distance. The
    /// distance is the near side less half the cast box: 5 - 0.5 = 4.5 for the wall, 1.75 - 0.5 =
    /// 1.25 for the item. A null name means no hit, and its distance is not read.
    /// </summary>
    public static TheoryData<int[], bool, string?, float> BoxCastCases => new()
    {
        { [Layers.Obstacles], false, "wall", 4.5f },
        { [Layers.Enemies, Layers.Obstacles], false, "enemy", 2.0f },
        { [Layers.Items, Layers.Obstacles], false, "wall", 4.5f },  // triggers are skipped by default
        { [Layers.Items, Layers.Obstacles], true, "item", 1.25f },
        { [Layers.Default], false, "fence", 7.5f },
        { [Layers.Zones], false, null, 0 },
        { [], false, null, 0 },
    };

    [Theory]
    [MemberData(nameof(BoxCastCases))]
    public void Box_cast_finds_the_first_collider_on_the_mask(int[] layers, bool includeTriggers, string? expected, float distance)
    {
        using var tw = new TestWorld();
        BuildLane();
        // The second argument is the full size, so the box reaches 0.5 ahead of its centre;
        // OverlapBox below takes half extents instead.
        var hit = tw.World.Physics.BoxCast(Vector2.Zero, new Vector2(1, 1), 0, Vector2.UnitX, 20, LayerMask.Of(layers), includeTriggers);
        Assert.Equal(expected, hit?.Collider.Name);
        if (hit is { } h)
        {
            Assert.Equal(distance, h.Distance, 3);
            // The normal points from the surface back towards the start of the cast.
            Assert.Equal(-1, h.Normal.X, 3);
        }
    }

    [Fact]
    public void Box_cast_turns_with_its_angle_and_stops_at_its_distance()
    {
        using var tw = new TestWorld();
        BuildLane();
        var physics = tw.World.Physics;
        var walls = LayerMask.Of(Layers.Obstacles);
        // Turned 45 degrees, the unit box reaches half its diagonal ahead.
        var turned = physics.BoxCast(Vector2.Zero, Vector2.One, 45, Vector2.UnitX, 20, walls);
        // The angle is in degrees. Half the diagonal of a unit box is sqrt(0.5), about 0.707, so
        // contact comes at 4.293 instead of 4.5.
        Assert.Equal(5 - MathF.Sqrt(0.5f), turned!.Value.Distance, 3);
        // Contact needs 4.5, so a cast of 4.4 ends 0.1 short.
        Assert.Null(physics.BoxCast(Vector2.Zero, Vector2.One, 0, Vector2.UnitX, 4.4f, walls));
        // Moving along the wall's face, never into it.
        Assert.Null(physics.BoxCast(new Vector2(4.5f, -5), Vector2.One, 0, Vector2.UnitY, 20, walls));
        // Starting inside: a hit at distance 0.
        Assert.Equal(0, physics.BoxCast(new Vector2(5.5f, 0), Vector2.One, 0, Vector2.UnitX, 1, walls)!.Value.Distance);
        // Against a turned wall the normal is the wall's face.
        Box("slant", At(0, 6), new Vector2(4, 1), yawDegrees: 45);
        // UnitY on the plane runs along world Z, towards the slant. The lane's wall starts at x =
        // 5, far outside the path of this 0.2 wide box.
        var slant = physics.BoxCast(Vector2.Zero, new Vector2(0.2f, 0.2f), 0, Vector2.UnitY, 20, walls)!.Value;
        Assert.Equal("slant", slant.Collider.Name);
        Assert.Equal(-MathF.Sqrt(0.5f), slant.Normal.Z, 3);
        Assert.Equal(MathF.Sqrt(0.5f), MathF.Abs(slant.Normal.X), 3);
    }

    /// <summary>
    /// The expected names are in alphabetical order because the test sorts the results, whose own
    /// order is left open.
    /// </summary>
    public static TheoryData<int[], bool, string[]> OverlapBoxCases => new()
    {
        { [Layers.Obstacles], true, ["wall"] },
        { [Layers.Enemies, Layers.Items], true, ["enemy", "item"] },
        { [Layers.Enemies, Layers.Items], false, ["enemy"] },
        { [Layers.Obstacles, Layers.Default, Layers.Enemies, Layers.Items], true, ["enemy", "fence", "item", "wall"] },
        { [Layers.Player], true, [] },
    };

    [Theory]
    [MemberData(nameof(OverlapBoxCases))]
    public void Overlap_box_reports_the_colliders_on_the_mask(int[] layers, bool includeTriggers, string[] expected)
    {
        using var tw = new TestWorld();
        BuildLane();
        var results = new List<Collider> { null! }; // cleared by the query
        // The half extents cover x from 1 to 9 and z from -1 to 1, which takes in the whole lane.
        // The box is centred at height 7 while the colliders are at 0, so they are found only
        // because height is ignored.
        int count = tw.World.Physics.OverlapBox(new Vector3(5, 7, 0), new Vector3(4, 1, 1), Quaternion.Identity, LayerMask.Of(layers), results, includeTriggers);
        Assert.Equal(expected, results.Select(c => c.Name).Order());
        Assert.Equal(expected.Length, count);
    }

    [Fact]
    public void Overlap_box_turns_with_the_rotation_yaw()
    {
        using var tw = new TestWorld();
        // Both circles are 3 from the origin: within the box's long half of 4, but outside its
        // short half of 0.5.
        Circle("north", At(0, 3), 0.2f);
        Circle("east", At(3, 0), 0.2f);
        var results = new List<Collider>();
        var physics = tw.World.Physics;
        // Long along X: sees east only; turned a quarter, long along Z: sees north only.
        physics.OverlapBox(Vector3.Zero, new Vector3(4, 1, 0.5f), Quaternion.Identity, LayerMask.All, results);
        Assert.Equal(["east"], results.Select(c => c.Name));
        physics.OverlapBox(Vector3.Zero, new Vector3(4, 1, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), LayerMask.All, results);
        Assert.Equal(["north"], results.Select(c => c.Name));
    }

    [Fact]
    public void Ray_and_circle_casts_report_the_nearest_hit_with_point_normal_and_distance()
    {
        using var tw = new TestWorld();
        BuildLane();
        var physics = tw.World.Physics;
        var solid = LayerMask.Of(Layers.Enemies, Layers.Obstacles);

        // The ray runs at height 1.5 and still hits the enemy at height 0. The hit point keeps the
        // ray's height, and the distance is 3 - 0.5 = 2.5.
        Assert.True(physics.Raycast(new Vector3(0, 1.5f, 0), new Vector3(1, 0, 0), 100, solid, out var ray));
        Assert.Equal("enemy", ray.Collider.Name);
        Assert.Equal(2.5f, ray.Distance, 4);
        Assert.Equal(new Vector3(2.5f, 1.5f, 0), ray.Point);
        Assert.Equal(new Vector3(-1, 0, 0), ray.Normal);

        // A ray passing beside the enemy reaches the wall; the direction's height is ignored.
        Assert.True(physics.Raycast(new Vector3(0, 0, 1), new Vector3(2, 5, 0), float.PositiveInfinity, solid, out ray));
        // At z = 1 the ray clears the enemy's radius of 0.5 but meets the wall, which spans z from
        // -2 to 2. The distance of 5 is measured on the plane, along (1, 0) rather than the tilted
        // direction.
        Assert.Equal(("wall", 5f), (ray.Collider.Name, ray.Distance));

        // The enemy begins at 2.5, so this ray ends just before it.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 2.4f, solid, out _));
        Assert.False(physics.Raycast(Vector3.Zero, -Vector3.UnitX, 100, solid, out _));

        // A circle of radius 0.5 passing 0.8 beside the enemy's centre still clips it.
        Assert.True(physics.CircleCast(new Vector2(0, 0.8f), 0.5f, Vector2.UnitX, 100, solid, out var circle));
        Assert.Equal("enemy", circle.Collider.Name);
        // The two radii add up to 1 and the centres pass 0.8 apart, so contact comes sqrt(1 -
        // 0.64) = 0.6 before the enemy's centre, at 2.4.
        Assert.Equal(3 - MathF.Sqrt(1 - 0.64f), circle.Distance, 4);
        // With radius 0.1 the sum is 0.6, less than 0.8, so the sphere passes the enemy and stops
        // at 5 - 0.1 = 4.9.
        Assert.True(physics.SphereCast(new Vector3(0, 0, 0.8f), 0.1f, Vector3.UnitX, 100, solid, out var sphere));
        Assert.Equal("wall", sphere.Collider.Name);
        Assert.Equal(4.9f, sphere.Distance, 4);

        // A cast that starts inside hits at once.
        Assert.True(physics.Raycast(At(3, 0), Vector3.UnitX, 10, solid, out ray));
        Assert.Equal(("enemy", 0f), (ray.Collider.Name, ray.Distance));
    }

    [Fact]
    public void A_long_cast_finds_a_collider_far_away_and_the_nearest_of_several()
    {
        using var tw = new TestWorld();
        // The farther circle is created first, so returning the first one added would fail the
        // nearest-hit check at the end.
        Circle("far", At(900, 3), 1);
        Circle("near", At(600, -3), 1);
        var physics = tw.World.Physics;
        Assert.True(physics.Raycast(new Vector3(0, 0, 3), Vector3.UnitX, float.PositiveInfinity, LayerMask.All, out var hit));
        Assert.Equal(("far", 899f), (hit.Collider.Name, hit.Distance));
        // The sweep covers z from -3.5 to 3.5 and so meets both circles. The ray above, at z = 3,
        // passes 6 away from the near one.
        Assert.True(physics.CircleCast(Vector2.Zero, 3.5f, Vector2.UnitX, 2000, LayerMask.All, out hit));
        Assert.Equal("near", hit.Collider.Name);
    }

    /// <summary>
    /// Ways to bring the box to the target. Each needs a case in the switch and an InlineData row;
    /// without a case the box would stay at x = 2 and the query at the target would find nothing.
    /// </summary>
    public enum Change { MoveObject, MoveParent, TurnParent, ResizeCollider, ShiftOffset, ReparentThenMoveNewParent, Enable }

    [Theory]
    [InlineData(Change.MoveObject)]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.TurnParent)]
    [InlineData(Change.ResizeCollider)]
    [InlineData(Change.ShiftOffset)]
    [InlineData(Change.ReparentThenMoveNewParent)]
    [InlineData(Change.Enable)]
    public void Queries_see_changes_made_earlier_in_the_same_frame(Change change)
    {
        using var tw = new TestWorld();
        var parent = Object("parent", At(0, 0));
        var child = Object("child", At(0, 0), parent: parent.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = child.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.5f, 0.5f);
        // Lets the world take in the box at its old place first, so that a later query has
        // something outdated to get wrong.
        tw.Step();

        var physics = tw.World.Physics;
        var results = new List<Collider>();
        var target = new Vector2(10, 0);
        switch (change)
        {
            case Change.MoveObject: child.Transform.Position = At(10, 0); break;
            case Change.MoveParent: parent.Transform.Position = At(8, 0); break;
            case Change.TurnParent:
                target = new Vector2(0, -2);
                parent.Transform.Yaw = MathF.PI / 2; // the child's +X offset now points to -Z
                break;
            // A width of 17 around x = 2 reaches from -6.5 to 10.5. It still covers the old place,
            // which is why the check for an empty old place leaves this case out.
            case Change.ResizeCollider: box.Size = new Vector2(17, 0.5f); break;
            case Change.ShiftOffset: box.Offset = new Vector3(8, 0, 0); break;
            case Change.ReparentThenMoveNewParent:
                var fresh = Object("fresh", At(0, 0));
                child.Transform.SetParent(fresh.Transform, keepWorldPose: true);
                // Querying here makes the world answer once under the new parent before that
                // parent moves. The move then has to be noticed through the new link, not the old
                // one.
                Assert.Equal(1, physics.OverlapCircle(new Vector2(2, 0), 0.1f, LayerMask.All, results));
                fresh.Transform.Position = At(8, 0);
                break;
            case Change.Enable:
                // The box moves while it is disabled, so enabling it has to enter it at x = 10 and
                // not where it was last seen.
                box.Enabled = false;
                child.Transform.Position = At(10, 0);
                Assert.Equal(0, physics.OverlapCircle(target, 0.1f, LayerMask.All, results));
                box.Enabled = true;
                break;
        }
        Assert.Equal(1, physics.OverlapCircle(target, 0.1f, LayerMask.All, results));
        if (change is not Change.ResizeCollider) Assert.Equal(0, physics.OverlapCircle(new Vector2(2, 0), 0.1f, LayerMask.All, results));
        // Starts 5 before the target along Z and runs for 10, so casts are checked against the
        // same change as overlaps.
        Assert.True(physics.Raycast(new Vector3(target.X, 0, target.Y - 5), Vector3.UnitZ, 10, LayerMask.All, out var hit));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void A_template_copy_carries_its_collider_shape_and_takes_part_at_once()
    {
        using var tw = new TestWorld();
        var template = Box("crate", At(0, 0), new Vector2(3, 1), trigger: true, layer: Layers.Items);
        // Set before copying, since the copy is expected to carry the offset as well as the size,
        // layer and trigger flag.
        template.Offset = new Vector3(0, 0, 1);
        template.SceneObject.SetActive(false);
        var copy = SceneObject.Instantiate(template.SceneObject, At(20, 0), Quaternion.Identity);
        copy.SetActive(true);
        var results = new List<Collider>();
        // 3 wide around x = 20, shifted to z = 1.
        Assert.Equal(1, tw.World.Physics.OverlapCircle(new Vector2(21.4f, 1), 0.05f, LayerMask.Of(Layers.Items), results));
        Assert.True(results[0].IsTrigger);
        Assert.NotSame(template, results[0]);
        // With the offset the copy spans z from 0.5 to 1.5, so nothing is at z = 0. A copy that
        // lost its offset would span -0.5 to 0.5 and be found here.
        Assert.Equal(0, tw.World.Physics.OverlapCircle(new Vector2(21.4f, 0), 0.05f, LayerMask.All, results));
    }

    [Fact]
    public void Layer_masks_hold_layers_as_bits()
    {
        var mask = LayerMask.Of(Layers.Obstacles, Layers.Default);
        Assert.True(mask.Contains(Layers.Obstacles) && mask.Contains(Layers.Default));
        // Out-of-range layers must be refused explicitly: C# uses only the low five bits of the
        // shift count, so 1 << 32 is 1, and bit 0 is set in this mask.
        Assert.False(mask.Contains(Layers.Enemies) || mask.Contains(-1) || mask.Contains(32));
        // The two layers take bits 8 and 0, which gives 256 + 1 = 257.
        Assert.Equal((1 << 8) | 1, mask.Bits);
        LayerMask fromBits = 1 << Layers.Enemies;
        Assert.True(fromBits.Contains(Layers.Enemies));
        // The layers are listed in another order than they were combined in, which must make no
        // difference to equality.
        Assert.Equal(mask | fromBits, LayerMask.Of([Layers.Default, Layers.Obstacles, Layers.Enemies]));
        Assert.True(LayerMask.All.Contains(31) && !LayerMask.None.Contains(0));
        Assert.Equal(LayerMask.Of(Layers.Obstacles), mask.Without(Layers.Default));
    }
}
