using Holdout.Engine;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.Characters;

/// <summary>Attribute modifiers set by a designer on a character; the stat sheet does not read them.</summary>
public class StatsModifiers : Component
{
    public StatsModifierDictionary Modifiers = new();
}

/// <summary>One modifier per attribute id, in authored order.</summary>
public class StatsModifierDictionary : SerializableDictionary<StatsType, FloatModifier>
{
}
