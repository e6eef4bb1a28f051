using System.Collections;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// The scene's level manager: the players, the start of the level and the way out of it.
///
/// At start (after every object of the scene has been created and enabled, so listeners exist):
/// the player is spawned from <see cref="PlayerTemplates"/> at the spawn point, or found among
/// the scene's characters, and listed in <see cref="Players"/>; then GameFlowEvent
/// SpawnCharacterStarts, so its listeners (a stamina bar) find the player; CameraEvent
/// SetTargetCharacter with the player; GameFlowEvent LevelStart; GameEvent "Load".
/// <see cref="GotoLevel"/> raises LevelEnd, then "Save", then loads the scene at the end of the frame.
/// </summary>
public class LevelManager : Singleton<LevelManager>, EventListener<GameFlowEvent>
{
    /// <summary>Templates of the players to create at start; empty to use the scene's own player characters.</summary>
    public List<SceneObject> PlayerTemplates = new();

    /// <summary>Where the player appears; the level manager's own position when none.</summary>
    public SceneObject? SpawnPoint;

    /// <summary>After the player's death, respawn at the spawn point after <see cref="RespawnDelay"/> seconds.</summary>
    public bool RespawnPlayerOnDeath;

    public float RespawnDelay = 2f;

    /// <summary>The player characters; entry 0 is the player. May be empty.</summary>
    public List<Character> Players { get; } = new();

    /// <summary>True once the start sequence has run.</summary>
    public bool LevelStarted { get; private set; }

    /// <summary>The player: entry 0 of <see cref="Players"/> when alive, or none.</summary>
    public Character? Player => Players.Count > 0 && EngineObject.Exists(Players[0]) ? Players[0] : null;

    public Vector3 SpawnPosition => SpawnPoint is not null && EngineObject.Exists(SpawnPoint) ? SpawnPoint.Transform.Position : Transform.Position;

    protected override void OnEnabled() => EventBus.AddListener<GameFlowEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<GameFlowEvent>(this);

    protected override void OnStarted()
    {
        if (!LevelStarted) StartLevel();
    }

    /// <summary>The level start sequence; runs once, from the start hook.</summary>
    protected virtual void StartLevel()
    {
        LevelStarted = true;
        SpawnPlayers();
        GameFlowEvent.Trigger(GameFlowEventType.SpawnCharacterStarts);
        CameraEvent.Trigger(CameraEventTypes.SetTargetCharacter, Player);
        GameFlowEvent.Trigger(GameFlowEventType.LevelStart, Player);
        GameEvent.Trigger(GameEvent.Load);
    }

    /// <summary>Fills <see cref="Players"/>: copies of the templates at the spawn point, else the scene's player characters.</summary>
    protected virtual void SpawnPlayers()
    {
        if (PlayerTemplates.Count > 0)
        {
            Players.Clear();
            for (int i = 0; i < PlayerTemplates.Count; i++)
            {
                var template = PlayerTemplates[i];
                if (template is null || !EngineObject.Exists(template)) continue;
                var copy = SceneObject.Instantiate(template, SpawnPosition, template.Transform.Rotation);
                if (!copy.IsSelfActive) copy.SetActive(true);
                var character = copy.GetComponent<Character>();
                if (character is null)
                {
                    World.Log.Warning($"The player template {template.Name} has no Character");
                    continue;
                }
                Players.Add(character);
            }
            return;
        }
        if (Players.Count > 0) return;
        foreach (var character in World.FindAll<Character>())
            if (character.CharacterType == CharacterTypes.Player) Players.Add(character);
    }

    /// <summary>LevelEnd, then "Save", then the scene load at the end of this frame. A menu pause is lifted first.</summary>
    public virtual void GotoLevel(string sceneName)
    {
        Log.Info($"Leaving {World.SceneName} for {sceneName}");
        GameFlowEvent.Trigger(GameFlowEventType.LevelEnd, Player);
        EventBus.TriggerEvent(new GameEvent(GameEvent.Save));
        if (GameManager.IsGamePaused) GameManager.Instance.UnPause();
        World.LoadScene(sceneName);
    }

    /// <summary>Sets every player's condition to Frozen (e.g. while a dialogue plays).</summary>
    public virtual void FreezeCharacters()
    {
        for (int i = 0; i < Players.Count; i++)
            if (EngineObject.Exists(Players[i])) Players[i].Freeze();
    }

    /// <summary>Sets every frozen player's condition back to Normal.</summary>
    public virtual void UnFreezeCharacters()
    {
        for (int i = 0; i < Players.Count; i++)
            if (EngineObject.Exists(Players[i])) Players[i].UnFreeze();
    }

    public virtual void OnEvent(GameFlowEvent e)
    {
        if (e.EventType == GameFlowEventType.PlayerDeath && RespawnPlayerOnDeath && e.OriginCharacter is not null)
            BeginRoutine(RespawnAfterDelay(e.OriginCharacter));
    }

    IEnumerator RespawnAfterDelay(Character character)
    {
        if (RespawnDelay > 0f) yield return Wait.Seconds(RespawnDelay);
        if (!EngineObject.Exists(character)) yield break;
        GameFlowEvent.Trigger(GameFlowEventType.RespawnStarted, character);
        character.RespawnAt(SpawnPosition);
        GUIManager.Instance?.ShowDeathScreen(false);
        GameFlowEvent.Trigger(GameFlowEventType.RespawnComplete, character);
    }
}
