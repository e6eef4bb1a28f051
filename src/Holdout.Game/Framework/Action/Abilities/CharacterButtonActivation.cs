using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Lets the character activate the <see cref="ButtonActivated"/> zone it stands in. Zones set
/// and clear <see cref="InButtonActivatedZone"/>, <see cref="CurrentZone"/> and the
/// auto-activation flag as the character enters and leaves them.
/// </summary>
public class CharacterButtonActivation : CharacterAbility
{
    /// <summary>Set by zones on enter, cleared on exit.</summary>
    public bool InButtonActivatedZone { get; set; }

    /// <summary>The zone the character is in, or none.</summary>
    public ButtonActivated? CurrentZone { get; set; }

    /// <summary>The current zone activates by itself (so button activation does nothing).</summary>
    public bool InButtonAutoActivatedZone { get; set; }

    /// <summary>Interaction works while frozen (e.g. to advance a dialogue).</summary>
    protected override bool ConditionAllows(CharacterConditions condition) =>
        condition is CharacterConditions.Normal or CharacterConditions.Frozen;

    /// <summary>
    /// The base input: in a zone that is not automatic, its input type decides the trigger:
    /// Default the input manager's interact button, Button the engine button the zone names,
    /// Key the zone's key; activation on the frame of the press.
    /// </summary>
    protected override void HandleInput()
    {
        var zone = CurrentZone;
        if (!InButtonActivatedZone || zone is null || !EngineObject.Exists(zone) || InButtonAutoActivatedZone) return;
        bool pressed = zone.InputType switch
        {
            ButtonActivationInputTypes.Default => _inputManager is not null && _inputManager.InteractButton.IsDown,
            ButtonActivationInputTypes.Button => World.Input.ButtonDown(zone.InputButton),
            ButtonActivationInputTypes.Key => World.Input.KeyPressed(zone.InputKey),
            _ => false,
        };
        if (pressed) ButtonActivation();
    }

    /// <summary>
    /// Activates the current zone at once when the character's condition allows it: normal or
    /// frozen, not dashing, on the ground if the zone demands it, and the zone not an automatic
    /// one. Raises CharacterEvent ButtonActivation, then runs the zone's activation.
    /// </summary>
    public virtual void ButtonActivation()
    {
        var zone = CurrentZone;
        if (!InButtonActivatedZone || zone is null || !EngineObject.Exists(zone)) return;
        if (!IsAuthorized) return;
        if (_character is not null && _character.MovementState.CurrentState == MovementStates.Dashing) return;
        if (zone.AutoActivation) return;
        if (zone.CanOnlyActivateIfGrounded)
        {
            var controller = _controller ?? _character?.Controller;
            if (controller is not null && !controller.IsGrounded) return;
        }
        CharacterEvent.Trigger(_character, CharacterEventTypes.ButtonActivation);
        zone.Activate(_character is not null ? _character.SceneObject : SceneObject);
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        InButtonActivatedZone = false;
        CurrentZone = null;
        InButtonAutoActivatedZone = false;
    }
}
