/*
 * Builds the whole arena in code from Build: floor and grid, walls and obstacles, the trigger
 * zone, the player, then the camera and the HUD. The player is made before the camera because the
 * camera follows its transform. Walls and obstacles both go through Solid, which gives the
 * collider and the drawn box one size. The zone and the player meet only through physics:
 * ArenaLightZone reacts to colliders whose object has the ArenaMarkerMover added in BuildPlayer.
 * Explicit draw orders run from the floor at -100 through the grid and the zone to the player at
 * 10.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>
/// A walled test arena: a floor with a grid, a few obstacles, a player marker driven by the move
/// and aim input, a light zone that lights up while the marker stands in it, a follow camera and
/// a small HUD. Used to check movement, triggers, the camera and drawing end to end.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    /// <summary>Inner size of the arena, X by Z.</summary>
    public static readonly Vector2 Size = new(32f, 20f);
    public static readonly Vector3 PlayerStart = new(-5f, 0f, 0f);
    /// <summary>
    /// With ZoneSize the zone spans X 2.5 to 7.5 and Z 0 to 4, so a player starting at X -5 begins
    /// outside it.
    /// </summary>
    public static readonly Vector3 ZoneCenter = new(5f, 0f, 2f);
    public static readonly Vector2 ZoneSize = new(5f, 4f);

    const float WallThickness = 1f;
    const float GridStep = 4f;

    static readonly Color FloorColor = Color.FromBytes(34, 37, 43);
    static readonly Color GridColor = Color.FromBytes(46, 50, 58);
    static readonly Color WallColor = Color.FromBytes(92, 100, 116);
    static readonly Color ObstacleColor = Color.FromBytes(120, 104, 88);
    static readonly Color PlayerColor = Color.FromBytes(80, 190, 255);

    public static void Build(World world)
    {
        BuildFloor();
        BuildWalls();
        Obstacle("Crate", new Vector3(0f, 0f, -5f), new Vector2(3f, 2f), 0f);
        Obstacle("Pillar", new Vector3(-9f, 0f, 5f), new Vector2(2f, 2f), 0f);
        Obstacle("Barrier", new Vector3(10f, 0f, -5f), new Vector2(4f, 1f), 30f);
        Obstacle("Block", new Vector3(-11f, 0f, -6f), new Vector2(1.5f, 3f), 0f);
        BuildLightZone();
        var player = BuildPlayer();
        BuildCamera(player.Transform);
        BuildHud();
    }

    static void BuildFloor()
    {
        var floor = new SceneObject("Floor");
        var shape = floor.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Box;
        shape.Size = Size;
        shape.Color = FloorColor;
        shape.Order = -100;

        // Grid lines make movement visible against the plain floor.
        var half = Size * 0.5f;
        // Half of 32 is 16, so lines stand at X -12, -8 and so on to 12. The 0.01 margin keeps
        // rounding from adding one on the wall's edge at 16.
        for (float x = -half.X + GridStep; x < half.X - 0.01f; x += GridStep) GridLine(floor.Transform, new Vector3(x, 0f, 0f), new Vector2(0.05f, Size.Y));
        // Half of 20 is 10, which gives Z -6, -2, 2 and 6; no line runs through Z 0.
        for (float z = -half.Y + GridStep; z < half.Y - 0.01f; z += GridStep) GridLine(floor.Transform, new Vector3(0f, 0f, z), new Vector2(Size.X, 0.05f));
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

    static void BuildWalls()
    {
        var half = Size * 0.5f;
        float t = WallThickness;
        // The centre lies half a thickness outside the floor, at Z 10.5, so the inner face is
        // exactly at 10. The length of 34 reaches over both corners.
        Wall("WallNorth", new Vector3(0f, 0f, half.Y + t * 0.5f), new Vector2(Size.X + 2f * t, t));
        Wall("WallSouth", new Vector3(0f, 0f, -half.Y - t * 0.5f), new Vector2(Size.X + 2f * t, t));
        // The north and south walls already fill the corners, so the side walls need only the
        // inner depth of 20.
        Wall("WallEast", new Vector3(half.X + t * 0.5f, 0f, 0f), new Vector2(t, Size.Y));
        Wall("WallWest", new Vector3(-half.X - t * 0.5f, 0f, 0f), new Vector2(t, Size.Y));
    }

    static void Wall(string name, Vector3 position, Vector2 size) => Solid(name, position, size, 0f, WallColor);

    static void Obstacle(string name, Vector3 position, Vector2 size, float yawDegrees) => Solid(name, position, size, yawDegrees, ObstacleColor);

    static void Solid(string name, Vector3 position, Vector2 size, float yawDegrees, Color color)
    {
        var obj = new SceneObject(name) { Layer = Layers.Obstacles };
        obj.Transform.Position = position;
        // Yaw takes radians while callers pass degrees: the Barrier's 30 becomes about 0.52.
        obj.Transform.Yaw = yawDegrees * (MathF.PI / 180f);
        // Collider and shape share the size, so what blocks the player matches what is drawn.
        obj.AddComponent<BoxCollider>().Size = size;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Box;
        shape.Size = size;
        shape.Color = color;
    }

    static void BuildLightZone()
    {
        var zone = new SceneObject("LightZone") { Layer = Layers.Zones };
        zone.Transform.Position = ZoneCenter;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = ZoneSize;
        trigger.IsTrigger = true;

        // Neither shape gets a colour here, because ArenaLightZone paints both when it starts. The
        // outline's order is one above the fill's, which keeps it on top.
        var fill = zone.AddComponent<ShapeRenderer>();
        fill.Shape = ShapeKind.Box;
        fill.Size = ZoneSize;
        fill.Order = -50;

        var outlineObject = new SceneObject("Outline", zone.Transform);
        var outline = outlineObject.AddComponent<ShapeRenderer>();
        outline.Shape = ShapeKind.BoxOutline;
        outline.Size = ZoneSize;
        outline.Order = -49;

        var light = zone.AddComponent<ArenaLightZone>();
        // Refresh skips a shape that is null, so without these two links the zone would still
        // count visitors but show no change.
        light.Fill = fill;
        light.Outline = outline;
    }

    static SceneObject BuildPlayer()
    {
        var player = new SceneObject("Player") { Layer = Layers.Player };
        player.Transform.Position = PlayerStart;
        var shape = player.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        shape.Size = Vector2.One;
        shape.Color = PlayerColor;
        shape.FacingMark = true;
        shape.Order = 10;
        var controller = player.AddComponent<CharacterController3D>();
        // Half the drawn size of 1, like the trigger circle below; change the three together.
        controller.Radius = 0.5f;
        // The controller is not a collider: this circle is what the light zone's trigger sees.
        player.AddComponent<CircleCollider>().Radius = 0.5f;
        // The mover looks up the controller once, when it starts; without one it would move the
        // transform directly.
        player.AddComponent<ArenaMarkerMover>();
        return player;
    }

    static void BuildCamera(Transform target)
    {
        var obj = new SceneObject("Main Camera");
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ViewHeight = 20f;
        obj.AddComponent<ArenaCameraFollow>().Target = target;
        // Starts the camera where ArenaCameraFollow will hold it. The 20 equals that component's
        // default Height, so the first follow step causes no jump.
        obj.Transform.Position = new Vector3(target.Position.X, 20f, target.Position.Z);
    }

    static void BuildHud()
    {
        var hud = new SceneObject("HUD") { Layer = Layers.UI };
        hud.AddComponent<UIRect>();
        hud.AddComponent<Canvas>();

        // A dark plate keeps the labels readable over whatever the camera shows below them.
        var plate = new SceneObject("LabelPlate", hud.Transform) { Layer = Layers.UI };
        var plateRect = plate.AddComponent<UIRect>();
        // With both anchors and the pivot at zero, the position is an offset of the plate's own
        // corner and SizeDelta is its full size.
        plateRect.AnchorMin = Vector2.Zero;
        plateRect.AnchorMax = Vector2.Zero;
        plateRect.Pivot = Vector2.Zero;
        plateRect.AnchoredPosition = new Vector2(6f, 6f);
        // Covers 6 to 256 across and 6 to 64 down, enough for the two label rows, the lower of
        // which ends at about 60.
        plateRect.SizeDelta = new Vector2(250f, 58f);
        var plateImage = plate.AddComponent<UIImage>();
        plateImage.Color = new Color(0f, 0f, 0f, 0.55f);
        plateImage.RaycastTarget = false;

        var frame = Label(hud.Transform, "FrameTime", new Vector2(14f, 10f), 20, Color.FromBytes(235, 238, 245));
        // Has to sit on the label's own object, since it finds its UIText with GetComponent and
        // does nothing without one.
        frame.SceneObject.AddComponent<ArenaFrameTimeLabel>();
        var help = Label(hud.Transform, "Help", new Vector2(14f, 38f), 16, Color.FromBytes(160, 168, 184));
        help.Text = "WASD move · Esc pause";
    }

    static UIText Label(Transform parent, string name, Vector2 topLeft, int fontSize, Color color)
    {
        var obj = new SceneObject(name, parent) { Layer = Layers.UI };
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        // The height follows the font: size 20 gives 28, so the frame time row from 10 ends at 38,
        // just where the help row starts.
        rect.SizeDelta = new Vector2(420f, fontSize * 1.4f);
        var text = obj.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlignment.UpperLeft;
        text.RaycastTarget = false;
        return text;
    }
}
