using System.Numerics;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>
/// The physics load of a busy defence frame: a walled arena, a crowd of enemies wandering between
/// random waypoints (moved by a character controller, or by setting their position), and fast
/// small trigger projectiles flying across it.
/// </summary>
static class CrowdScene
{
    public const float HalfSize = 60;

    public static void Build(World world, int enemies, int projectiles, CrowdMotion motion)
    {
        var random = world.Random;
        Wall("north", new Vector3(0, 0, HalfSize + 0.5f), new Vector2(2 * HalfSize + 2, 1), 0);
        Wall("south", new Vector3(0, 0, -HalfSize - 0.5f), new Vector2(2 * HalfSize + 2, 1), 0);
        Wall("east", new Vector3(HalfSize + 0.5f, 0, 0), new Vector2(1, 2 * HalfSize), 0);
        Wall("west", new Vector3(-HalfSize - 0.5f, 0, 0), new Vector2(1, 2 * HalfSize), 0);
        for (int i = 0; i < 6; i++)
            Wall($"block{i}", new Vector3(random.Range(-40f, 40f), 0, random.Range(-40f, 40f)), new Vector2(random.Range(2f, 12f), 1), random.Range(0f, MathF.PI));

        for (int i = 0; i < enemies; i++)
        {
            var obj = new SceneObject($"enemy{i}") { Layer = Layers.Enemies };
            obj.Transform.Position = RandomPoint(random);
            obj.AddComponent<CircleCollider>().Radius = 0.4f;
            var wanderer = obj.AddComponent<Wanderer>();
            if (motion != CrowdMotion.SetPosition)
            {
                var controller = obj.AddComponent<CharacterController3D>();
                controller.Radius = 0.4f;
                controller.CollisionMask = motion == CrowdMotion.ControllersBlockingEachOther
                    ? LayerMask.Of(Layers.Obstacles, Layers.Enemies)
                    : LayerMask.Of(Layers.Obstacles);
                wanderer.Controller = controller;
            }
        }

        for (int i = 0; i < projectiles; i++)
        {
            var obj = new SceneObject($"bullet{i}") { Layer = Layers.Projectiles };
            var collider = obj.AddComponent<CircleCollider>();
            collider.Radius = 0.1f;
            collider.IsTrigger = true;
            obj.AddComponent<Bullet>().Launch();
        }
    }

    public static void Wall(string name, Vector3 position, Vector2 size, float yaw)
    {
        var obj = new SceneObject(name) { Layer = Layers.Obstacles };
        obj.Transform.Position = position;
        obj.Transform.Yaw = yaw;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    public static Vector3 RandomPoint(IRandomSource random) =>
        new(random.Range(-HalfSize + 1, HalfSize - 1), 0, random.Range(-HalfSize + 1, HalfSize - 1));
}

enum CrowdMotion
{
    /// <summary>Each enemy moves with a character controller that stops at walls.</summary>
    Controllers,
    /// <summary>Controllers that also stop at the other enemies.</summary>
    ControllersBlockingEachOther,
    /// <summary>Each enemy sets its position; no collision.</summary>
    SetPosition,
}

/// <summary>Walks towards a random waypoint and picks another on arrival.</summary>
sealed class Wanderer : Component
{
    public CharacterController3D? Controller;
    public float Speed = 3;
    Vector3 _target;

    protected override void OnStarted() => _target = CrowdScene.RandomPoint(World.Random);

    protected override void OnFrame()
    {
        var position = Transform.Position;
        var to = new Vector3(_target.X - position.X, 0, _target.Z - position.Z);
        float distance = to.Length();
        if (distance < 1 || (Controller is not null && Controller.CollidedLastMove && World.Random.Range(0, 30) == 0))
        {
            _target = CrowdScene.RandomPoint(World.Random);
            return;
        }
        var motion = to * (Speed * World.Clock.DeltaTime / distance);
        if (Controller is not null) Controller.Move(motion);
        else Transform.Position = position + motion;
    }
}

/// <summary>Flies straight across the arena and is relaunched from an edge when it leaves.</summary>
sealed class Bullet : Component
{
    public static long Enters;
    public static long Exits;
    public float Speed = 40;
    public float HalfSize = CrowdScene.HalfSize;
    Vector3 _velocity;

    public void Launch()
    {
        var random = World.Random;
        float h = HalfSize;
        float along = random.Range(-h, h);
        int side = random.Range(0, 4);
        Transform.Position = side switch
        {
            0 => new Vector3(-h, 0, along),
            1 => new Vector3(h, 0, along),
            2 => new Vector3(along, 0, -h),
            _ => new Vector3(along, 0, h),
        };
        // Aim at a random point inside so that every shot crosses the crowd.
        var to = new Vector3(random.Range(-h + 1, h - 1), 0, random.Range(-h + 1, h - 1)) - Transform.Position;
        _velocity = Vector3.Normalize(to) * Speed;
    }

    protected override void OnFrame()
    {
        var p = Transform.Position + _velocity * World.Clock.DeltaTime;
        float limit = HalfSize + 2;
        if (MathF.Abs(p.X) > limit || MathF.Abs(p.Z) > limit) Launch();
        else Transform.Position = p;
    }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}
