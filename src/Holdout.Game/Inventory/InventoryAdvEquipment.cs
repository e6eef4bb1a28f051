using Holdout.Game.Characters;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Items;

/// <summary>A worn piece (armour, helmet, ring...): its stat record, plus its accessories' when it has sockets.</summary>
public class InventoryAdvEquipment : EquipmentItem
{
    public CharacterStatsData CharacterStatsData;

    /// <summary>This item's record plus the records of its fitted accessories, unclamped.</summary>
    public CharacterStatsData GetCharacterStatsData() => FittedAccessories.SumCharacterStats(this, CharacterStatsData);
}
