using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A state machine of <see cref="AIState"/>s. Every frame it performs each action of the current
/// state, then checks the state's transitions in order (every frame, or every
/// <see cref="DecisionFrequency"/> seconds from a random phase so that crowds spread their work);
/// the first transition whose decision leads to a state name moves the brain there.
///
/// It resets (actions and decisions initialised, no target, the first state entered) when it
/// starts, whenever its object is enabled again, and when the health on its object (or its
/// character's) is revived, so a pooled enemy never resumes the state it died in. A brain does
/// nothing while the game is paused or its character is dead. Nothing here allocates per frame.
/// </summary>
public class AIBrain : Component
{
    /// <summary>The states; the first is where the brain starts. Template copies get states of their own.</summary>
    [NotCopied]
    public List<AIState> States = new();

    /// <summary>When off the brain does nothing.</summary>
    public bool BrainActive = true;

    /// <summary>Seconds between two checks of the transitions; 0 checks every frame.</summary>
    public float DecisionFrequency;

    /// <summary>Resets the brain each time its object is enabled again (pooled enemies).</summary>
    public bool ResetBrainOnEnable = true;

    /// <summary>What the brain is after (the player, usually), or none.</summary>
    public Transform? Target;

    Character? _owner;
    Health? _health;
    Health.OnReviveDelegate? _onRevive;
    double _stateEnteredAt;
    double _nextDecisionAt;
    int _lastResetFrame = -1;
    int _resetStamp;
    bool _started;

    /// <summary>The current state, or none (no states).</summary>
    public AIState? CurrentState { get; private set; }

    /// <summary>The character on the brain's object or above it, or none.</summary>
    public Character? Owner => _owner;

    /// <summary>Seconds of game time since the current state was entered.</summary>
    public float TimeInThisState => (float)(World.Clock.TimeExact - _stateEnteredAt);

    /// <summary>Where the target was when an action last looked; actions may write it.</summary>
    public Vector3 LastKnownTargetPosition { get; set; }

    /// <summary>Adds a state after the others (the first added is the starting state).</summary>
    public AIState AddState(AIState state)
    {
        States.Add(state);
        return state;
    }

    /// <summary>The state with exactly this name, or none.</summary>
    public AIState? FindState(string? stateName)
    {
        if (string.IsNullOrEmpty(stateName)) return null;
        for (int i = 0; i < States.Count; i++)
        {
            var s = States[i];
            if (s is not null && string.Equals(s.StateName, stateName, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    // ---- life ----------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        _owner = GetComponentUpwards<Character>();
    }

    protected override void OnEnabled()
    {
        _owner ??= GetComponentUpwards<Character>();
        _health = GetComponent<Health>() ?? _owner?.GetComponent<Health>();
        if (_health is not null)
        {
            _onRevive ??= OnHealthRevived;
            _health.OnRevive += _onRevive;
        }
        if (_started && ResetBrainOnEnable) ResetBrain();
    }

    protected override void OnDisabled()
    {
        if (_health is not null && _onRevive is not null) _health.OnRevive -= _onRevive;
    }

    protected override void OnStarted()
    {
        _started = true;
        if (_lastResetFrame < 0) ResetBrain();
    }

    void OnHealthRevived()
    {
        // A spawner activates then revives in the same frame: one reset is enough.
        if (_lastResetFrame != World.Clock.FrameCount) ResetBrain();
    }

    /// <summary>
    /// Initialises the actions and decisions that should be, forgets the target and enters the
    /// first state (leaving the current one first).
    /// </summary>
    public virtual void ResetBrain()
    {
        _lastResetFrame = World.Clock.FrameCount;
        _resetStamp++;
        InitializeParts();
        Target = null;
        if (CurrentState is not null) ExitState(CurrentState);
        CurrentState = States.Count > 0 ? States[0] : null;
        if (CurrentState is not null) EnterState(CurrentState);
        _nextDecisionAt = World.Clock.TimeExact + (DecisionFrequency > 0f ? World.Random.Range(0f, DecisionFrequency) : 0f);
    }

    void InitializeParts()
    {
        for (int s = 0; s < States.Count; s++)
        {
            var state = States[s];
            if (state is null) continue;
            for (int i = 0; i < state.Actions.Count; i++)
            {
                var a = state.Actions[i];
                if (a is null || a.IsDestroyed || a.ResetStamp == _resetStamp) continue;
                a.ResetStamp = _resetStamp;
                a.Bind(this);
                if (a.ShouldInitialize) Run(a, Step.Initialize);
            }
            for (int i = 0; i < state.Transitions.Count; i++)
            {
                var d = state.Transitions[i]?.Decision;
                if (d is null || d.IsDestroyed || d.ResetStamp == _resetStamp) continue;
                d.ResetStamp = _resetStamp;
                d.Bind(this);
                if (d.ShouldInitialize) Run(d, Step.Initialize);
            }
        }
    }

    // ---- per frame -----------------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (!BrainActive || CurrentState is null) return;
        if (GameManager.IsGamePaused) return;
        if (_owner is not null && _owner.IsDead) return;

        var state = CurrentState;
        for (int i = 0; i < state.Actions.Count; i++)
        {
            var a = state.Actions[i];
            if (a is null || a.IsDestroyed) continue;
            try { a.PerformAction(); }
            catch (Exception e) { World.Log.Exception(e, a); }
            // An action may have moved the brain on; the old state's remaining actions are skipped.
            if (CurrentState != state) return;
        }

        double now = World.Clock.TimeExact;
        if (now + 1e-5 < _nextDecisionAt) return;
        if (DecisionFrequency > 0f) _nextDecisionAt = now + DecisionFrequency;
        EvaluateTransitions(state);
    }

    void EvaluateTransitions(AIState state)
    {
        for (int i = 0; i < state.Transitions.Count; i++)
        {
            var t = state.Transitions[i];
            if (t is null) continue;
            bool answer = true;
            if (t.Decision is not null && !t.Decision.IsDestroyed)
            {
                try { answer = t.Decision.Decide(); }
                catch (Exception e)
                {
                    World.Log.Exception(e, t.Decision);
                    continue;
                }
            }
            var next = answer ? t.TrueState : t.FalseState;
            if (string.IsNullOrEmpty(next)) continue;
            TransitionToState(next);
            return;
        }
    }

    // ---- transitions ---------------------------------------------------------------------------

    /// <summary>
    /// Leaves the current state (every action's, then every decision's OnExitState) and enters the
    /// named one (OnEnterState likewise). The current state's own name, or an unknown one, changes nothing.
    /// </summary>
    public virtual void TransitionToState(string newStateName)
    {
        if (CurrentState is not null && string.Equals(CurrentState.StateName, newStateName, StringComparison.Ordinal)) return;
        var next = FindState(newStateName);
        if (next is null)
        {
            World.Log.Warning($"{Name}: the brain has no state named '{newStateName}'");
            return;
        }
        if (CurrentState is not null) ExitState(CurrentState);
        CurrentState = next;
        EnterState(next);
    }

    void EnterState(AIState state)
    {
        _stateEnteredAt = World.Clock.TimeExact;
        for (int i = 0; i < state.Actions.Count; i++)
        {
            var a = state.Actions[i];
            if (a is not null && !a.IsDestroyed) Run(a, Step.Enter);
        }
        for (int i = 0; i < state.Transitions.Count; i++)
        {
            var d = state.Transitions[i]?.Decision;
            if (d is not null && !d.IsDestroyed) Run(d, Step.Enter);
        }
    }

    static void ExitState(AIState state)
    {
        for (int i = 0; i < state.Actions.Count; i++)
        {
            var a = state.Actions[i];
            if (a is not null && !a.IsDestroyed) Run(a, Step.Exit);
        }
        for (int i = 0; i < state.Transitions.Count; i++)
        {
            var d = state.Transitions[i]?.Decision;
            if (d is not null && !d.IsDestroyed) Run(d, Step.Exit);
        }
    }

    enum Step { Initialize, Enter, Exit }

    // Plain switches rather than delegates: transitions happen in crowds and must not allocate.
    static void Run(AIAction a, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Initialize: a.Initialization(); break;
                case Step.Enter: a.OnEnterState(); break;
                case Step.Exit: a.OnExitState(); break;
            }
        }
        catch (Exception e) { a.World.Log.Exception(e, a); }
    }

    static void Run(AIDecision d, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Initialize: d.Initialization(); break;
                case Step.Enter: d.OnEnterState(); break;
                case Step.Exit: d.OnExitState(); break;
            }
        }
        catch (Exception e) { d.World.Log.Exception(e, d); }
    }

    // ---- template copies -------------------------------------------------------------------------

    /// <summary>A copied brain gets states of its own, naming the copied actions and decisions.</summary>
    protected override void OnCopiedFrom(Component source, TemplateCopyMap map)
    {
        var from = ((AIBrain)source).States;
        States = new List<AIState>(from.Count);
        for (int s = 0; s < from.Count; s++)
        {
            var state = from[s];
            if (state is null) continue;
            var copy = new AIState(state.StateName);
            for (int i = 0; i < state.Actions.Count; i++)
                copy.Actions.Add(state.Actions[i] is { } a ? map.Remap(a) : null);
            for (int i = 0; i < state.Transitions.Count; i++)
            {
                var t = state.Transitions[i];
                if (t is null) continue;
                copy.Transitions.Add(new AITransition(t.Decision is { } d ? map.Remap(d) : null, t.TrueState, t.FalseState));
            }
            States.Add(copy);
        }
    }
}
