using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Framework.Inventories;

// The game's display changes: translated titles, slots tinted by rarity, weight, price and placeholder texts in the fallback slot.
public partial class InventoryDisplay
{
    public const string WeightObjectName = "Slot Weight";
    public const string PriceObjectName = "Slot Price";
    public const string InitialsObjectName = "Slot Initials";

#pragma warning disable CA1822 // display hooks are instance members, as the display declares them
    partial void TranslateTitle(ref string title) => title = Translation.GetTranslation(title);

    /// <summary>Only a full draw tints; the in-place update after a content change keeps the old tint until the next redraw.</summary>
    partial void OnSlotBackgroundDrawn(InventorySlot slot, InventoryItem? item)
    {
        if (slot.Background is null) return;
        slot.Background.Color = item is null ? Color.White : ColorPalette.GetRarityColor(item.Rarity);
    }
#pragma warning restore CA1822

    /// <summary>Under the icon object, so that hiding an empty slot's icon hides them too.</summary>
    partial void OnFallbackSlotTemplateBuilt(InventorySlot slot, SceneObject iconObject)
    {
        slot.WeightText = AddSlotText(iconObject, WeightObjectName, TextAlignment.LowerLeft);
        slot.PriceText = AddSlotText(iconObject, PriceObjectName, TextAlignment.UpperRight);
        slot.InitialsText = AddSlotText(iconObject, InitialsObjectName, TextAlignment.MiddleCenter);
        slot.InitialsText.FontSize = (int)MathF.Round(IconSize.Y * InitialsHeight);
        slot.InitialsText.SceneObject.SetActive(false);
    }

    /// <summary>The placeholder's initials, as a share of the icon's height.</summary>
    const float InitialsHeight = 0.42f;

    UIText AddSlotText(SceneObject iconObject, string name, TextAlignment alignment)
    {
        var obj = new SceneObject(name, iconObject.Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        obj.AddComponent<UIRect>().SizeDelta = SlotSize - QtyPadding * 2f;
        var text = obj.AddComponent<UIText>();
        text.RaycastTarget = false;
        text.Font = QtyFont;
        text.FontSize = QtyFontSize;
        text.Color = QtyColor;
        text.Alignment = alignment;
        return text;
    }
}
