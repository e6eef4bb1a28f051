using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Common;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Content.Scenes;

/// <summary>The levels' zombies and the spawners that bring them in.</summary>
public static class LevelZombies
{
    /// <summary>The spawners' area outline, shown with the stats overlay (F3).</summary>
    public static readonly Color SpawnAreaColor = Color.FromBytes(255, 235, 4);

    public static readonly Color FastZombieColor = Color.FromBytes(235, 120, 60);

    /// <summary>The ordinary zombie of a level's crowd.</summary>
    public static SceneObject Walker(string crowd, KillCounter kills) =>
        ZombieBuilder.Template(new ZombieBuilder.Settings { CrowdId = crowd, Kills = kills }).SceneObject;

    /// <summary>A lighter zombie that runs at the player.</summary>
    public static SceneObject Runner(string crowd, KillCounter kills)
    {
        var zombie = ZombieBuilder.Template(new ZombieBuilder.Settings
        {
            CrowdId = crowd, Kills = kills, Health = 18f, Radius = 0.4f, MinWalkSpeed = 4.2f, MaxWalkSpeed = 5f, ClawDamage = 5f,
        }).SceneObject;
        zombie.Name = "FastZombie";
        zombie.GetComponentInChildren<ShapeRenderer>(includeInactive: true)!.Color = FastZombieColor;
        return zombie;
    }

    /// <summary>A circle spawner of a pool of <paramref name="poolSize"/> copies of <paramref name="zombie"/>, left inactive for the level to switch on.</summary>
    public static CircleTimedSpawner CircleSpawner(string name, Vector3 position, float areaSize, SceneObject zombie, int poolSize)
    {
        var obj = SpawnerObject(name, position, zombie, poolSize);
        var spawner = obj.AddComponent<CircleTimedSpawner>();
        spawner.AreaSize = areaSize;
        Tune(spawner);
        Outline(obj, ShapeKind.CircleOutline, new Vector2(areaSize));
        return spawner;
    }

    public static SquareTimedSpawner SquareSpawner(string name, Vector3 position, Vector2 areaSize, SceneObject zombie, int poolSize)
    {
        var obj = SpawnerObject(name, position, zombie, poolSize);
        var spawner = obj.AddComponent<SquareTimedSpawner>();
        spawner.AreaSize = areaSize;
        Tune(spawner);
        Outline(obj, ShapeKind.BoxOutline, areaSize);
        return spawner;
    }

    static SceneObject SpawnerObject(string name, Vector3 position, SceneObject zombie, int poolSize)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = position;
        var pool = obj.AddComponent<SimpleObjectPool>();
        pool.Template = zombie;
        pool.PoolSize = poolSize;
        pool.PoolCanExpand = false;
        pool.NestWaitingPool = false;
        return obj;
    }

    static void Tune(TimedSpawner spawner)
    {
        spawner.MinFrequency = 2f;
        spawner.MaxFrequency = 4f;
    }

    /// <summary>A yellow outline of the spawn area, for developers (F3).</summary>
    public static void Outline(SceneObject spawner, ShapeKind shape, Vector2 size)
    {
        var obj = new SceneObject("AreaOutline", spawner.Transform);
        var outline = obj.AddComponent<ShapeRenderer>();
        outline.Shape = shape;
        outline.Size = size;
        outline.Color = SpawnAreaColor;
        outline.Order = -45;
        obj.AddComponent<DebugShapeToggle>().Shape = outline;
    }
}
