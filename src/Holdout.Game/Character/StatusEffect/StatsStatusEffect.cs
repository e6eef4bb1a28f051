using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>
/// An effect on one attribute of the target's stat sheet. For now it only checks its target and
/// hands back a zero modifier that it attaches to no attribute, so the attribute stays as it is.
/// </summary>
public class StatsStatusEffect : BaseStatusEffect
{
    public StatsType StatsType;
    public ModifierType ModifierType;
#pragma warning disable IDE1006 // the status assets' established field name
    public List<FloatModifier> cachedFloatModifiers = new();
#pragma warning restore IDE1006

    public override object? Apply(StatusInfo info, float[]? args, float damage)
    {
        if (!HasStatsTarget(info)) return null;
        return new FloatModifier(0f);
    }

    public override void UnApply(StatusInfo info, object? applyData)
    {
        if (!HasStatsTarget(info)) return;
        if (applyData is not FloatModifier) Log.Error("The apply data is not a FloatModifier");
    }

    static bool HasStatsTarget(StatusInfo info)
    {
        var character = Exists(info.Target) ? info.Target!.GetComponent<Character>() : null;
        if (character is null)
        {
            Log.Error("The status target is not a character");
            return false;
        }
        if (character.GetComponent<CharacterStats>() is null)
        {
            Log.Error("The character has no Stats component");
            return false;
        }
        return true;
    }
}
