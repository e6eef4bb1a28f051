using System.Collections;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Ext;

/// <summary>
/// The character's stamina pool. Running drains it per second, each dash costs a fixed amount,
/// and it refills once <see cref="StaminaRecoveryDelay"/> has passed since the last decrease.
/// It learns of running and dashing only from the character's movement state changes, and
/// ends them with the named messages "RunStop" and "DashStop" sent down its own object.
/// The stat sheet overwrites the maximum, consumptions and recovery settings; such writes
/// raise nothing, clamp nothing and start no refill.
/// </summary>
public class Stamina : Component, EventListener<MovementStateChangeEvent>
{
#pragma warning disable IDE1006 // named like the stamina's other private state
    const string _runStopMethodName = "RunStop";
    const string _dashStopMethodName = "DashStop";
#pragma warning restore IDE1006

    /// <summary>A stamina below this after a decrease counts as empty.</summary>
    const float EmptyThreshold = 0.001f;

    float _currentStamina;

    public float InitialStamina = 100f;

    public float MaximumStamina = 100f;

    /// <summary>Stamina per second of running.</summary>
    public float RunningStaminaConsumption = 5f;

    /// <summary>Stamina per dash.</summary>
    public float DashingStaminaConsumption = 20f;

    /// <summary>Seconds of game time after the last decrease before refilling starts.</summary>
    public float StaminaRecoveryDelay = 5f;

    /// <summary>Stamina per second while refilling.</summary>
    public float StaminaRecoveryRate = 20f;

    /// <summary>Played when a decrease leaves the pool empty. May be none.</summary>
    public FeedbackPlayer? OutOfStaminaFeedbacks;

    bool _running;
    bool _recovering;
    Routine? _recovery;
    float _recoveryWaited;
    bool _refilling;
    int _recoveryStepFrame = -1;
    // Kept so a run that stops and restarts within one frame replaces its drain instead of
    // leaving two drains on the shared flag.
    Routine? _drain;
    int _drainNumber;

    /// <summary>True while a drain may go on.</summary>
    public bool IsDraining => _running;

    /// <summary>True while a refill is waiting or refilling.</summary>
    public bool IsRecovering => _recovering;

    /// <summary>
    /// The current stamina. A set stores the value clamped to [0, <see cref="MaximumStamina"/>],
    /// always raises <see cref="StaminaUpdateEvent"/>, and, when the asked-for value is below the
    /// old one, counts as a decrease: the out-of-stamina feedback plays when the pool is empty,
    /// and the refill starts over.
    /// </summary>
    public float CurrentStamina
    {
        get => _currentStamina;
        set
        {
            float old = _currentStamina;
            // Written so that NaN stores 0.
            _currentStamina = value > MaximumStamina ? MaximumStamina : value > 0f ? value : 0f;
            StaminaUpdateEvent.Trigger(SceneObject, _currentStamina, MaximumStamina);

            // The asked-for value decides, not the clamped one: setting -1 at 0 is a decrease.
            if (!(value < old)) return;
            if (_currentStamina < EmptyThreshold && OutOfStaminaFeedbacks is not null) OutOfStaminaFeedbacks.PlayFeedbacks();
            RestartRecovery();
        }
    }

    protected override void OnStarted()
    {
        CurrentStamina = InitialStamina;
        OutOfStaminaFeedbacks?.Initialization();
    }

    protected override void OnEnabled() => EventBus.AddListener<MovementStateChangeEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<MovementStateChangeEvent>(this);

    public virtual void OnEvent(MovementStateChangeEvent e)
    {
        if (!ReferenceEquals(e.Target, SceneObject)) return;
        if (e.NewState == MovementStates.Running)
        {
            EndRoutine(_drain);
            _drain = BeginRoutine(ConsumeRunningStamina(++_drainNumber));
            return;
        }

        _running = false;
        if (e.NewState != MovementStates.Dashing) return;
        if (_currentStamina >= DashingStaminaConsumption) CurrentStamina = _currentStamina - DashingStaminaConsumption;
        else BeginRoutine(StopDashing());
    }

    // The refill. Every decrease starts it over: its first step runs at once, then one step per
    // frame. While running drains every frame it restarts every frame, so rather than a fresh
    // routine per decrease one loop stays alive and is reset in place; the steps are the same.

    void RestartRecovery()
    {
        _recovering = true;
        _refilling = false;
        _recoveryWaited = 0f;
        RecoveryStep();
        if (_recovering && (_recovery is null || !_recovery.IsRunning)) _recovery = BeginRoutine(RecoveryLoop());
    }

    IEnumerator RecoveryLoop()
    {
        while (_recovering)
        {
            yield return null;
            // A restart earlier in this frame has already taken this frame's step.
            if (_recoveryStepFrame != World.Clock.FrameCount) RecoveryStep();
        }
    }

    /// <summary>
    /// One frame of the refill: first the scaled frame times add up to the delay (none is waited
    /// when the delay is 0 or less), then each frame adds the rate until the maximum is reached.
    /// </summary>
    void RecoveryStep()
    {
        _recoveryStepFrame = World.Clock.FrameCount;
        if (!_refilling)
        {
            if (_recoveryWaited < StaminaRecoveryDelay)
            {
                _recoveryWaited += World.Clock.DeltaTime;
                return;
            }
            _refilling = true;
        }
        // An increase: announced, but it does not restart the refill.
        if (_currentStamina < MaximumStamina) CurrentStamina = _currentStamina + StaminaRecoveryRate * World.Clock.DeltaTime;
        else _recovering = false;
    }

    IEnumerator ConsumeRunningStamina(int number)
    {
        _running = true;
        // A drain replaced from inside its own "RunStop" broadcast must not go on with the flag
        // its successor has set.
        while (_running && number == _drainNumber)
        {
            if (_currentStamina > 0f)
            {
                CurrentStamina = _currentStamina - RunningStaminaConsumption * World.Clock.DeltaTime;
                yield return null;
            }
            else
            {
                _running = false;
                SceneObject.BroadcastNamedMessage(_runStopMethodName, requireReceiver: true);
            }
        }
    }

    IEnumerator StopDashing()
    {
        yield return null;
        SceneObject.BroadcastNamedMessage(_dashStopMethodName, requireReceiver: true);
    }
}
