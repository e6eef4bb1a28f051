using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A change of a state machine over an enum that has no dedicated event type. Movement,
/// condition and weapon machines raise their own events instead.
/// </summary>
public struct StateChangeEvent<TEnum> where TEnum : struct, Enum
{
    public SceneObject? Target;
    public TEnum NewState;
    public TEnum PreviousState;

    public StateChangeEvent(SceneObject? target, TEnum newState, TEnum previousState)
    {
        Target = target;
        NewState = newState;
        PreviousState = previousState;
    }

    public static void Trigger(SceneObject? target, TEnum newState, TEnum previousState) =>
        EventBus.TriggerEvent(new StateChangeEvent<TEnum>(target, newState, previousState));
}
