using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Items;

namespace Holdout.Content.Scenes;

/// <summary>
/// The details panel that follows the selected slot: the item's name, its type line and up to
/// fifteen stat lines (the slot itself shows the quantity), on an opaque plate whose top-left
/// corner is placed at the slot. It starts hidden and shows with the first selection.
/// </summary>
public static class ItemDetailsBuilder
{
    public const string PanelName = "ItemDetails";

    /// <summary>The lines' height before the first fill; afterwards they take what they need.</summary>
    public const float DescriptionHeight = 260f;

    /// <summary>Opaque, so the slots under it do not show through its lines.</summary>
    public static readonly Color PlateColor = Palette.Window.WithAlpha(1f);

    public static readonly Vector2 PanelSize = new(300f, 10f);

    public static readonly TextStyle TitleStyle = Palette.EntryTitle with { FontSize = 18 };
    public static readonly TextStyle ShortStyle = Palette.EntryInfo with { FontSize = 14 };
    public static readonly TextStyle LinesStyle = Palette.EntryInfo with { FontSize = 14, Color = Palette.Text, Alignment = TextAlignment.UpperLeft };

    /// <summary>
    /// The panel in <paramref name="parent"/>, first at <paramref name="start"/> (the parent's top-left
    /// corner when none): opening an inventory shows its first item there, before any slot is chosen.
    /// The pivot stays the panel's top-left corner, which the placement beside a slot relies on.
    /// </summary>
    public static InventoryDynamicDetails Build(Transform parent, Camera? uiCamera, Placement? start = null)
    {
        var place = (start ?? new Placement { Anchor = Placement.TopLeft }) with { Pivot = Placement.TopLeft, Size = PanelSize };
        var plate = Widgets.Image(parent, PanelName, place, PlateColor);
        Widgets.Column(plate.SceneObject, spacing: 4f, padding: UIPadding.All(10f));
        var details = plate.SceneObject.AddComponent<InventoryDynamicDetails>();
        details.UICamera = uiCamera;
        details.HideOnStart = true;
        details.Title = Widgets.Text(plate.Transform, "Title", new Placement { Size = new Vector2(0f, 24f) }, TitleStyle);
        details.ShortDescription = Widgets.Text(plate.Transform, "ShortDescription", new Placement { Size = new Vector2(0f, 20f) }, ShortStyle);
        details.Description = Widgets.Text(plate.Transform, "Description", new Placement { Size = new Vector2(0f, DescriptionHeight) }, LinesStyle);
        // The panel grows and shrinks with the stat lines when it is laid out a frame after a fill.
        details.Description.FitHeightToLines = true;
        return details;
    }
}
