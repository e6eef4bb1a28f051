using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Base of every character ability. The owning <see cref="Character"/> drives the abilities each
/// frame, in hierarchy order: every ability's <see cref="HandleInput"/>, then every
/// <see cref="ProcessAbility"/>, then every <see cref="UpdateAnimator"/>; and in the late phase
/// every <see cref="LateProcessAbility"/>. Set-up runs <see cref="PreInitialization"/> at creation
/// and <see cref="Initialization"/> at start, after every ability created with it has been
/// pre-initialised. Concrete enough to subclass with nothing to implement.
/// </summary>
public class CharacterAbility : Component
{
    /// <summary>The designer's switch: an unpermitted ability ignores input and does nothing.</summary>
    public bool AbilityPermitted = true;

    /// <summary>Played when the ability starts; stopped on death. May be none.</summary>
    public FeedbackPlayer? AbilityStartFeedbacks;

    /// <summary>Played when the ability stops. May be none.</summary>
    public FeedbackPlayer? AbilityStopFeedbacks;

    /// <summary>A sound played while the ability is in progress (by name; the audio layer is a stub).</summary>
    public string? AbilityInProgressSound;

    protected Character? _character;
    protected InputManager? _inputManager;
    protected CharacterController3D? _controller;
    protected Health? _health;
    protected CharacterMovement? _characterMovement;

    /// <summary>The owning character, found upwards from this ability's object.</summary>
    public Character? Character => _character;

    /// <summary>True once <see cref="Initialization"/> has run.</summary>
    public bool AbilityInitialized { get; private set; }

    /// <summary>True while the in-progress sound is playing.</summary>
    public bool AbilityInProgressSoundPlaying { get; protected set; }

    /// <summary>Permitted, and the character's condition allows it (a dead character's abilities never are).</summary>
    public bool IsAuthorized
    {
        get
        {
            if (!AbilityPermitted) return false;
            if (_character is null) return true;
            return ConditionAllows(_character.ConditionState.CurrentState);
        }
    }

    /// <summary>Whether the character's pipeline still drives this ability while the game is paused.</summary>
    public virtual bool ProcessWhilePaused => false;

    public virtual void PermitAbility(bool abilityPermitted) => AbilityPermitted = abilityPermitted;

    /// <summary>The conditions in which this ability may act; the base allows only Normal.</summary>
    protected virtual bool ConditionAllows(CharacterConditions condition) => condition == CharacterConditions.Normal;

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        _character = GetComponentUpwards<Character>();
        _character?.InvalidateAbilities();
        PreInitialization();
    }

    protected override void OnStarted()
    {
        if (!AbilityInitialized) RunInitialization();
    }

    protected override void OnDestroyed()
    {
        _character?.InvalidateAbilities();
    }

    /// <summary>At creation: early look-ups that other abilities' Initialization may need.</summary>
    protected virtual void PreInitialization() { }

    /// <summary>
    /// When the ability starts: the ability's set-up. The base finds the character, its
    /// controller, health, movement ability and the input manager of the character's player.
    /// </summary>
    protected virtual void Initialization()
    {
        _character ??= GetComponentUpwards<Character>();
        var owner = _character is not null ? _character.SceneObject : SceneObject;
        _controller = owner.GetComponent<CharacterController3D>();
        _health = owner.GetComponent<Health>();
        _characterMovement = _character?.FindAbility<CharacterMovement>();
        RefreshInputManager();
    }

    /// <summary>Binds the input manager whose player id matches the character's (none for AI).</summary>
    public void RefreshInputManager()
    {
        _inputManager = _character is not null && _character.CharacterType == CharacterTypes.Player
            ? _character.LinkedInputManager
            : null;
    }

    internal void EnsureInputManager()
    {
        if (_inputManager is null || _inputManager.IsDestroyed) RefreshInputManager();
    }

    /// <summary>Runs <see cref="Initialization"/> now if it has not run yet (the character calls it before driving).</summary>
    internal void RunInitialization()
    {
        AbilityInitialized = true;
        Initialization();
    }

    // ---- per frame ------------------------------------------------------------------------------

    /// <summary>First per-frame step: read input.</summary>
    protected virtual void HandleInput() { }

    /// <summary>Second per-frame step: the ability's own work.</summary>
    protected virtual void ProcessAbility() { }

    /// <summary>Third per-frame step, "after it has updated its own animation parameters".</summary>
    protected virtual void UpdateAnimator() { }

    /// <summary>In the late phase of the frame.</summary>
    protected virtual void LateProcessAbility() { }

    /// <summary>The per-frame steps this kind of ability has work in; its character calls only those.</summary>
    internal AbilitySteps FrameSteps => s_steps.GetOrAdd(GetType(), StepsOf);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, AbilitySteps> s_steps = new();

    static AbilitySteps StepsOf(Type type)
    {
        static bool Overrides(Type type, string step) =>
            type.GetMethod(step, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(CharacterAbility);
        return (Overrides(type, nameof(HandleInput)) ? AbilitySteps.Input : 0)
            | (Overrides(type, nameof(ProcessAbility)) ? AbilitySteps.Process : 0)
            | (Overrides(type, nameof(UpdateAnimator)) ? AbilitySteps.Animator : 0)
            | (Overrides(type, nameof(LateProcessAbility)) ? AbilitySteps.Late : 0);
    }

    internal void DriveHandleInput() => HandleInput();
    internal void DriveProcessAbility() => ProcessAbility();
    internal void DriveUpdateAnimator() => UpdateAnimator();
    internal void DriveLateProcessAbility() => LateProcessAbility();
    internal void DriveDeath() => OnDeath();
    internal void DriveRespawn() => OnRespawn();

    // ---- life and death -------------------------------------------------------------------------

    /// <summary>The character died. The base stops the in-progress sound and the start feedbacks, nothing else.</summary>
    protected virtual void OnDeath()
    {
        StopAbilityInProgressSound();
        StopStartFeedbacks();
    }

    /// <summary>The character was revived or respawned.</summary>
    protected virtual void OnRespawn() { }

    /// <summary>Back to the ability's resting state, e.g. when the character is reset.</summary>
    public virtual void ResetAbility() { }

    // ---- feedback and sound ---------------------------------------------------------------------

    protected virtual void PlayAbilityStartFeedbacks() => AbilityStartFeedbacks?.PlayFeedbacks();

    public virtual void StopStartFeedbacks() => AbilityStartFeedbacks?.StopFeedbacks();

    protected virtual void PlayAbilityStopFeedbacks() => AbilityStopFeedbacks?.PlayFeedbacks();

    protected virtual void PlayAbilityInProgressSound()
    {
        if (!string.IsNullOrEmpty(AbilityInProgressSound)) AbilityInProgressSoundPlaying = true;
    }

    public virtual void StopAbilityInProgressSound() => AbilityInProgressSoundPlaying = false;
}

/// <summary>The per-frame steps of an ability.</summary>
[Flags]
internal enum AbilitySteps : byte
{
    Input = 1,
    Process = 2,
    Animator = 4,
    Late = 8,
}
