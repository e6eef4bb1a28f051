using Holdout.Engine;

namespace Holdout.Game.Characters;

/// <summary>A place for the character's talents; they add nothing to its stats yet.</summary>
public class CharacterTalent : Component
{
    /// <summary>What the talents add: nothing, an all-zero record.</summary>
    public CharacterStatsData GetCharacterStatsData() => default;
}
