using System.Collections;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

public enum ButtonActivatedRequirements
{
    Character = 0,
    ButtonActivator = 1,
    Either = 2,
    None = 3,
}

public enum ButtonActivationInputTypes
{
    /// <summary>The interact button of the character's input manager.</summary>
    Default = 0,
    /// <summary>The engine button named <see cref="ButtonActivated.InputButton"/>.</summary>
    Button = 1,
    /// <summary>The key <see cref="ButtonActivated.InputKey"/>.</summary>
    Key = 2,
}

/// <summary>
/// An activation zone: objects that pass <see cref="CheckConditions"/> enter and leave it, and a
/// character inside activates it with its <see cref="CharacterButtonActivation"/> ability (or it
/// activates by itself after a delay with <see cref="AutoActivation"/>). The trigger callbacks
/// of the zone's collider call <see cref="TriggerEnter"/> and <see cref="TriggerExit"/>, which
/// may also be called directly.
/// </summary>
public partial class ButtonActivated : Component
{
    protected readonly List<SceneObject> _collidingObjects = new();
    protected Routine? _autoActivationRoutine;

    // ---- settings ------------------------------------------------------------------------------

    public LayerMask TargetLayerMask = LayerMask.All;

    public ButtonActivatedRequirements ButtonActivatedRequirement = ButtonActivatedRequirements.Either;

    /// <summary>Only a character of the player type may enter.</summary>
    public bool RequiresPlayerType = true;

    /// <summary>Only a character with an authorized button-activation ability may enter.</summary>
    public bool RequiresButtonActivationAbility = true;

    public bool CanOnlyActivateIfGrounded;

    /// <summary>While one object is inside, a second one entering starts nothing.</summary>
    public bool OnlyOneActivationAtOnce = true;

    /// <summary>Tells the entering character's ability that it is in this zone.</summary>
    public bool ShouldUpdateState = true;

    /// <summary>Activates by itself after <see cref="AutoActivationDelay"/>; then button activation is refused.</summary>
    public bool AutoActivation;

    public float AutoActivationDelay;

    public ButtonActivationInputTypes InputType = ButtonActivationInputTypes.Default;

    public Key InputKey = Key.E;

    public string InputButton = ButtonNames.Interact;

    /// <summary>The prompt object ("press E"), shown and hidden by the zone. May be none.</summary>
    public SceneObject? ButtonPrompt;

    public bool ShowPromptWhenColliding = true;

    public bool AlwaysShowPrompt;

    /// <summary>When false, activation is refused.</summary>
    public bool Activable = true;

    /// <summary>Run on every accepted activation.</summary>
    public SceneEvent OnActivation = new();

    /// <summary>Every frame while activable and staying (after an activation, until the exit).</summary>
    public SceneEvent OnStay = new();

    /// <summary>The base exit action, at the end of every exit.</summary>
    public SceneEvent OnExit = new();

    /// <summary>Played at step 4 of an enter. May be none.</summary>
    public FeedbackPlayer? EnterFeedback;

    /// <summary>Played at step 5 of an exit. May be none.</summary>
    public FeedbackPlayer? ExitFeedback;

    /// <summary>Played on every accepted activation. May be none.</summary>
    public FeedbackPlayer? ActivationFeedback;

    // ---- state ---------------------------------------------------------------------------------

    /// <summary>Set by an accepted activation, cleared by the exit action.</summary>
    public bool Staying { get; protected set; }

    /// <summary>Game time of the last accepted activation; negative infinity before any.</summary>
    public float LastActivationTime { get; protected set; } = float.NegativeInfinity;

    public int ActivationCount { get; protected set; }

    public bool PromptShown { get; protected set; }

    /// <summary>The objects inside, in order of entry.</summary>
    public IReadOnlyList<SceneObject> CollidingObjects => _collidingObjects;

    protected override void OnStarted()
    {
        if (AlwaysShowPrompt) ShowPrompt();
        else if (ButtonPrompt is not null && !PromptShown && EngineObject.Exists(ButtonPrompt)) ButtonPrompt.SetActive(false);
    }

    // ---- trigger wiring ------------------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other) => TriggerEnter(other.SceneObject);

    protected override void OnTriggerExit(Collider other) => TriggerExit(other.SceneObject);

    // ---- conditions ----------------------------------------------------------------------------

    /// <summary>Layer, requirement, player type and ability, applied at every enter and exit.</summary>
    public virtual bool CheckConditions(SceneObject collider)
    {
        if (!EngineObject.Exists(collider)) return false;
        if (!TargetLayerMask.Contains(collider.Layer)) return false;
        var character = collider.GetComponent<Character>();
        bool hasActivator = collider.GetComponent<ButtonActivator>() is not null;
        switch (ButtonActivatedRequirement)
        {
            case ButtonActivatedRequirements.Character when character is null: return false;
            case ButtonActivatedRequirements.ButtonActivator when !hasActivator: return false;
            case ButtonActivatedRequirements.Either when character is null && !hasActivator: return false;
        }
        if (RequiresPlayerType && (character is null || character.CharacterType != CharacterTypes.Player)) return false;
        if (RequiresButtonActivationAbility)
        {
            var ability = character?.FindAbility<CharacterButtonActivation>();
            if (ability is null || !ability.IsAuthorized) return false;
        }
        return true;
    }

    // ---- enter and exit ------------------------------------------------------------------------

    public virtual void TriggerEnter(SceneObject collider)
    {
        if (!CheckConditions(collider)) return;
        TriggerEnterSteps(collider);
    }

    /// <summary>The enter steps, in order, for an object that passed the conditions.</summary>
    protected void TriggerEnterSteps(SceneObject collider)
    {
        // 1. grounded requirement
        if (CanOnlyActivateIfGrounded)
        {
            var controller = collider.GetComponent<CharacterController3D>();
            if (controller is not null && !controller.IsGrounded) return;
        }
        // 2. inside list
        if (!_collidingObjects.Contains(collider)) _collidingObjects.Add(collider);
        // 3. one at a time
        if (OnlyOneActivationAtOnce && _collidingObjects.Count > 1) return;
        // 4. feedback
        PlayEnterFeedback();
        // 5. the character's ability learns about the zone
        if (ShouldUpdateState)
        {
            var ability = FindActivationAbility(collider);
            if (ability is not null)
            {
                ability.InButtonActivatedZone = true;
                ability.CurrentZone = this;
                ability.InButtonAutoActivatedZone = AutoActivation;
            }
        }
        // 6. automatic activation
        if (AutoActivation)
        {
            EndAutoActivation();
            if (AutoActivationDelay <= 0f) AutoActivate(collider);
            else _autoActivationRoutine = BeginRoutine(AutoActivateAfterDelay(collider));
        }
        // 7. prompt
        if (ShowPromptWhenColliding) ShowPrompt();
    }

    public virtual void TriggerExit(SceneObject collider)
    {
        if (!CheckConditions(collider)) return;
        TriggerExitSteps(collider);
    }

    /// <summary>The exit steps, in order, for an object that passed the conditions.</summary>
    protected void TriggerExitSteps(SceneObject collider)
    {
        // 1. inside list
        _collidingObjects.Remove(collider);
        // 2. someone else still inside
        if (OnlyOneActivationAtOnce && _collidingObjects.Count > 0) return;
        // 3. automatic activation
        EndAutoActivation();
        // 4. the character's ability forgets the zone (unless it has moved on to another one)
        if (ShouldUpdateState)
        {
            var ability = FindActivationAbility(collider);
            if (ability is not null && (ability.CurrentZone is null || ability.CurrentZone == this))
            {
                ability.InButtonActivatedZone = false;
                ability.CurrentZone = null;
                ability.InButtonAutoActivatedZone = false;
            }
        }
        // 5. feedback
        PlayExitFeedback();
        // 6. prompt
        if (!AlwaysShowPrompt) HidePrompt();
        // 7. exit action
        TriggerExitAction(collider);
    }

    /// <summary>The zone's exit action. The base clears the staying state and raises <see cref="OnExit"/>.</summary>
    protected virtual void TriggerExitAction(SceneObject collider)
    {
        Staying = false;
        OnExit.Invoke();
    }

    protected static CharacterButtonActivation? FindActivationAbility(SceneObject collider) =>
        collider.GetComponent<Character>()?.FindAbility<CharacterButtonActivation>();

    // ---- activation ----------------------------------------------------------------------------

    /// <summary>
    /// Activation asked for by a character (or the on-screen interact control). Refused when the
    /// zone activates automatically; otherwise see <see cref="ActivateZone"/>.
    /// </summary>
    public virtual void Activate(SceneObject? instigator)
    {
        if (AutoActivation) return;
        ActivateZone(instigator);
    }

    /// <summary>When activable: stamp the time, set staying, run <see cref="OnActivation"/>.</summary>
    protected virtual void ActivateZone(SceneObject? instigator)
    {
        if (!Activable) return;
        LastActivationTime = World.Clock.Time;
        Staying = true;
        ActivationCount++;
        ActivationFeedback?.PlayFeedbacks();
        OnActivation.Invoke();
    }

    protected virtual void AutoActivate(SceneObject? instigator) => ActivateZone(instigator);

    IEnumerator AutoActivateAfterDelay(SceneObject instigator)
    {
        yield return Wait.Seconds(AutoActivationDelay);
        _autoActivationRoutine = null;
        AutoActivate(instigator);
    }

    protected void EndAutoActivation()
    {
        if (_autoActivationRoutine is null) return;
        EndRoutine(_autoActivationRoutine);
        _autoActivationRoutine = null;
    }

    // ---- per frame ---------------------------------------------------------------------------

    /// <summary>The base only raises <see cref="OnStay"/> while activable, staying and wired.</summary>
    protected override void OnFrame()
    {
        if (Activable && Staying && OnStay.IsWired) OnStay.Invoke();
    }

    // ---- feedback and prompt -------------------------------------------------------------------

    protected virtual void PlayEnterFeedback() => EnterFeedback?.PlayFeedbacks();

    protected virtual void PlayExitFeedback() => ExitFeedback?.PlayFeedbacks();

    public virtual void ShowPrompt()
    {
        PromptShown = true;
        if (ButtonPrompt is not null && EngineObject.Exists(ButtonPrompt)) ButtonPrompt.SetActive(true);
    }

    public virtual void HidePrompt()
    {
        PromptShown = false;
        if (ButtonPrompt is not null && EngineObject.Exists(ButtonPrompt)) ButtonPrompt.SetActive(false);
    }
}
