/*
 * Measures afresh at each call from the brain's origin to its target, keeping no state between
 * calls.
 */
namespace Holdout.Game.Framework.Action;

public enum AIComparisons
{
    LowerThan = 0,
    GreaterThan = 1,
}

/// <summary>Compares the ground distance to the brain's target with <see cref="Distance"/>; false without a target.</summary>
public class AIDecisionDistanceToTarget : AIDecision
{
    public AIComparisons ComparisonMode = AIComparisons.LowerThan;

    public float Distance = 1.5f;

    public override bool Decide()
    {
        var brain = _brain;
        if (brain is null || !AITargeting.IsUsable(brain.Target)) return false;
        var offset = AITargeting.GroundOffset(AITargeting.OriginOf(brain), brain.Target!.Position);
        float squared = offset.LengthSquared();
        float limit = Distance * Distance;
        // Both tests are strict on squared lengths: with Distance 1.5 the limit is 2.25, so a
        // target exactly 1.5 away fails either mode.
        return ComparisonMode == AIComparisons.LowerThan ? squared < limit : squared > limit;
    }
}
