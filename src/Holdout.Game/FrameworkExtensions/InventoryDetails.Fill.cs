using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Framework.Inventories;

// The game's fill of the details panel: translated texts in rarity colours, a type line with
// rarity, price and weight, stat descriptions by item kind, and a layout rebuild a frame later
// so that the panel's size follows the new texts.
public partial class InventoryDetails
{
    /// <summary>"{type} {rarity} {price}G {weight}KG".</summary>
    public const string TypeLineFormat = "{0} {1} {2}G {3}KG";

    public const string RarityTermFormat = "Inventory_R{0}";

    static readonly CompositeFormat s_typeLine = CompositeFormat.Parse(TypeLineFormat);
    static readonly CompositeFormat s_rarityTerm = CompositeFormat.Parse(RarityTermFormat);

    partial void OnDetailFieldsFilled(InventoryItem item)
    {
        var rarityColor = ColorPalette.GetRarityColor(item.Rarity);
        if (Title is not null)
        {
            Title.Text = Translation.GetTranslation(item.ItemName);
            Title.Color = rarityColor;
        }
        if (ShortDescription is not null)
        {
            ShortDescription.Text = TypeLine(item) ?? Translation.GetTranslation(item.ShortDescription);
            ShortDescription.Color = rarityColor;
        }
        if (Description is not null)
        {
            switch (item.ItemClass)
            {
                case ItemClasses.Weapon: SetWeaponDescription(item); break;
                case ItemClasses.Armor: SetArmorDescription(item); break;
                case ItemClasses.Accessory: SetAccessoryDescription(item); break;
                default: Description.Text = Translation.GetTranslation(item.Description); break;
            }
        }
        RebuildLayoutNextFrame();
    }

    partial void OnDefaultDetailFieldsFilled()
    {
        if (Title is not null) Title.Color = Color.White;
        if (ShortDescription is not null) ShortDescription.Color = Color.White;
        RebuildLayoutNextFrame();
    }

    /// <summary>The type line of a weapon, a worn piece or an accessory; none for other classes.</summary>
    static string? TypeLine(InventoryItem item)
    {
        string typeTerm;
        switch (item.ItemClass)
        {
            case ItemClasses.Armor: typeTerm = "Inventory_" + item.GetArmorType(); break;
            case ItemClasses.Weapon: typeTerm = "Inventory_" + item.GetWeaponType(); break;
            case ItemClasses.Accessory: typeTerm = "Inventory_Accessory_" + item.GetAccessoryType(); break;
            default: return null;
        }
        var culture = CultureInfo.CurrentCulture;
        string rarityTerm = string.Format(CultureInfo.InvariantCulture, s_rarityTerm, item.Rarity);
        return string.Format(culture, s_typeLine,
            Translation.GetTranslation(typeTerm),
            Translation.GetTranslation(rarityTerm),
            item.Price.ToString(culture),
            item.Weight.ToString("G7", culture));
    }

    void RebuildLayoutNextFrame()
    {
        if (!IsActiveAndEnabled) return;
        BeginRoutine(RunLater.RunAfterOneFrame(_markLayout ??= MarkLayout));
    }

    System.Action? _markLayout;

    void MarkLayout()
    {
        if (Exists(this)) GetComponent<UIRect>()?.MarkLayoutForRebuild();
    }

    /// <summary>Writes a weapon's stat lines into <see cref="Description"/>; the plain panel leaves it.</summary>
    protected virtual void SetWeaponDescription(InventoryItem item) { }

    /// <summary>Writes a worn piece's stat lines into <see cref="Description"/>; the plain panel leaves it.</summary>
    protected virtual void SetArmorDescription(InventoryItem item) { }

    /// <summary>Writes an accessory's stat lines into <see cref="Description"/>; the plain panel leaves it.</summary>
    protected virtual void SetAccessoryDescription(InventoryItem item) { }
}
