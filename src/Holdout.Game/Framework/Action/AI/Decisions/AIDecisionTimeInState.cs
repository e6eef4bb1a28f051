using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>True once the brain has been in the current state for a time drawn between <see cref="AfterTimeMin"/> and <see cref="AfterTimeMax"/> on entry.</summary>
public class AIDecisionTimeInState : AIDecision
{
    public float AfterTimeMin = 2f;

    public float AfterTimeMax = 2f;

    float _wait;

    /// <summary>The wait drawn for this stay in the state.</summary>
    public float CurrentWait => _wait;

    public override void OnEnterState()
    {
        base.OnEnterState();
        _wait = AfterTimeMax > AfterTimeMin ? World.Random.Range(AfterTimeMin, AfterTimeMax) : AfterTimeMin;
    }

    public override bool Decide() => _brain is not null && _brain.TimeInThisState + 1e-5f >= _wait;
}
