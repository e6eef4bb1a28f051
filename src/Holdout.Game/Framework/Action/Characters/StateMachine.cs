using System.Runtime.CompilerServices;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A current and previous state over an enum. Every real change (a new state differing from the
/// current one) raises the matching bus event with <see cref="Target"/>: movement states raise
/// <see cref="MovementStateChangeEvent"/>, conditions <see cref="ConditionStateChangeEvent"/>,
/// weapon states <see cref="WeaponStateChangeEvent"/>, any other enum
/// <see cref="StateChangeEvent{TEnum}"/>. Changing state allocates nothing.
/// </summary>
public sealed class StateMachine<TEnum> where TEnum : struct, Enum
{
    public StateMachine(SceneObject? target, bool triggerEvents = true)
    {
        Target = target;
        TriggerEvents = triggerEvents;
    }

    /// <summary>The object the change events name.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>When false, changes are silent.</summary>
    public bool TriggerEvents { get; set; }

    public TEnum CurrentState { get; private set; }

    public TEnum PreviousState { get; private set; }

    /// <summary>Called after every real change, after the bus event.</summary>
    public event System.Action? OnStateChange;

    public void ChangeState(TEnum newState)
    {
        if (EqualityComparer<TEnum>.Default.Equals(newState, CurrentState)) return;
        PreviousState = CurrentState;
        CurrentState = newState;
        if (TriggerEvents) Raise();
        OnStateChange?.Invoke();
    }

    /// <summary>Goes back to the state before the last change.</summary>
    public void RestorePreviousState() => ChangeState(PreviousState);

    /// <summary>
    /// Sets both states without raising anything, e.g. when a pooled object is reset.
    /// </summary>
    public void Reset(TEnum state)
    {
        CurrentState = state;
        PreviousState = state;
    }

    void Raise()
    {
        var current = CurrentState;
        var previous = PreviousState;
        // The type tests are constants for the JIT, so only one branch survives per enum.
        if (typeof(TEnum) == typeof(MovementStates))
        {
            if (Target is not null)
                MovementStateChangeEvent.Trigger(Target, Unsafe.As<TEnum, MovementStates>(ref current), Unsafe.As<TEnum, MovementStates>(ref previous));
        }
        else if (typeof(TEnum) == typeof(CharacterConditions))
        {
            if (Target is not null)
                ConditionStateChangeEvent.Trigger(Target, Unsafe.As<TEnum, CharacterConditions>(ref current), Unsafe.As<TEnum, CharacterConditions>(ref previous));
        }
        else if (typeof(TEnum) == typeof(WeaponStates))
        {
            if (Target is not null)
                WeaponStateChangeEvent.Trigger(Target, Unsafe.As<TEnum, WeaponStates>(ref current), Unsafe.As<TEnum, WeaponStates>(ref previous));
        }
        else
        {
            StateChangeEvent<TEnum>.Trigger(Target, current, previous);
        }
    }
}
