/*
 * Assembles the wave level on top of LevelBuilder, then hands the LevelEndlessDefense component
 * what it runs the waves with: a spawner, zombie pool entries, the start zone and the crate
 * objects. Build only wires; the waves themselves are run by that component. LevelBuilder has to
 * come first, since its level and kill counter are used by the later steps.
 */
using System.Numerics;
using Holdout.Content.Loot;
using Holdout.Engine;
using Holdout.Game.Common;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;

namespace Holdout.Content.Scenes;

/// <summary>
/// Endless defence: E in the start zone asks for the next wave; once confirmed, zombies come in
/// along the north side for a minute, more and faster each wave. Between waves the start zone and
/// the ammo crate are back. The escape zone leads home.
/// </summary>
public static class EndlessDefenseLevel
{
    /// <summary>
    /// HomeLevel's signpost lists this name as a destination.
    /// </summary>
    public const string Name = "Level_EndlessDefense";
    public const string Crowd = "EndlessDefense";
    public const string StartZoneName = "WaveStartZone";
    public const string AmmoCrateName = "AmmoCrate";
    public const string SpawnerName = "WaveSpawner";
    public const int WalkersPerWave = 10;
    public const int RunnersPerWave = 4;

    public static readonly Vector2 Size = new(40f, 30f);
    public static readonly Vector3 PlayerStart = new(0f, 0f, -8f);
    public static readonly Vector3 StartZonePosition = new(-6f, 0f, -10f);
    public static readonly Vector3 AmmoCratePosition = new(6f, 0f, -11f);
    public static readonly Vector3 SpawnerPosition = new(0f, 0f, 11f);
    public static readonly Vector3 EscapePosition = new(16f, 0f, -11f);

    public const string Help = "WASD move \u00B7 mouse aim \u00B7 click shoot \u00B7 R reload \u00B7 Shift run \u00B7 Space dash \u00B7 E in the start zone: next wave \u00B7 Tab inventory \u00B7 Esc pause \u00B7 F3 stats";

    public static void Build(World world)
    {
        var parts = LevelBuilder.Build<LevelEndlessDefense>(world, new LevelBuilder.Settings { Size = Size, PlayerStart = PlayerStart, Help = Help });
        var level = parts.Level;
        // The pair spans x -10.5 to -5.5 and 5.5 to 10.5, leaving a gap of 11 in the middle,
        // between the spawner at z 11 and the player's start at z -8.
        LevelGeometry.Obstacle("Barricade", new Vector3(-8f, 0f, 2f), new Vector2(5f, 1f), 0f);
        LevelGeometry.Obstacle("Barricade2", new Vector3(8f, 0f, 2f), new Vector2(5f, 1f), 0f);

        var spawnerObject = new SceneObject(SpawnerName);
        spawnerObject.Transform.Position = SpawnerPosition;
        // Gets no entries here; the zombies are listed in level.Pool below.
        spawnerObject.AddComponent<MultipleObjectPool>();
        var spawner = spawnerObject.AddComponent<Game.Characters.SquareTimedSpawner>();
        // 40 - 4 = 36 wide, which leaves 2 to each side wall when centred on x 0. It follows Size,
        // and the outline is drawn from the same value.
        spawner.AreaSize = new Vector2(Size.X - 4f, 4f);
        // Off at load, so no zombies come before a wave is confirmed.
        spawner.CanSpawn = false;
        LevelZombies.Outline(spawnerObject, ShapeKind.BoxOutline, spawner.AreaSize);
        level.Spawner = spawner;
        // With expansion off, the constants cap the entries at 10 walkers and 4 runners. Both
        // kinds share one crowd name and report to the level's kill counter.
        level.Pool.Add(new MultipleObjectPoolEntry(LevelZombies.Walker(Crowd, parts.Kills), WalkersPerWave, poolCanExpand: false));
        level.Pool.Add(new MultipleObjectPoolEntry(LevelZombies.Runner(Crowd, parts.Kills), RunnersPerWave, poolCanExpand: false));

        var crate = LootBoxBuilder.Crate(new LootBoxBuilder.Settings
        {
            Name = AmmoCrateName, Position = AmmoCratePosition, Template = LootBoxBuilder.Template(), Table = LootTables.Get(LootTables.AmmoName),
        });
        // The lookup by name has to follow the Crate call, which is given that name. Both this
        // object and the returned component's object are listed, so the level can set them up as
        // waves start and end.
        level.ObjToSetupOnWaveStartOrEnd.Add(world.FindObject(AmmoCrateName));
        level.ObjToSetupOnWaveStartOrEnd.Add(crate.SceneObject);

        var zone = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = StartZoneName, Position = StartZonePosition, Size = new Vector2(3.4f, 3f), Prompt = "E",
        });
        zone.SceneObject.AddComponent<EnterNextWave>();
        // Activating the zone goes straight to the level's confirmation; the level also gets the
        // zone's object, so that it can bring it back between waves.
        zone.OnActivation.AddPersistent(level.ConfirmEnterNextWave);
        level.StartTriggerGO = zone.SceneObject;
        EscapeZoneBuilder.Build(EscapePosition);
    }
}
