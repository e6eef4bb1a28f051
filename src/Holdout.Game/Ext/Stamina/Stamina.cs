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
    const string _runStopMethodName = "RunStop";
    const string _dashStopMethodName = "DashStop";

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
            if (_recovering) EndRoutine(_recovery);
            _recovery = BeginRoutine(RecoverStamina());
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

    IEnumerator RecoverStamina()
    {
        _recovering = true;
        float waited = 0f;
        while (waited < StaminaRecoveryDelay)
        {
            waited += World.Clock.DeltaTime;
            yield return null;
        }
        while (_currentStamina < MaximumStamina)
        {
            CurrentStamina = _currentStamina + StaminaRecoveryRate * World.Clock.DeltaTime;
            yield return null;
        }
        _recovering = false;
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
