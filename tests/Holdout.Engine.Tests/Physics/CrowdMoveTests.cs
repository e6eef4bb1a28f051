using System.Numerics;
using Holdout.TestKit;
using static Holdout.Engine.Tests.Physics.PhysicsScene;

namespace Holdout.Engine.Tests.Physics;

public class CrowdMoveTests
{
    const float Radius = 0.4f;

    /// <summary>
    /// Characters that block each other, pressed round a pillar and a slanted wall: every move
    /// slides along several neighbours, the case a move's gathered neighbourhood is for. Nobody
    /// may end up inside anybody or anything, whether the sweeps take the short path (default
    /// cells) or the general one (cells smaller than a piece of a move). Some characters take
    /// long strides, cut into pieces that each need their own neighbourhood.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.DefaultCellSize)]
    [InlineData(0.3f)]
    public void A_packed_crowd_never_ends_up_inside_itself_or_the_walls(float cellSize)
    {
        using var tw = new TestWorld();
        var physics = tw.World.Physics;
        physics.CellSize = cellSize;
        Circle("pillar", Vector3.Zero, 1.5f, layer: Layers.Obstacles);
        Box("wall", At(0, 5), new Vector2(8, 0.5f), yawDegrees: 30);
        var crowd = new List<CharacterController3D>();
        for (float x = -11; x <= 11; x += 2)
            for (float z = -11; z <= 11; z += 2)
            {
                if (MathF.Abs(x) < 3 && MathF.Abs(z) < 7) continue;
                var obj = Object($"c{crowd.Count}", At(x, z), Layers.Enemies);
                obj.AddComponent<CircleCollider>().Radius = Radius;
                var controller = obj.AddComponent<CharacterController3D>();
                controller.Radius = Radius;
                controller.CollisionMask = LayerMask.Of(Layers.Obstacles, Layers.Enemies);
                crowd.Add(controller);
            }

        var found = new List<Collider>();
        var solids = LayerMask.Of(Layers.Obstacles, Layers.Enemies);
        for (int frame = 0; frame < 150; frame++)
        {
            for (int i = 0; i < crowd.Count; i++)
            {
                var p = crowd[i].Transform.Position;
                float stride = i % 10 == 0 ? 1.5f : 0.1f;
                crowd[i].Move(Vector3.Normalize(new Vector3(-p.X, 0, -p.Z)) * stride);
            }
            tw.Step();
            if (frame % 10 != 9) continue;
            foreach (var c in crowd)
            {
                // A little less than the radius: resting against a neighbour is allowed.
                physics.OverlapCircle(c.Transform.Position, Radius - 0.002f, solids, found);
                Assert.True(found.Count == 1 && found[0].SceneObject == c.SceneObject,
                    $"frame {frame}: {c.Name} at {c.Transform.Position} overlaps {string.Join(", ", found.Select(f => f.Name))}");
            }
        }

        // The crowd did pack: most characters are pressed against something.
        Assert.True(crowd.Count(c => c.CollidedLastMove) > crowd.Count * 3 / 4);
    }

    static CharacterController3D Character(string name, Vector3 position, float radius)
    {
        var obj = Object(name, position, Layers.Enemies);
        obj.AddComponent<CircleCollider>().Radius = radius;
        var controller = obj.AddComponent<CharacterController3D>();
        controller.Radius = radius;
        controller.CollisionMask = LayerMask.Of(Layers.Obstacles, Layers.Enemies);
        return controller;
    }

    [Theory]
    [InlineData(-0.5f, -1.91f)]   // walking away: free
    [InlineData(0.5f, -1.41f)]    // walking into the big one: stopped by it
    public void A_character_that_could_not_move_leaves_the_next_one_its_own_neighbours(float step, float expectedX)
    {
        using var tw = new TestWorld();
        // A big character pressed head-on against a wall stays where it is, so nothing in the
        // world moves before a small one right beside it walks.
        Box("wall", At(1.005f + 0.5f, 0), new Vector2(1, 10));
        var big = Character("big", Vector3.Zero, 1f);
        var small = Character("small", At(-1.41f, 0), 0.4f);

        big.Move(new Vector3(2, 0, 0));
        Assert.Equal(Vector3.Zero, big.Transform.Position);
        small.Move(new Vector3(step, 0, 0));
        Assert.Equal(expectedX, small.Transform.Position.X, 2);
    }

    [Fact]
    public void A_neighbour_put_on_another_layer_between_moves_is_seen_as_it_is_now()
    {
        using var tw = new TestWorld();
        var walker = Character("walker", Vector3.Zero, 0.5f);
        var other = Character("other", At(1.01f, 0), 0.5f);

        walker.Move(new Vector3(0.3f, 0, 0));
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        // Nothing moved, but the walker no longer collides with the other's layer.
        other.SceneObject.Layer = Layers.Items;
        walker.Move(new Vector3(0.3f, 0, 0));
        Assert.Equal(0.3f, walker.Transform.Position.X, 4);
    }
}
