/*
 * Announces a character's action on the event bus: Trigger packs the character and the action into
 * a struct and publishes it in one call.
 */
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

public enum CharacterEventTypes
{
    ButtonActivation = 0,
    Jump = 1,
}

/// <summary>Something a character did. The character may be none.</summary>
public struct CharacterEvent
{
    public Character? TargetCharacter;
    public CharacterEventTypes EventType;

    public CharacterEvent(Character? character, CharacterEventTypes eventType)
    {
        TargetCharacter = character;
        EventType = eventType;
    }

    /// <summary>
    /// The character has no default, so a caller without one must pass null explicitly.
    /// </summary>
    public static void Trigger(Character? character, CharacterEventTypes eventType) =>
        EventBus.TriggerEvent(new CharacterEvent(character, eventType));
}
