namespace Holdout.Game.Framework.Action;

/// <summary>True when the brain has no usable target (none, destroyed or inactive).</summary>
public class AIDecisionTargetIsNull : AIDecision
{
    public override bool Decide() => _brain is null || !AITargeting.IsUsable(_brain.Target);
}
