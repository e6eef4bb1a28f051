using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

// The game's slot drawing: weapon icons keep their proportions, and the slot shows the item's weight and price.
// Items without a picture get a placeholder tile (InventorySlot.Placeholder.cs).
public partial class InventorySlot
{
    public UIText? WeightText;
    public UIText? PriceText;

    /// <summary>Shows the weight (general number format, no unit) when above 0; hides its text otherwise.</summary>
    public virtual void SetWeight(float weight) => ShowPositive(WeightText, weight);

    /// <summary>Shows the price (general number format, no unit) when above 0; hides its text otherwise.</summary>
    public virtual void SetPrice(float price) => ShowPositive(PriceText, price);

    static void ShowPositive(UIText? text, float value)
    {
        if (text is null) return;
        bool show = value > 0f;
        text.SceneObject.SetActive(show);
        if (show) text.Text = value.ToString(CultureInfo.CurrentCulture);
    }

    partial void OnIconDrawn(InventoryItem item, int index)
    {
        ShowPictureOrPlaceholder(item);
        if (item.ItemClass == ItemClasses.Weapon) FitWeaponIcon(item);
        SetWeight(item.Weight);
        SetPrice(item.Price);
    }

    /// <summary>A long gun's icon is wide: squeezing it into a square slot would distort it, so one side shrinks instead.</summary>
    void FitWeaponIcon(InventoryItem item)
    {
        var rect = IconImage?.UIRect;
        var sprite = item.Icon;
        if (rect is null || ParentInventoryDisplay is null || !EngineObject.Exists(sprite)) return;
        var bounds = sprite!.Bounds.Size;
        if (bounds.X <= 0f || bounds.Y <= 0f) return;
        var size = ParentInventoryDisplay.IconSize;
        float ratio = bounds.Y / bounds.X;
        if (ratio > 1.1f) rect.SetSize(new Vector2(size.X * bounds.X / bounds.Y, size.Y));
        else if (ratio < 0.9f) rect.SetSize(new Vector2(size.X, size.Y * ratio));
    }
}
