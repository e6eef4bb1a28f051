using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// The zombie's walk: the framework's movement, plus the walking clip of the model's
/// <see cref="ClipAnimation"/>, asked for in every frame the character walks.
/// </summary>
public class CharacterZombieMovement : CharacterMovement
{
    /// <summary>Off: a plain movement ability.</summary>
    public bool IsLegacyAnimation = true;

    /// <summary>The clip component of the character's model, taken at initialisation (none without one).</summary>
    public ClipAnimation? LegacyAnimation;

    public string LegacyWalkingAnimationName = "";

    protected override void Initialization()
    {
        base.Initialization();
        var model = _character?.CharacterModel;
        LegacyAnimation = model is not null && EngineObject.Exists(model) ? model.GetComponent<ClipAnimation>() : null;
    }

    protected override void UpdateAnimator()
    {
        base.UpdateAnimator();
        if (!IsLegacyAnimation || _character is null || LegacyAnimation is null) return;
        if (_character.MovementState.CurrentState == MovementStates.Walking) LegacyAnimation.Play(LegacyWalkingAnimationName);
    }
}
