namespace Holdout.Game.Characters;

/// <summary>
/// What the stat sheet asks for when it re-sums: the unclamped sum of the stat records of the
/// character's equipped weapon and equipment. The character's equipment inventories implement
/// it; the sheet finds it among the character's abilities.
/// </summary>
public interface IEquippedStatsSource
{
    CharacterStatsData GetCharacterStatsData();
}
