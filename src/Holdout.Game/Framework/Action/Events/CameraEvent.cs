using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

public enum CameraEventTypes
{
    SetTargetCharacter = 0,
    StartFollowing = 1,
    StopFollowing = 2,
}

/// <summary>Tells cameras what to follow. SetTargetCharacter is raised with the player when the level starts.</summary>
public struct CameraEvent
{
    public CameraEventTypes EventType;
    public Character? TargetCharacter;

    public CameraEvent(CameraEventTypes eventType, Character? targetCharacter)
    {
        EventType = eventType;
        TargetCharacter = targetCharacter;
    }

    public static void Trigger(CameraEventTypes eventType, Character? targetCharacter = null) =>
        EventBus.TriggerEvent(new CameraEvent(eventType, targetCharacter));
}
