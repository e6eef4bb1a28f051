using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// True when something on <see cref="TargetLayerMask"/> lies within <see cref="Radius"/>: the
/// nearest such (alive, not the brain's own character, in sight when
/// <see cref="ObstacleDetection"/> is on) becomes the brain's target. The search goes through the
/// physics grid, at most every <see cref="DetectionInterval"/> seconds from a random phase, so a
/// crowd spreads its searches over several frames; between searches the last answer stands.
/// </summary>
public class AIDecisionDetectTargetRadius : AIDecision
{
    [ThreadStatic] static List<Collider>? t_found;

    public float Radius = 10f;

    public LayerMask TargetLayerMask = LayerMask.Of(Layers.Player);

    /// <summary>The search centre relative to the character.</summary>
    public Vector3 DetectionOriginOffset;

    /// <summary>Only targets with no obstacle between them and the brain count.</summary>
    public bool ObstacleDetection;

    public LayerMask ObstacleMask = LayerMask.Of(Layers.Obstacles);

    /// <summary>Seconds between two searches; 0 searches at every call.</summary>
    public float DetectionInterval = 0.25f;

    /// <summary>A search that finds nothing clears the brain's target.</summary>
    public bool ForgetTargetWhenLost = true;

    bool _lastAnswer;
    double _nextSearchAt;

    public override void Initialization()
    {
        base.Initialization();
        _lastAnswer = false;
        _nextSearchAt = World.Clock.TimeExact + (DetectionInterval > 0f ? World.Random.Range(0f, DetectionInterval) : 0f);
    }

    public override bool Decide()
    {
        var brain = _brain;
        if (brain is null) return false;
        double now = World.Clock.TimeExact;
        if (DetectionInterval > 0f && now + 1e-5 < _nextSearchAt) return _lastAnswer && AITargeting.IsUsable(brain.Target);
        _nextSearchAt = now + DetectionInterval;
        _lastAnswer = Search(brain);
        return _lastAnswer;
    }

    bool Search(AIBrain brain)
    {
        var origin = AITargeting.OriginOf(brain) + DetectionOriginOffset;
        var found = t_found ??= new List<Collider>(32);
        int count = World.Physics.OverlapCircle(origin, Radius, TargetLayerMask, found);
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        var self = brain.Owner is not null ? brain.Owner.Transform : brain.Transform;
        for (int i = 0; i < count; i++)
        {
            var candidate = AITargeting.TargetFor(found[i]);
            if (candidate.IsChildOf(self)) continue;
            var health = candidate.SceneObject.GetComponent<Health>();
            if (health is not null && health.IsDead) continue;
            var offset = AITargeting.GroundOffset(origin, candidate.Position);
            float distance = offset.Length();
            if (distance >= bestDistance) continue;
            if (ObstacleDetection && distance > 1e-4f
                && World.Physics.Raycast(origin, offset, distance, ObstacleMask, out _)) continue;
            best = candidate;
            bestDistance = distance;
        }
        found.Clear();
        if (best is not null)
        {
            brain.Target = best;
            return true;
        }
        if (ForgetTargetWhenLost) brain.Target = null;
        return false;
    }
}
