/*
 * Publishes a movement change on the event bus; a StateMachine over MovementStates raises it
 * before its OnStateChange callback.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>A character's movement state changed. Target is the character's object.</summary>
public struct MovementStateChangeEvent
{
    public SceneObject Target;
    public MovementStates NewState;
    public MovementStates PreviousState;

    public MovementStateChangeEvent(SceneObject target, MovementStates newState, MovementStates previousState)
    {
        Target = target;
        NewState = newState;
        PreviousState = previousState;
    }

    /// <summary>
    /// Idle to Walking passes Walking first, then Idle; both share one type, so swapped arguments
    /// would still compile.
    /// </summary>
    public static void Trigger(SceneObject target, MovementStates newState, MovementStates previousState) =>
        EventBus.TriggerEvent(new MovementStateChangeEvent(target, newState, previousState));
}
