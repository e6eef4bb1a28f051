namespace Holdout.Game.Characters.StatusEffects;

/// <summary>An effect that would summon helpers. Not implemented: status data must not use it yet.</summary>
public class SummonStatusEffect : BaseStatusEffect
{
    public override object? Apply(StatusInfo info, float[]? args, float damage) => throw new NotImplementedException();

    public override void UnApply(StatusInfo info, object? applyData) => throw new NotImplementedException();
}
