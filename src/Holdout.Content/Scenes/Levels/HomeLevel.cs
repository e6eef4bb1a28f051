using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Environment;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// The shelter: a quiet room with a signpost; E at the signpost lists the levels to go to. Its
/// residents (<see cref="HomeResidents"/>) are Trader Mara with her shop, the storage chest and Old Tom.
/// </summary>
public static class HomeLevel
{
    public const string Name = "Level_Home";
    public const string SignpostZoneName = "SignpostZone";

    public static readonly Vector2 Size = new(22f, 14f);
    public static readonly Vector3 PlayerStart = new(-6f, 0f, 0f);
    public static readonly Vector3 SignpostPosition = new(5f, 0f, 3f);
    public static readonly Color SignpostColor = Color.FromBytes(150, 120, 80);
    public static readonly Vector3 BoardOffset = new(0f, 0f, 0.45f);
    public static readonly Vector2 BoardSize = new(1.8f, 0.3f);
    public static readonly Vector3 SignpostZoneOffset = new(0f, 0f, -1.2f);
    public static readonly Vector2 SignpostZoneSize = new(3.4f, 2.6f);

    /// <summary>From the zone's far edge past the board's far edge, with a little air.</summary>
    static float SignpostZoneClearance =>
        (BoardOffset.Z + BoardSize.Y * 0.5f) - (SignpostZoneOffset.Z + SignpostZoneSize.Y * 0.5f) + 0.15f;

    public const string Help = "WASD move \u00B7 mouse aim \u00B7 E at the signpost: choose a level \u00B7 E by Mara: trade \u00B7 E at the chest: store \u00B7 Tab inventory \u00B7 Esc pause";

    public static void Build(World world)
    {
        var level = LevelBuilder.Build<Level>(world, new LevelBuilder.Settings { Size = Size, PlayerStart = PlayerStart, Help = Help });
        LevelGeometry.Obstacle("Bunk", new Vector3(-8f, 0f, 5f), new Vector2(4f, 1.6f), 0f);
        LevelGeometry.Obstacle("Table", new Vector3(-1f, 0f, -4f), new Vector2(2.4f, 1.4f), 0f);
        LevelGeometry.Solid("Signpost", SignpostPosition, new Vector2(0.5f, 0.5f), 0f, SignpostColor);
        LevelGeometry.Solid("SignpostBoard", SignpostPosition + BoardOffset, BoardSize, 0f, SignpostColor);

        var zone = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = SignpostZoneName, Position = SignpostPosition + SignpostZoneOffset, Size = SignpostZoneSize, Prompt = "E",
            // The prompt stands just past the board, so that both read.
            PromptClearance = SignpostZoneClearance,
        });
        var chooser = zone.SceneObject.AddComponent<ChangeLevel>();
        chooser.LevelNames.AddRange(new[] { OutskirtsLevel.Name, EndlessDefenseLevel.Name });
        zone.OnActivation.AddPersistent(chooser.ChooseLevel);
        HomeResidents.Place(HomeResidents.ShelterLayout, level.Hud.Root.Transform);
    }
}
