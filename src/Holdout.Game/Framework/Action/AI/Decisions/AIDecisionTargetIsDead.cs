using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// True when the brain's target has died (its health is dead, or it was deactivated or destroyed),
/// and, with <see cref="TrueWhenNoTarget"/>, when there is no target at all.
/// </summary>
public class AIDecisionTargetIsDead : AIDecision
{
    public bool TrueWhenNoTarget = true;

    /// <summary>Clears the brain's target once it is found dead.</summary>
    public bool ForgetDeadTarget = true;

    Transform? _cachedTarget;
    Health? _cachedHealth;

    public override bool Decide()
    {
        var brain = _brain;
        if (brain is null) return false;
        var target = brain.Target;
        if (target is null) return TrueWhenNoTarget;
        if (!AITargeting.IsUsable(target)) return Dead(brain);
        if (target != _cachedTarget)
        {
            _cachedTarget = target;
            _cachedHealth = target.SceneObject.GetComponentUpwards<Health>();
        }
        return _cachedHealth is not null && _cachedHealth.IsDead ? Dead(brain) : false;
    }

    bool Dead(AIBrain brain)
    {
        if (ForgetDeadTarget) brain.Target = null;
        return true;
    }
}
