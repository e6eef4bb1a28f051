using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Common;
using Holdout.Game.Environment;
using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;
using Holdout.Game.Quests;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// What every level of the game has: the managers, the floor and walls, the player (stats,
/// stamina, the saved inventories with the start kit once per new game, E to use zones) spawned
/// at the start point, the follow camera, the HUD, the pause and death screens with a way back to
/// the start screen, the common dialogs, a <see cref="Level"/> component of the level's own kind,
/// the quest rules with the quest list, and a ring that follows the player.
/// </summary>
public static class LevelBuilder
{
    public const string LevelObjectName = "Level";
    public const string TitleScreenButtonName = "TitleScreen";
    public const string RingName = "PlayerRing";
    public const float TitleScreenButtonWidth = 180f;

    public static readonly Color RingColor = Color.FromBytes(80, 190, 255, 120);

    public sealed record Settings
    {
        /// <summary>Inner size of the walled area, X by Z, centred on the origin.</summary>
        public required Vector2 Size { get; init; }

        public required Vector3 PlayerStart { get; init; }

        /// <summary>The controls line at the bottom of the HUD.</summary>
        public required string Help { get; init; }
    }

    public sealed class Parts<TLevel> where TLevel : Level
    {
        public required TLevel Level { get; init; }
        public required LevelManager Manager { get; init; }
        public required KillCounter Kills { get; init; }

        /// <summary>The HUD, whose canvas also shows the level's dialogue lines.</summary>
        public required HudBuilder.Parts Hud { get; init; }
    }

    public static Parts<TLevel> Build<TLevel>(World world, Settings settings) where TLevel : Level, new()
    {
        // Created here so it hears the pause input; it outlives the scene. The pause panel is the
        // only inventory view: an inventory pause would freeze a game whose panel opened and closed
        // in one frame.
        GameManager.Instance.PauseWhenInventoryOpens = false;
        LevelPhysics.Configure(world);
        LevelGeometry.Floor(settings.Size);
        LevelGeometry.Walls(settings.Size);

        new SceneObject("Input").AddComponent<InputManager>().PlayerID = PlayerBuilder.PlayerID;
        // Before the level manager: the level's start loads the saved gun, whose push reaches the camera.
        CameraBuilder.Build(settings.PlayerStart);
        var levelObject = new SceneObject(LevelObjectName);
        var kills = levelObject.AddComponent<KillCounter>();
        var level = levelObject.AddComponent<TLevel>();
        // The pad's right stick aims, and fires while auto-shoot is on.
        levelObject.AddComponent<StickAim>();
        Quests(levelObject.Transform, world);

        var player = Player();
        var start = new SceneObject("PlayerStart");
        start.Transform.Position = settings.PlayerStart;
        var manager = levelObject.AddComponent<LevelManager>();
        manager.PlayerTemplates.Add(player.SceneObject);
        manager.SpawnPoint = start;
        Ring(settings.PlayerStart);

        GrenadeBuilder.Build();
        var hud = HudBuilder.Build(kills, settings.Help);
        var screens = ScreensBuilder.Build(player);
        TitleScreenButton(screens.Pause);
        UIBuilder.Build(new UIBuilder.Screens
        {
            HUD = hud.Hud,
            PausePanel = screens.Pause.Panel,
            DeathPanel = screens.DeathPanel,
        });
        return new Parts<TLevel> { Level = level, Manager = manager, Kills = kills, Hud = hud };
    }

    /// <summary>The player's template: unarmed until a weapon is equipped (a new game equips the start kit's first weapon).</summary>
    static Character Player()
    {
        var player = PlayerBuilder.Template();
        player.SceneObject.AddComponent<CharacterAdvButtonActivation>().LootTime = 2f;
        // Persistent: saved on "Save" (leaving a level), loaded on "Load" (the level start).
        PlayerInventories.Build(player.SceneObject).EquipStartWeapon = true;
        return player;
    }

    static void Quests(Transform parent, World world)
    {
        var obj = new SceneObject("QuestRules", parent);
        obj.SetActive(false);
        obj.AddComponent<SimpleQuestRules>().QuestList = world.Assets.Load<QuestList>(QuestManager.QuestListResourcePath);
        obj.SetActive(true);
    }

    /// <summary>A faint ring under the player, so it stays easy to find in a crowd.</summary>
    static void Ring(Vector3 start)
    {
        var ring = new SceneObject(RingName);
        ring.Transform.Position = start;
        ring.AddComponent<FollowPlayer>();
        var shape = ring.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.CircleOutline;
        shape.Size = new Vector2(PlayerBuilder.Radius * 3.2f);
        shape.Color = RingColor;
        shape.Order = -30;
    }

    /// <summary>On the pause panel's settings page: back to the start screen (the level is left as through any exit: LevelEnd, "Save").</summary>
    static void TitleScreenButton(PausePanelBuilder.Parts pause)
    {
        var link = pause.Panel.SceneObject.AddComponent<GotoLevelButton>();
        link.SceneName = StartScreenScene.Name;
        PausePanelBuilder.OptionButton(pause, TitleScreenButtonName, "Title screen", TitleScreenButtonWidth).OnClick.AddPersistent(link.GotoLevel);
    }
}
