using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;

namespace Holdout.Game.Framework.Action;

public enum CharacterTypes
{
    Player = 0,
    AI = 1,
}

/// <summary>
/// A player or AI character: its identity, its movement and condition state machines, and the
/// per-frame pipeline of its abilities (the <see cref="CharacterAbility"/> components on its
/// object and below, in hierarchy order). Its <see cref="Health"/> reports death and revival
/// here, and the character passes them on to every ability.
/// </summary>
public partial class Character : Component
{
    readonly List<CharacterAbility> _abilities = new();
    // For each per-frame step, the abilities with work in it, in hierarchy order: a crowd's
    // characters have a dozen abilities, most of which do nothing in most steps.
    readonly List<CharacterAbility> _inputAbilities = new();
    readonly List<CharacterAbility> _processAbilities = new();
    readonly List<CharacterAbility> _animatorAbilities = new();
    readonly List<CharacterAbility> _lateAbilities = new();
    bool _abilitiesDirty = true;

    public CharacterTypes CharacterType = CharacterTypes.AI;

    /// <summary>Which player's input this character reads; "Player1" for the player.</summary>
    public string PlayerID = "";

    /// <summary>The visual model, may be none.</summary>
    public SceneObject? CharacterModel;

    /// <summary>The point the follow camera looks at; the weapon aim moves it. May be none.</summary>
    public SceneObject? CameraTarget;

    /// <summary>The game's stat record for this character. The framework never reads or writes it.</summary>
    public CharacterStatsData StatsData;

    /// <summary>Movement state; every change raises <see cref="MovementStateChangeEvent"/> naming this object.</summary>
    public StateMachine<MovementStates> MovementState { get; private set; } = new(null);

    /// <summary>Condition; every change raises <see cref="ConditionStateChangeEvent"/> naming this object.</summary>
    public StateMachine<CharacterConditions> ConditionState { get; private set; } = new(null);

    /// <summary>The character's health on its own object, or none.</summary>
    public Health? CharacterHealth { get; private set; }

    /// <summary>The 3D controller on its own object, or none.</summary>
    public CharacterController3D? Controller { get; private set; }

    /// <summary>The input manager of <see cref="PlayerID"/>, looked up when asked for; none for AI or without one.</summary>
    public InputManager? LinkedInputManager => CharacterType == CharacterTypes.Player ? InputManager.Find(PlayerID) : null;

    /// <summary>The abilities in hierarchy order (refreshed when abilities are added or removed).</summary>
    public IReadOnlyList<CharacterAbility> Abilities
    {
        get
        {
            RefreshAbilities();
            return _abilities;
        }
    }

    /// <summary>True between the death of its health and its revival.</summary>
    public bool IsDead => ConditionState.CurrentState == CharacterConditions.Dead;

    /// <summary>The first ability of kind T (derived kinds count) in hierarchy order, or none.</summary>
    public T? FindAbility<T>() where T : class
    {
        RefreshAbilities();
        for (int i = 0; i < _abilities.Count; i++)
            if (_abilities[i] is T t && !_abilities[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Every ability of kind T, appended in hierarchy order.</summary>
    public void FindAbilities<T>(List<T> results) where T : class
    {
        RefreshAbilities();
        for (int i = 0; i < _abilities.Count; i++)
            if (_abilities[i] is T t && !_abilities[i].IsDestroyed) results.Add(t);
    }

    /// <summary>Abilities call this when they are created or destroyed.</summary>
    public void InvalidateAbilities() => _abilitiesDirty = true;

    void RefreshAbilities()
    {
        if (!_abilitiesDirty || SceneObject is null) return;
        _abilitiesDirty = false;
        _abilities.Clear();
        SceneObject.GetComponentsBelow(_abilities, includeInactive: true);
        // An ability below a nested character belongs to that one.
        for (int i = _abilities.Count - 1; i >= 0; i--)
            if (_abilities[i].GetComponentUpwards<Character>() != this) _abilities.RemoveAt(i);
        _inputAbilities.Clear();
        _processAbilities.Clear();
        _animatorAbilities.Clear();
        _lateAbilities.Clear();
        for (int i = 0; i < _abilities.Count; i++)
        {
            var a = _abilities[i];
            var steps = a.FrameSteps;
            if ((steps & AbilitySteps.Input) != 0) _inputAbilities.Add(a);
            if ((steps & AbilitySteps.Process) != 0) _processAbilities.Add(a);
            if ((steps & AbilitySteps.Animator) != 0) _animatorAbilities.Add(a);
            if ((steps & AbilitySteps.Late) != 0) _lateAbilities.Add(a);
        }
    }

    // ---- set-up --------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        MovementState = new StateMachine<MovementStates>(SceneObject);
        ConditionState = new StateMachine<CharacterConditions>(SceneObject);
        MovementState.Reset(MovementStates.Idle);
        ConditionState.Reset(CharacterConditions.Normal);
        CharacterHealth = GetComponent<Health>();
        Controller = GetComponent<CharacterController3D>();
        _abilitiesDirty = true;
        Initialization();
    }

    /// <summary>At creation, after the state machines exist. Override for extra set-up; call the base.</summary>
    protected virtual void Initialization() { }

    /// <summary>Looks up the health and controller again, e.g. after components were added.</summary>
    public void RefreshComponents()
    {
        CharacterHealth = GetComponent<Health>();
        Controller = GetComponent<CharacterController3D>();
    }

    // ---- per frame -----------------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (CharacterHealth is null || Controller is null) RefreshComponents();
        RefreshAbilities();
        bool paused = GameManager.IsGamePaused;
        int count = _abilities.Count;
        bool player = CharacterType == CharacterTypes.Player;
        for (int i = 0; i < count; i++)
        {
            var a = _abilities[i];
            if (!a.IsActiveAndEnabled) continue;
            if (!a.AbilityInitialized) a.RunInitialization();
            // An input manager created after the player (or replaced) is picked up here.
            else if (player) a.EnsureInputManager();
        }
        RunStep(_inputAbilities, Step.Input, paused);
        RunStep(_processAbilities, Step.Process, paused);
        RunStep(_animatorAbilities, Step.Animator, paused);
    }

    protected override void OnLateFrame() => RunStep(_lateAbilities, Step.Late, GameManager.IsGamePaused);

    static void RunStep(List<CharacterAbility> abilities, Step step, bool paused)
    {
        for (int i = 0; i < abilities.Count; i++)
            if (Drives(abilities[i], paused)) Guard(abilities[i], step);
    }

    static bool Drives(CharacterAbility a, bool paused) =>
        a.IsActiveAndEnabled && a.AbilityInitialized && (!paused || a.ProcessWhilePaused);

    enum Step { Input, Process, Animator, Late }

    static void Guard(CharacterAbility a, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Input: a.DriveHandleInput(); break;
                case Step.Process: a.DriveProcessAbility(); break;
                case Step.Animator: a.DriveUpdateAnimator(); break;
                case Step.Late: a.DriveLateProcessAbility(); break;
            }
        }
        catch (Exception e)
        {
            a.World.Log.Exception(e, a);
        }
    }

    // ---- condition -----------------------------------------------------------------------------

    /// <summary>Holds the character still: condition Frozen, movement Idle.</summary>
    public virtual void Freeze()
    {
        if (IsDead) return;
        ConditionState.ChangeState(CharacterConditions.Frozen);
        MovementState.ChangeState(MovementStates.Idle);
    }

    /// <summary>Back to Normal from Frozen; a dead character stays dead.</summary>
    public virtual void UnFreeze()
    {
        if (ConditionState.CurrentState == CharacterConditions.Frozen)
            ConditionState.ChangeState(CharacterConditions.Normal);
    }

    // ---- death and respawn ---------------------------------------------------------------------

    /// <summary>
    /// Called by the character's <see cref="Health"/> when it dies: condition Dead, then every
    /// ability's OnDeath in hierarchy order.
    /// </summary>
    public virtual void HandleDeath()
    {
        ConditionState.ChangeState(CharacterConditions.Dead);
        RefreshAbilities();
        for (int i = 0; i < _abilities.Count; i++)
        {
            var a = _abilities[i];
            if (a.IsDestroyed) continue;
            try { a.DriveDeath(); }
            catch (Exception e) { World.Log.Exception(e, a); }
        }
    }

    /// <summary>
    /// Called by <see cref="Health.Revive"/>: condition Normal, movement Idle, then every
    /// ability's OnRespawn in hierarchy order.
    /// </summary>
    public virtual void HandleRevive()
    {
        ConditionState.ChangeState(CharacterConditions.Normal);
        MovementState.ChangeState(MovementStates.Idle);
        RefreshAbilities();
        for (int i = 0; i < _abilities.Count; i++)
        {
            var a = _abilities[i];
            if (a.IsDestroyed) continue;
            try { a.DriveRespawn(); }
            catch (Exception e) { World.Log.Exception(e, a); }
        }
    }

    /// <summary>Moves the character to a point and brings it back to life with full health.</summary>
    public virtual void RespawnAt(Vector3 position)
    {
        if (!SceneObject.IsSelfActive) SceneObject.SetActive(true);
        Transform.Position = position;
        if (CharacterHealth is null) RefreshComponents();
        if (CharacterHealth is not null) CharacterHealth.Revive();
        else HandleRevive();
    }
}
