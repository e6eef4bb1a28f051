using Holdout.Engine;

namespace Holdout.Game.Characters;

/// <summary>A place for the character's resistances; it holds nothing yet.</summary>
public class CharacterResistance : Component
{
}

/// <summary>The kinds of resistance; none are defined yet.</summary>
public enum ResistanceType
{
}
