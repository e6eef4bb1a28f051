using System.Numerics;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>
/// The engine's share of the game's crowd fight, without any game component: a walled square
/// field as dense as the bench scene's, a still target in the middle, and agents that walk at it
/// with character controllers stopping at walls, the target and each other, crossed by trigger
/// projectiles. The bench scene's step divided by this one's is what the game's own components cost.
/// </summary>
static class ChaseScene
{
    public const float AgentRadius = 0.45f;
    public const float TargetRadius = 0.5f;

    public static void Build(World world, int agents, int projectiles, float fieldSize)
    {
        var random = world.Random;
        float half = fieldSize * 0.5f;
        world.Physics.IgnoreLayerPair(Layers.Enemies, Layers.Enemies);
        CrowdScene.Wall("north", new Vector3(0, 0, half + 0.5f), new Vector2(fieldSize + 2, 1), 0);
        CrowdScene.Wall("south", new Vector3(0, 0, -half - 0.5f), new Vector2(fieldSize + 2, 1), 0);
        CrowdScene.Wall("east", new Vector3(half + 0.5f, 0, 0), new Vector2(1, fieldSize), 0);
        CrowdScene.Wall("west", new Vector3(-half - 0.5f, 0, 0), new Vector2(1, fieldSize), 0);

        var target = new SceneObject("target") { Layer = Layers.Player };
        target.AddComponent<CircleCollider>().Radius = TargetRadius;

        float spread = half - 2f;
        for (int i = 0; i < agents; i++)
        {
            var obj = new SceneObject($"agent{i}") { Layer = Layers.Enemies };
            Vector3 position;
            do position = new Vector3(random.Range(-spread, spread), 0, random.Range(-spread, spread));
            while (position.X * position.X + position.Z * position.Z < 64f);
            obj.Transform.Position = position;
            obj.AddComponent<CircleCollider>().Radius = AgentRadius;
            var controller = obj.AddComponent<CharacterController3D>();
            controller.Radius = AgentRadius;
            controller.CollisionMask = LayerMask.Of(Layers.Obstacles, Layers.Enemies, Layers.Player);
            var chaser = obj.AddComponent<Chaser>();
            chaser.Controller = controller;
            chaser.Speed = random.Range(2.2f, 3.2f);
        }

        for (int i = 0; i < projectiles; i++)
        {
            var obj = new SceneObject($"bullet{i}") { Layer = Layers.Projectiles };
            var collider = obj.AddComponent<CircleCollider>();
            collider.Radius = 0.1f;
            collider.IsTrigger = true;
            var bullet = obj.AddComponent<Bullet>();
            bullet.HalfSize = half;
            bullet.Launch();
        }
    }
}

/// <summary>Walks straight at the middle of the field until it is within reach of the target.</summary>
sealed class Chaser : Component
{
    const float Reach = ChaseScene.AgentRadius + ChaseScene.TargetRadius;
    public CharacterController3D? Controller;
    public float Speed = 3;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        var to = new Vector3(-position.X, 0, -position.Z);
        float distance = to.Length();
        if (distance <= Reach) return;
        Controller!.Move(to * (Speed * World.Clock.DeltaTime / distance));
    }
}
