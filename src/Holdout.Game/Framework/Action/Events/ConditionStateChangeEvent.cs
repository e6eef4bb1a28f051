/*
 * Publishes a condition change on the event bus; a StateMachine over CharacterConditions raises it
 * once both its states are updated.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>A character's condition changed. Target is the character's object.</summary>
public struct ConditionStateChangeEvent
{
    public SceneObject Target;
    public CharacterConditions NewState;
    public CharacterConditions PreviousState;

    public ConditionStateChangeEvent(SceneObject target, CharacterConditions newState, CharacterConditions previousState)
    {
        Target = target;
        NewState = newState;
        PreviousState = previousState;
    }

    /// <summary>
    /// Target is non-nullable: StateMachine tests its own nullable Target first and raises nothing
    /// without one.
    /// </summary>
    public static void Trigger(SceneObject target, CharacterConditions newState, CharacterConditions previousState) =>
        EventBus.TriggerEvent(new ConditionStateChangeEvent(target, newState, previousState));
}
