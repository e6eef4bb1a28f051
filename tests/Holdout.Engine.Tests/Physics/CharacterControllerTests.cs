/*
 * Checks how a character controller moves among walls, triggers and layers by placing shapes at
 * known coordinates and comparing where the character ends up with positions worked out by hand.
 * Each test opens its own TestWorld before it creates objects, since the scene helpers take no
 * world argument. Move returns whether something blocked it, and a blocked character is expected
 * to stop Skin short of contact. The world is stepped only where a test wants time to pass between
 * moves.
 */
using System.Numerics;
using Holdout.TestKit;
using static Holdout.Engine.Tests.Physics.PhysicsScene;

namespace Holdout.Engine.Tests.Physics;

public class CharacterControllerTests
{
    const float Skin = 0.01f;

    /// <summary>A character of radius 0.5 at the origin and a wall whose near face is at x = 4.5.</summary>
    static CharacterController3D CharacterBesideWall(float wallThickness = 1)
    {
        // The centre shifts with the thickness so that the near face stays at 4.5: 4.5 + 1 / 2 = 5
        // for the default, 4.525 for a thickness of 0.05.
        Box("wall", At(4.5f + wallThickness / 2, 0), new Vector2(wallThickness, 40));
        return Object("hero", Vector3.Zero, Layers.Player).AddComponent<CharacterController3D>();
    }

    [Fact]
    public void Stops_at_a_wall_and_slides_along_it()
    {
        using var tw = new TestWorld();
        var hero = CharacterBesideWall();

        Assert.True(hero.Move(new Vector3(10, 0, 0)));
        Assert.Equal(4.0f - Skin, hero.Transform.Position.X, 2);
        Assert.Equal(0, hero.Transform.Position.Z, 4);

        // Pushing into the wall at an angle keeps the part along it.
        Assert.True(hero.Move(new Vector3(3, 0, 5)));
        Assert.Equal(4.0f - Skin, hero.Transform.Position.X, 2);
        Assert.Equal(5, hero.Transform.Position.Z, 3);

        // Moving away is free.
        Assert.False(hero.Move(new Vector3(-1, 0, 0)));
        Assert.Equal(3.0f - Skin, hero.Transform.Position.X, 2);
    }

    [Fact]
    public void Slides_along_a_turned_wall()
    {
        using var tw = new TestWorld();
        // A wall across the path, turned 45 degrees so that it runs along (1, 1): pushing straight
        // along +X runs up its face towards +Z.
        Box("slant", At(5, 0), new Vector2(1, 30), yawDegrees: 45);
        var hero = Object("hero", Vector3.Zero).AddComponent<CharacterController3D>();
        // Twelve units of push in small steps: the first part only closes the gap, and the rest
        // has to turn into sliding.
        for (int i = 0; i < 120; i++) hero.Move(new Vector3(0.1f, 0, 0));
        var p = hero.Transform.Position;
        // The wall's face is the line x - z = 5 - 0.5 * sqrt(2); the centre stays a radius away from it.
        float faceDistance = (5 - MathF.Sqrt(2) / 2 - (p.X - p.Z)) / MathF.Sqrt(2);
        Assert.InRange(faceDistance, 0.5f, 0.5f + 2 * Skin);
        Assert.True(p.Z > 3, $"slid only to {p}");
    }

    public static TheoryData<float, int> FastMoves => new()
    {
        { 1000f, 1 },   // one enormous move
        { 50f, 10 },    // 3000 units per second at 60 frames per second
        { 0.3f, 60 },   // slow steps pressing on the wall
    };

    [Theory]
    [MemberData(nameof(FastMoves))]
    public void Never_passes_through_a_thin_wall(float step, int count)
    {
        using var tw = new TestWorld();
        var hero = CharacterBesideWall(wallThickness: 0.05f);
        for (int i = 0; i < count; i++)
        {
            hero.Move(new Vector3(step, 0, 0));
            tw.Step();
        }
        // The wall spans 4.5 to 4.55, so a character that got through would be well beyond 4.0,
        // while one resting against it sits near 4.5 - 0.5 - 0.01 = 3.99.
        Assert.InRange(hero.Transform.Position.X, 3.9f, 4.0f);
    }

    [Fact]
    public void Ignores_its_own_colliders_triggers_and_layers_outside_its_mask()
    {
        using var tw = new TestWorld();
        var hero = Object("hero", Vector3.Zero, Layers.Player);
        hero.AddComponent<CapsuleCollider>();
        var hand = Object("hand", At(0.8f, 0), parent: hero.Transform);
        hand.AddComponent<BoxCollider>();
        var controller = hero.AddComponent<CharacterController3D>();
        // The zone is on the layer that walls use, so only its trigger flag lets the character
        // through.
        Box("zone", At(3, 0), new Vector2(1, 4), trigger: true, layer: Layers.Obstacles);
        Circle("zombie", At(5, 0), 0.5f, layer: Layers.Enemies);
        Box("crate", At(8, 0), new Vector2(1, 1), layer: Layers.Default);

        Assert.True(controller.Move(new Vector3(20, 0, 0)));
        Assert.Equal(7.0f - Skin, hero.Transform.Position.X, 2);

        // Now the crate's layer is off the mask and the zombie's is on it. The zombie's near side
        // is at 5 - 0.5 = 4.5, which stops the centre at 3.99.
        controller.CollisionMask = LayerMask.Of(Layers.Enemies);
        controller.Transform.Position = Vector3.Zero;
        controller.Move(new Vector3(20, 0, 0));
        Assert.Equal(4.0f - Skin, hero.Transform.Position.X, 2);
    }

    [Fact]
    public void Is_pushed_out_of_a_wall_placed_on_it()
    {
        using var tw = new TestWorld();
        var hero = Object("hero", Vector3.Zero).AddComponent<CharacterController3D>();
        Box("door", At(0.6f, 0), new Vector2(1, 4));
        // The door spans x from 0.1 to 1.1 and overlaps the character by 0.4. The move has no X
        // part, so the change in X checked below can come only from the push-out.
        hero.Move(new Vector3(0, 0, 0.1f));
        Assert.InRange(hero.Transform.Position.X, -0.41f - Skin, -0.39f);
        Assert.Equal(0.1f, hero.Transform.Position.Z, 3);
    }

    [Fact]
    public void Stands_on_the_ground_and_reports_its_velocity()
    {
        using var tw = new TestWorld();
        var hero = Object("hero", Vector3.Zero).AddComponent<CharacterController3D>();
        Assert.True(hero.IsGrounded);

        hero.Transform.Position = new Vector3(0, 3, 0);
        Assert.False(hero.IsGrounded);
        hero.Move(new Vector3(0, -10, 0));
        Assert.Equal(0, hero.Transform.Position.Y, 4);
        Assert.True(hero.IsGrounded);

        tw.Step(0.5f);
        // Velocity is the move divided by the time of the last step: (1, 0, 2) / 0.5 = (2, 0, 4).
        hero.Move(new Vector3(1, 0, 2));
        Assert.Equal(new Vector3(2, 0, 4), hero.Velocity);
    }
}
