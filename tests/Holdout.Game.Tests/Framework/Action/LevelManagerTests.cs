/*
 * Checks what LevelManager does over a level's life: spawning or finding players, starting,
 * freezing, respawning and leaving for another scene. The level does its startup work in the first
 * step after it is added, so templates, spawn point and respawn settings are assigned before that
 * step. FlowLog gathers three kinds of event in one list to show their order across types. Where
 * it is created decides what it holds: before the first step it catches startup, after it only
 * what the test does next.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class LevelManagerTests
{
    /// <summary>Writes every flow, camera and game event into one list, with what the level held at the time.</summary>
    sealed class FlowLog : EventListener<GameFlowEvent>, EventListener<CameraEvent>, EventListener<GameEvent>
    {
        public readonly List<string> Lines = new();

        public FlowLog()
        {
            // Each event type needs its own registration, although one object handles all three.
            EventBus.AddListener<GameFlowEvent>(this);
            EventBus.AddListener<CameraEvent>(this);
            EventBus.AddListener<GameEvent>(this);
        }

        /// <summary>
        /// Gives -1 when there is no level manager, which keeps that case apart from a level with
        /// zero players.
        /// </summary>
        static string Players => $"players={LevelManager.Instance?.Players.Count ?? -1}";

        public void OnEvent(GameFlowEvent e) => Lines.Add($"{e.EventType} {Players}");
        public void OnEvent(CameraEvent e) => Lines.Add($"Camera {e.EventType} {e.TargetCharacter?.Name}");
        public void OnEvent(GameEvent e) => Lines.Add($"Game {e.EventName}");
    }

    [Fact]
    public void The_level_lists_its_spawned_player_then_raises_spawn_camera_LevelStart_then_Load()
    {
        using var tw = new TestWorld();
        // Created before the step so that the startup events are in the log.
        var log = new FlowLog();
        var template = ActionScene.AddPlayer();
        template.SceneObject.Name = "Hero";
        // The template itself is switched off, so the player that ends up active must be the copy
        // the level makes and activates.
        template.SceneObject.SetActive(false);
        var spawn = new SceneObject("Spawn");
        spawn.Transform.Position = new Vector3(5, 0, -2);
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        level.PlayerTemplates.Add(template.SceneObject);
        level.SpawnPoint = spawn;

        tw.Step();

        // The count is already 1 at the first event, so listeners to SpawnCharacterStarts can rely
        // on the player being listed.
        Assert.Equal(new[]
        {
            "SpawnCharacterStarts players=1",
            "Camera SetTargetCharacter Hero",
            "LevelStart players=1",
            "Game Load",
        }, log.Lines);
        var player = Assert.Single(level.Players);
        Assert.NotSame(template, player);
        Assert.Equal(new Vector3(5, 0, -2), player.Transform.Position);
        Assert.True(player.SceneObject.IsActiveInTree);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Without_templates_the_scenes_player_characters_are_the_players()
    {
        using var tw = new TestWorld();
        // The zombie is there to be passed over: only characters of the player type count as
        // players.
        ActionScene.AddCharacter("Zombie", CharacterTypes.AI);
        var player = ActionScene.AddPlayer();
        var level = new SceneObject("Level").AddComponent<LevelManager>();

        tw.Step();

        Assert.Same(player, Assert.Single(level.Players));
        Assert.Same(player, level.Player);
    }

    [Fact]
    public void GotoLevel_raises_LevelEnd_then_Save_and_loads_the_scene_at_the_end_of_the_frame()
    {
        using var tw = new TestWorld();
        // The new scene holds nothing but NextRoot, so it has no level manager of its own.
        tw.World.RegisterScene("Next", _ => new SceneObject("NextRoot"));
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        tw.Step();
        var log = new FlowLog();

        level.GotoLevel("Next");

        // Both events are raised inside the GotoLevel call, before any step, so saving happens
        // while the old scene is still loaded. The scene has no player, hence players=0.
        Assert.Equal(new[] { "LevelEnd players=0", "Game Save" }, log.Lines);
        Assert.NotEqual("Next", tw.World.SceneName);
        tw.Step();
        Assert.Equal("Next", tw.World.SceneName);
        Assert.NotNull(tw.World.FindObject("NextRoot"));
        // The old level went away with its scene, and Instance must not keep pointing at it.
        Assert.Null(LevelManager.Instance);
    }

    [Fact]
    public void Freezing_and_unfreezing_set_the_players_condition()
    {
        using var tw = new TestWorld();
        var player = ActionScene.AddPlayer();
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        tw.Step();
        var conditions = new ActionScene.Recorder<ConditionStateChangeEvent>();

        level.FreezeCharacters();
        Assert.Equal(CharacterConditions.Frozen, player.ConditionState.CurrentState);
        level.UnFreezeCharacters();
        Assert.Equal(CharacterConditions.Normal, player.ConditionState.CurrentState);
        // Exactly two changes are expected, one for each call, and both must name the player's
        // object.
        Assert.Equal(new[] { CharacterConditions.Frozen, CharacterConditions.Normal }, conditions.Events.Select(e => e.NewState));
        Assert.All(conditions.Events, e => Assert.Same(player.SceneObject, e.Target));
    }

    [Fact]
    public void With_respawn_on_the_player_comes_back_at_the_spawn_point()
    {
        using var tw = new TestWorld();
        // The player starts away from the origin, because with no SpawnPoint assigned the respawn
        // is expected at zero and the move must be visible.
        var player = ActionScene.AddPlayer(new Vector3(3, 0, 3));
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        level.RespawnPlayerOnDeath = true;
        level.RespawnDelay = 0.5f;
        tw.Step();

        player.CharacterHealth!.Kill();
        // Just longer than the 0.5 second delay, so the respawn has happened by the time of the
        // checks.
        tw.RunSeconds(0.6f);

        Assert.False(player.IsDead);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
    }
}
