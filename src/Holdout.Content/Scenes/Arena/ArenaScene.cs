using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Common;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// The arena: a small walled level. The level manager spawns the player (run, dash, stamina,
/// stats, the eleven persistent inventories with the configured start kit) at the start point,
/// a timed spawner keeps zombies coming in from the edges, the follow camera keeps the player in
/// view, and the HUD shows health, ammo, stamina, kills and the hotbar (keys 1 to 4). Esc, Tab or
/// I pause and show the pause panel with the inventory page (a right or double click equips and
/// unequips), F3 the stats overlay with the live statuses, F9 adds the test status, F10 switches
/// the log of the floor cell under the player, F5 leaves and enters the arena again (saving and
/// loading the inventories); the light zone lights up while the player stands in it; holding E at the supply crate searches it, E at
/// the notice board reads it, G puts a grenade ahead of the player, holding H lists the gun's
/// ammunition, ` opens the debug console; the pad's right stick aims (and fires with auto-shoot,
/// switched on the settings page). Dead zombies and the broken barrel scatter pickups that the
/// player collects by walking over them; E at the bag takes its rations. The gun in hand is the
/// one in the weapon slot; one zombie in four shoots from afar.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    /// <summary>Inner size of the arena, X by Z.</summary>
    public static readonly Vector2 Size = new(32f, 20f);
    public static readonly Vector3 PlayerStart = new(-5f, 0f, 0f);
    public static readonly Vector3 ZoneCenter = new(5f, 0f, 2f);
    public static readonly Vector2 ZoneSize = new(5f, 4f);

    /// <summary>At most this many zombies are up at once, of which <see cref="ArmedZombieCount"/> shoot.</summary>
    public const int ZombieCount = 4;

    public const int ArmedZombieCount = 1;

    public const string Help = "WASD move \u00B7 mouse aim, click shoot \u00B7 R reload \u00B7 Shift run \u00B7 Space dash \u00B7 G grenade \u00B7 H ammo \u00B7 1-4 hotbar \u00B7 Tab inventory \u00B7 F3 stats \u00B7 F5 reload";

    public static void Build(World world)
    {
        // Created here so it hears the pause input; it outlives the scene. The pause panel is the
        // only inventory view: an inventory pause would freeze a game whose panel opened and
        // closed in one frame.
        GameManager.Instance.PauseWhenInventoryOpens = false;
        LevelPhysics.Configure(world);

        LevelGeometry.Floor(Size);
        LevelGeometry.Walls(Size);
        LevelGeometry.Obstacle("Crate", new Vector3(0f, 0f, -5f), new Vector2(3f, 2f), 0f);
        LevelGeometry.Obstacle("Pillar", new Vector3(-9f, 0f, 5f), new Vector2(2f, 2f), 0f);
        LevelGeometry.Obstacle("Barrier", new Vector3(10f, 0f, -5f), new Vector2(4f, 1f), 30f);
        LevelGeometry.Obstacle("Block", new Vector3(-11f, 0f, -6f), new Vector2(1.5f, 3f), 0f);
        BuildLightZone();

        new SceneObject("Input").AddComponent<InputManager>().PlayerID = PlayerBuilder.PlayerID;
        // Before the level manager: the level's start loads the saved gun, whose push reaches the camera.
        CameraBuilder.Build(PlayerStart);
        var level = new SceneObject("Level");
        var kills = level.AddComponent<KillCounter>();
        level.AddComponent<SceneReloadKey>();
        // The pad's right stick aims, and fires while auto-shoot is on.
        level.AddComponent<StickAim>();
        // Unarmed until a weapon is equipped: a new game equips the start kit's first weapon.
        var player = PlayerBuilder.Template();
        ArenaPlayerDebug.Attach(player.SceneObject);
        player.SceneObject.AddComponent<CharacterAdvButtonActivation>().LootTime = 2f;
        // Persistent: saved on "Save" (a level exit, F5), loaded on "Load" (the level start).
        PlayerInventories.Build(player.SceneObject).EquipStartWeapon = true;
        ArenaOtherInventories.Build(player.PlayerID);
        var start = new SceneObject("PlayerStart");
        start.Transform.Position = PlayerStart;
        var manager = level.AddComponent<LevelManager>();
        manager.PlayerTemplates.Add(player.SceneObject);
        manager.SpawnPoint = start;

        BuildZombieSpawner(kills);
        GrenadeBuilder.Build();
        var hud = HudBuilder.Build(kills, Help);
        var screens = ScreensBuilder.Build(player);
        ArenaProps.Build();
        UIBuilder.Build(new UIBuilder.Screens
        {
            HUD = hud.Hud,
            PausePanel = screens.Pause.Panel,
            DeathPanel = screens.DeathPanel,
        });
    }

    static void BuildZombieSpawner(KillCounter kills)
    {
        // Lighter than the levels' zombies: the arena's pack follows the player while it claws.
        var zombie = ZombieBuilder.Template(new ZombieBuilder.Settings { Kills = kills, ClawDamage = 5f, Health = 20f });
        var armed = ZombieBuilder.Template(new ZombieBuilder.Settings { Kills = kills, Armed = true });
        ZombieLoot.Attach(zombie.SceneObject);
        ZombieLoot.Attach(armed.SceneObject);
        var obj = new SceneObject("ZombieSpawner");
        // A spawn takes a free copy at random: one copy in four is armed.
        var pool = obj.AddComponent<MultipleObjectPool>();
        pool.Pool.Add(new MultipleObjectPoolEntry(zombie.SceneObject, ZombieCount - ArmedZombieCount, poolCanExpand: false));
        pool.Pool.Add(new MultipleObjectPoolEntry(armed.SceneObject, ArmedZombieCount, poolCanExpand: false));
        pool.NestWaitingPool = false;
        pool.MutualizedPoolName = "Zombies";
        var spawner = obj.AddComponent<EdgeSpawner>();
        spawner.AreaSize = Size;
        spawner.MinFrequency = 1.2f;
        spawner.MaxFrequency = 2.5f;
    }

    static void BuildLightZone()
    {
        var zone = new SceneObject("LightZone") { Layer = Layers.Zones };
        zone.Transform.Position = ZoneCenter;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = ZoneSize;
        trigger.IsTrigger = true;

        var fill = zone.AddComponent<ShapeRenderer>();
        fill.Shape = ShapeKind.Box;
        fill.Size = ZoneSize;
        fill.Order = -50;

        var outlineObject = new SceneObject("Outline", zone.Transform);
        var outline = outlineObject.AddComponent<ShapeRenderer>();
        outline.Shape = ShapeKind.BoxOutline;
        outline.Size = ZoneSize;
        outline.Order = -49;

        var light = zone.AddComponent<LightZone>();
        light.Fill = fill;
        light.Outline = outline;
    }
}
