using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

// Rarity, price and weight: authored on the definition, read by trade, the displays and the details panels.
public partial class InventoryItem
{
    /// <summary>Grades 0 to 5 have a colour and a name ("Inventory_R" + grade); any other value is drawn white.</summary>
    public int Rarity;

    /// <summary>Price of one unit, in units of the currency item.</summary>
    public int Price;

    /// <summary>Weight of one unit, in kilograms.</summary>
    public float Weight;

    /// <summary>Authoring switch that goes with <see cref="DebugPrice"/>; the game never reads it.</summary>
    public bool DebugPricePerWeight;

    public int AllPrice => Quantity * Price;

    public float AllWeight => Quantity * Weight;

    /// <summary>Price per kilogram, rounded to a whole number (halves to even); 0 for a weight of 0 or less.</summary>
    public float PricePerWeight => Weight <= 0f ? 0f : MathF.Round(Price / Weight, MidpointRounding.ToEven);

    /// <summary>Authoring aid: logs <see cref="PricePerWeight"/>, in yellow.</summary>
    public virtual void DebugPrice() =>
        Log.Info("<color=yellow>" + PricePerWeight.ToString(CultureInfo.InvariantCulture) + "</color>");

    /// <summary>The item's type, read from its id: the second "_" piece ("Weapon_Rifle_01" is a Rifle); "" without one.</summary>
    public string GetWeaponType() => TypeFromId(ItemID);

    /// <summary>The same rule as <see cref="GetWeaponType"/>, under the name armour code reads.</summary>
    public string GetArmorType() => TypeFromId(ItemID);

    /// <summary>The same rule as <see cref="GetWeaponType"/>, under the name accessory code reads.</summary>
    public string GetAccessoryType() => TypeFromId(ItemID);

    static string TypeFromId(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        int first = id.IndexOf('_');
        if (first < 0) return "";
        int second = id.IndexOf('_', first + 1);
        return second < 0 ? id[(first + 1)..] : id[(first + 1)..second];
    }
}
