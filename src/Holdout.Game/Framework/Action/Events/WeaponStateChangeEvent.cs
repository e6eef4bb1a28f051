using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>A weapon's state changed. Target is the weapon's own object. Raised on every change, by every weapon.</summary>
public struct WeaponStateChangeEvent
{
    public SceneObject Target;
    public WeaponStates NewState;
    public WeaponStates PreviousState;

    public WeaponStateChangeEvent(SceneObject target, WeaponStates newState, WeaponStates previousState)
    {
        Target = target;
        NewState = newState;
        PreviousState = previousState;
    }

    public static void Trigger(SceneObject target, WeaponStates newState, WeaponStates previousState) =>
        EventBus.TriggerEvent(new WeaponStateChangeEvent(target, newState, previousState));
}
