using Holdout.Game.Framework.Text;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>Effects with their argument arrays, visited in authored order.</summary>
public class BaseStatusEffectFloatArrayDictionary : SerializableDictionary<BaseStatusEffect, float[]>
{
}
