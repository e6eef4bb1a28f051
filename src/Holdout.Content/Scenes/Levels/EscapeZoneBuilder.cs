using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Environment;

namespace Holdout.Content.Scenes;

/// <summary>A level's way home: a green-lit square where E, then five seconds inside, brings the player back to the shelter.</summary>
public static class EscapeZoneBuilder
{
    public const string ZoneName = "EscapeZone";

    public static readonly Vector2 Size = new(4f, 4f);
    public static readonly Color FloorColor = Color.FromBytes(60, 140, 90, 70);

    public static EscapeZone Build(Vector3 position)
    {
        var zone = ActivationZoneBuilder.Build<EscapeZone>(new ActivationZoneBuilder.Settings
        {
            Name = ZoneName, Position = position, Size = Size, Prompt = "E: escape",
        });
        zone.HomeLevel = HomeLevel.Name;
        var floor = zone.SceneObject.AddComponent<ShapeRenderer>();
        floor.Shape = ShapeKind.Box;
        floor.Size = Size;
        floor.Color = FloorColor;
        floor.Order = -60;
        return zone;
    }
}
