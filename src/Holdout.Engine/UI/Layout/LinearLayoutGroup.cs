using System.Numerics;

namespace Holdout.Engine;

/// <summary>Children in one line, in sibling order, <see cref="Spacing"/> pixels apart.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing;

    /// <summary>
    /// Grow or shrink this rect across the layout axis to its largest child plus padding. Children
    /// stretched across count with the size they were given, so such a group keeps its widest size.
    /// </summary>
    public bool ResizeAcrossToFitChildren;

    protected override bool FitsToChildren => ResizeToFitChildren || ResizeAcrossToFitChildren;

    /// <summary>True for a row (left to right), false for a column (top to bottom).</summary>
    protected abstract bool IsHorizontal { get; }

    /// <summary>In a column, a child label with <see cref="UIText.FitHeightToLines"/> takes the height of its lines.</summary>
    protected override void FitChildTexts()
    {
        if (IsHorizontal) return;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child?.GetComponent<UIText>() is { FitHeightToLines: true } text) SetAxisSize(child, horizontal: false, text.LinesHeight);
        }
    }

    protected override void FitToChildren(UIRect rect)
    {
        bool h = IsHorizontal;
        bool controlMain = h ? ControlChildWidth : ControlChildHeight;
        float total = h ? Padding.Horizontal : Padding.Vertical;
        float largest = 0f;
        int n = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child is null) continue;
            total += h ? child.Width : child.Height;
            largest = MathF.Max(largest, h ? child.Height : child.Width);
            n++;
        }
        if (n > 1) total += Spacing * (n - 1);
        // With the main axis controlled the children share whatever size the group has.
        if (ResizeToFitChildren && !controlMain) SetAxisSize(rect, h, total);
        if (ResizeAcrossToFitChildren) SetAxisSize(rect, !h, largest + (h ? Padding.Vertical : Padding.Horizontal));
    }

    protected override void PlaceChildren(UIRect rect)
    {
        bool h = IsHorizontal;
        var r = rect.Rect;
        float innerMain = h ? r.Width - Padding.Horizontal : r.Height - Padding.Vertical;
        float innerCross = h ? r.Height - Padding.Vertical : r.Width - Padding.Horizontal;
        bool controlMain = h ? ControlChildWidth : ControlChildHeight;
        bool controlCross = h ? ControlChildHeight : ControlChildWidth;
        int n = controlMain ? CountLaidOutChildren() : 0;
        float shared = n > 0 ? (innerMain - Spacing * (n - 1)) / n : 0f;
        float at = h ? Padding.Left : Padding.Top;
        float crossStart = h ? Padding.Top : Padding.Left;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child is null) continue;
            var size = child.Size;
            float main = controlMain ? shared : (h ? size.X : size.Y);
            float cross = controlCross ? innerCross : (h ? size.Y : size.X);
            float crossAt = crossStart + (innerCross - cross) * CrossAxisAlignment;
            if (h) child.PlaceInParent(new Vector2(at, crossAt), new Vector2(main, cross));
            else child.PlaceInParent(new Vector2(crossAt, at), new Vector2(cross, main));
            at += main + Spacing;
        }
    }
}

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsHorizontal => false;
}

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsHorizontal => true;
}
