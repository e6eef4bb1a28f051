using Holdout.Engine;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>What a status does to its target, once per stack.</summary>
public abstract class BaseStatusEffect : DataAsset
{
    /// <summary>Applies the effect for one stack; the result comes back to <see cref="UnApply"/> when the stack goes.</summary>
    public abstract object? Apply(StatusInfo info, float[]? args, float damage);

    public abstract void UnApply(StatusInfo info, object? applyData);
}
