using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>Floors, walls and obstacles: the static shapes a level is laid out with.</summary>
public static class LevelGeometry
{
    public const float WallThickness = 1f;

    /// <summary>The floor's object name; its tilemap is found by it.</summary>
    public const string FloorName = "Floor";

    public static readonly Color FloorColor = Color.FromBytes(34, 37, 43);
    public static readonly Color GridColor = Color.FromBytes(46, 50, 58);
    public static readonly Color WallColor = Color.FromBytes(92, 100, 116);
    public static readonly Color ObstacleColor = Color.FromBytes(120, 104, 88);

    /// <summary>
    /// A floor of <paramref name="size"/> (X by Z) centred on the origin, with grid lines every
    /// <paramref name="gridStep"/> units and a tilemap whose cells are the squares between them.
    /// </summary>
    public static SceneObject Floor(Vector2 size, float gridStep = 4f)
    {
        var floor = new SceneObject(FloorName);
        var shape = floor.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Box;
        shape.Size = size;
        shape.Color = FloorColor;
        shape.Order = -100;

        // Grid lines make movement visible against the plain floor.
        var half = size * 0.5f;
        var tiles = floor.AddComponent<Tilemap>();
        tiles.CellSize = new Vector3(gridStep, gridStep, 1f);
        tiles.Origin = new Vector3(-half.X, 0f, -half.Y);
        for (float x = -half.X + gridStep; x < half.X - 0.01f; x += gridStep) GridLine(floor.Transform, new Vector3(x, 0f, 0f), new Vector2(0.05f, size.Y));
        for (float z = -half.Y + gridStep; z < half.Y - 0.01f; z += gridStep) GridLine(floor.Transform, new Vector3(0f, 0f, z), new Vector2(size.X, 0.05f));
        return floor;
    }

    static void GridLine(Transform parent, Vector3 position, Vector2 size)
    {
        var line = new SceneObject("GridLine", parent);
        line.Transform.LocalPosition = position;
        var shape = line.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Box;
        shape.Size = size;
        shape.Color = GridColor;
        shape.Order = -99;
    }

    /// <summary>Four walls just outside an inner area of <paramref name="size"/> centred on the origin.</summary>
    public static void Walls(Vector2 size)
    {
        var half = size * 0.5f;
        float t = WallThickness;
        Solid("WallNorth", new Vector3(0f, 0f, half.Y + t * 0.5f), new Vector2(size.X + 2f * t, t), 0f, WallColor);
        Solid("WallSouth", new Vector3(0f, 0f, -half.Y - t * 0.5f), new Vector2(size.X + 2f * t, t), 0f, WallColor);
        Solid("WallEast", new Vector3(half.X + t * 0.5f, 0f, 0f), new Vector2(t, size.Y), 0f, WallColor);
        Solid("WallWest", new Vector3(-half.X - t * 0.5f, 0f, 0f), new Vector2(t, size.Y), 0f, WallColor);
    }

    public static SceneObject Obstacle(string name, Vector3 position, Vector2 size, float yawDegrees) =>
        Solid(name, position, size, yawDegrees, ObstacleColor);

    /// <summary>A box on the obstacle layer: it stops characters and projectiles.</summary>
    public static SceneObject Solid(string name, Vector3 position, Vector2 size, float yawDegrees, Color color)
    {
        var obj = new SceneObject(name) { Layer = Layers.Obstacles };
        obj.Transform.Position = position;
        obj.Transform.Yaw = yawDegrees * (MathF.PI / 180f);
        obj.AddComponent<BoxCollider>().Size = size;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Box;
        shape.Size = size;
        shape.Color = color;
        return obj;
    }
}
