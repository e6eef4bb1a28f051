using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// The zombie's claws: the framework's melee weapon, plus the attack clip of the owner's model,
/// asked for while the weapon is in use. The clip component is looked up on every call, so a
/// weapon handed to another owner plays on that owner's model.
/// </summary>
public class ZombieMeleeWeapon : MeleeWeapon
{
    public bool IsLegacyAnimation = true;

    public string LegacyAtkAnimationName = "";

    public override void UpdateAnimator()
    {
        base.UpdateAnimator();
        if (!IsLegacyAnimation) return;
        var model = Owner?.CharacterModel;
        if (model is null || !EngineObject.Exists(model)) return;
        var animation = model.GetComponent<ClipAnimation>();
        if (animation is not null && WeaponState.CurrentState == WeaponStates.WeaponUse) animation.Play(LegacyAtkAnimationName);
    }
}
