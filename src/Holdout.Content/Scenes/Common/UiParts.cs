using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>Small builders for the widgets the scenes' screens are made of.</summary>
public static class UiParts
{
    public static readonly Color TextColor = Color.FromBytes(235, 238, 245);
    public static readonly Color DimTextColor = Color.FromBytes(160, 168, 184);
    public static readonly Color PlateColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>A root canvas on the UI layer, drawn above canvases of a lower <paramref name="sortOrder"/>.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name) { Layer = Layers.UI };
        obj.AddComponent<UIRect>();
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>
    /// A rect placed by an anchor point of its parent (0,0 top left, 1,1 bottom right), with its
    /// own matching corner at <paramref name="offset"/> pixels from it.
    /// </summary>
    public static UIRect Rect(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent) { Layer = Layers.UI };
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A plain coloured panel that does not catch the pointer.</summary>
    public static UIImage Plate(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var rect = Rect(parent, name, anchor, offset, size);
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label that does not catch the pointer.</summary>
    public static UIText Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Color color,
        TextAlignment alignment = TextAlignment.UpperLeft, string text = "")
    {
        var rect = Rect(parent, name, anchor, offset, size);
        var label = rect.SceneObject.AddComponent<UIText>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>A label filling its parent, less <paramref name="margin"/> on every side.</summary>
    public static UIText FillLabel(Transform parent, string name, float margin, int fontSize, Color color, TextAlignment alignment, string text = "")
    {
        var obj = new SceneObject(name, parent) { Layer = Layers.UI };
        obj.AddComponent<UIRect>().StretchToParent(UIPadding.All(margin));
        var label = obj.AddComponent<UIText>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }
}
