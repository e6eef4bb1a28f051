using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>The level's flow. The first seven values are fixed: saves and listeners compare them.</summary>
public enum GameFlowEventType
{
    SpawnCharacterStarts = 0,
    LevelStart = 1,
    LevelComplete = 2,
    LevelEnd = 3,
    Pause = 4,
    UnPause = 5,
    PlayerDeath = 6,
    RespawnStarted = 7,
    RespawnComplete = 8,
}

/// <summary>A step of the level's flow, with the character it concerns (none for a pause from a menu).</summary>
public struct GameFlowEvent
{
    public GameFlowEventType EventType;
    public Character? OriginCharacter;

    public GameFlowEvent(GameFlowEventType eventType, Character? originCharacter)
    {
        EventType = eventType;
        OriginCharacter = originCharacter;
    }

    public static void Trigger(GameFlowEventType eventType, Character? originCharacter = null) =>
        EventBus.TriggerEvent(new GameFlowEvent(eventType, originCharacter));
}
