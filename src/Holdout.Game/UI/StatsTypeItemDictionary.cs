using Holdout.Game.Characters;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.UI;

/// <summary>The rows of the character stats list by attribute, in the order they are filled.</summary>
public class StatsTypeItemDictionary : SerializableDictionary<StatsType, UI_InventoryCharacterStatItem?>
{
}
