using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>
/// Where a widget sits in its parent, every value named. <see cref="Anchor"/> sets the anchors
/// and the pivot to one point of the parent (0,0 top left, 1,1 bottom right); children of a
/// layout group need only a <see cref="Size"/>.
/// </summary>
public readonly record struct Placement
{
    public Placement() { }

    public Vector2 AnchorMin { get; init; } = new(0.5f);
    public Vector2 AnchorMax { get; init; } = new(0.5f);
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>From the anchors' pivot point to the widget's pivot, in pixels (y down).</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Added to the anchors' span: the whole size when the anchors meet.</summary>
    public Vector2 Size { get; init; } = new(100f);

    public Vector2 Anchor
    {
        init { AnchorMin = value; AnchorMax = value; Pivot = value; }
    }

    /// <summary>The whole parent.</summary>
    public static Placement Fill => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };

    /// <summary>A line of a layout group: only its height, the group gives it its width and place.</summary>
    public static Placement Line(float height) => new() { Anchor = TopLeft, Size = new Vector2(0f, height) };

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}

/// <summary>How a label looks.</summary>
public sealed record TextStyle
{
    public int FontSize { get; init; } = UIText.DefaultFontSize;
    public Color Color { get; init; } = Palette.Text;
    public TextAlignment Alignment { get; init; } = TextAlignment.MiddleLeft;
}

/// <summary>The colours and text styles of the game's screens.</summary>
public static class Palette
{
    public static readonly Color Text = Color.FromBytes(235, 238, 245);
    public static readonly Color DimText = Color.FromBytes(160, 168, 184);
    public static readonly Color Window = new(0.08f, 0.09f, 0.12f, 0.96f);
    public static readonly Color WindowEdge = Color.FromBytes(70, 80, 100);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Button = Color.FromBytes(54, 64, 84);
    public static readonly Color AccentButton = Color.FromBytes(48, 110, 170);
    public static readonly Color Field = Color.FromBytes(24, 27, 34);
    public static readonly Color Entry = Color.FromBytes(34, 39, 50);
    public static readonly Color Bubble = new(0.05f, 0.06f, 0.08f, 0.88f);
    public static readonly Color BarBack = Color.FromBytes(40, 44, 52);
    public static readonly Color BarFill = Color.FromBytes(240, 190, 80);

    public static readonly TextStyle Title = new() { FontSize = 22, Alignment = TextAlignment.MiddleCenter };
    public static readonly TextStyle Body = new() { FontSize = 16, Color = DimText, Alignment = TextAlignment.MiddleCenter };
    public static readonly TextStyle Label = new() { FontSize = 16, Alignment = TextAlignment.MiddleCenter };
    public static readonly TextStyle EntryTitle = new() { FontSize = 17, Alignment = TextAlignment.MiddleLeft };
    public static readonly TextStyle EntryInfo = new() { FontSize = 13, Color = DimText, Alignment = TextAlignment.MiddleLeft };
    public static readonly TextStyle FieldText = new() { FontSize = 16, Alignment = TextAlignment.MiddleLeft };
    public static readonly TextStyle Log = new() { FontSize = 13, Color = DimText, Alignment = TextAlignment.LowerLeft };

    /// <summary>The HUD's readouts: health and ammo.</summary>
    public static readonly TextStyle Readout = new() { FontSize = 20, Alignment = TextAlignment.UpperLeft };
    public static readonly TextStyle PanelTitle = new() { FontSize = 18, Alignment = TextAlignment.UpperLeft };
    public static readonly TextStyle Info = new() { FontSize = 14, Alignment = TextAlignment.UpperLeft };
    /// <summary>Controls and hints under a panel.</summary>
    public static readonly TextStyle Hint = new() { FontSize = 12, Color = DimText, Alignment = TextAlignment.UpperLeft };
}

/// <summary>Widgets made of scene objects on the UI layer, each placed by a <see cref="Placement"/>.</summary>
public static class Widgets
{
    /// <summary>A root canvas drawn above canvases of a lower <paramref name="sortOrder"/>.</summary>
    public static SceneObject Canvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name) { Layer = Layers.UI };
        obj.AddComponent<UIRect>();
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An empty rect.</summary>
    public static SceneObject Node(Transform parent, string name, Placement place)
    {
        var obj = new SceneObject(name, parent) { Layer = Layers.UI };
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = place.AnchorMin;
        rect.AnchorMax = place.AnchorMax;
        rect.Pivot = place.Pivot;
        rect.SizeDelta = place.Size;
        rect.AnchoredPosition = place.Offset;
        return obj;
    }

    /// <summary>A coloured rect; with <paramref name="catchesPointer"/> it blocks what lies below.</summary>
    public static UIImage Image(Transform parent, string name, Placement place, Color color, bool catchesPointer = false)
    {
        var image = Node(parent, name, place).AddComponent<UIImage>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static UIText Text(Transform parent, string name, Placement place, TextStyle style, string text = "")
    {
        var label = Node(parent, name, place).AddComponent<UIText>();
        label.FontSize = style.FontSize;
        label.Color = style.Color;
        label.Alignment = style.Alignment;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>A button: a coloured rect with a centred label.</summary>
    public static UIButton Button(Transform parent, string name, Placement place, string label, Color? color = null)
    {
        var background = Image(parent, name, place, color ?? Palette.Button, catchesPointer: true);
        Text(background.Transform, "Label", Placement.Fill, Palette.Label, label);
        return background.SceneObject.AddComponent<UIButton>();
    }

    /// <summary>A one-line text field with a placeholder.</summary>
    public static UIInputField InputField(Transform parent, string name, Placement place, string placeholder)
    {
        var background = Image(parent, name, place, Palette.Field, catchesPointer: true);
        var inner = new Placement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-16f, 0f) };
        var hint = Text(background.Transform, "Placeholder", inner, Palette.FieldText with { Color = Palette.DimText }, placeholder);
        var text = Text(background.Transform, "Text", inner, Palette.FieldText);
        var field = background.SceneObject.AddComponent<UIInputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = 64;
        return field;
    }

    /// <summary>A column that stacks its children and grows to hold them.</summary>
    public static VerticalLayoutGroup Column(SceneObject obj, float spacing, UIPadding padding, bool fitHeight = true)
    {
        var column = obj.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding;
        column.ControlChildWidth = true;
        column.ResizeToFitChildren = fitHeight;
        return column;
    }

    /// <summary>A row that shares its width out among its children.</summary>
    public static HorizontalLayoutGroup Row(SceneObject obj, float spacing, bool shareWidth = true)
    {
        var row = obj.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ControlChildWidth = shareWidth;
        row.ControlChildHeight = true;
        return row;
    }

    /// <summary>A row that lines its children up at their own sizes and grows to hold them.</summary>
    public static HorizontalLayoutGroup FittedRow(SceneObject obj, float spacing)
    {
        var row = obj.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ResizeToFitChildren = true;
        row.ResizeAcrossToFitChildren = true;
        return row;
    }

    /// <summary>A full-width line of a column whose one child (a text) starts <paramref name="indent"/> pixels in.</summary>
    public static Transform Indented(Transform parent, string name, float indent)
    {
        var line = Node(parent, name, Placement.Line(0f));
        var row = line.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new UIPadding { Left = indent };
        row.ControlChildWidth = true;
        row.ResizeAcrossToFitChildren = true;
        return line.Transform;
    }

    static readonly Placement CheckBox = new() { Anchor = new Vector2(0f, 0.5f), Size = new Vector2(22f, 22f) };
    static readonly Placement CheckMark = new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-8f, -8f) };
    static readonly Placement CheckLabel = new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Offset = new Vector2(16f, 0f), Size = new Vector2(-32f, 0f) };

    /// <summary>A switch: a box with a mark while on, and its label beside it; a click anywhere on it flips it.</summary>
    public static UIToggle Toggle(Transform parent, string name, Placement place, string label)
    {
        var row = Image(parent, name, place, Palette.Entry, catchesPointer: true);
        var box = Image(row.Transform, "Box", CheckBox with { Offset = new Vector2(6f, 0f) }, Palette.Field);
        var mark = Image(box.Transform, "Mark", CheckMark, Palette.BarFill);
        Text(row.Transform, "Label", CheckLabel, Palette.EntryTitle, label);
        var toggle = row.SceneObject.AddComponent<UIToggle>();
        toggle.Checkmark = mark;
        return toggle;
    }
}
