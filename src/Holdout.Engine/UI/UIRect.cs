using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The rectangle of a UI element, in screen pixels with the origin at the top left and y growing
/// downwards (the same space as <see cref="InputState.PointerPosition"/>).
///
/// Anchors are fractions of the parent rect, (0,0) its top-left corner and (1,1) its bottom-right.
/// The element's size is the span between its anchors plus <see cref="SizeDelta"/>; its pivot
/// (a fraction of its own size, (0,0) top-left) sits at the anchors' pivot point plus
/// <see cref="AnchoredPosition"/>. The parent rect is the nearest ancestor's UIRect, else the
/// screen; a root <see cref="Canvas"/> always covers the whole screen.
///
/// The rect is worked out on demand from the current values, so it is never stale. The object's
/// transform position is not used by UI layout: move widgets through this component.
/// </summary>
public sealed class UIRect : Component
{
    [Authored] Vector2 _anchorMin = new(0.5f);
    [Authored] Vector2 _anchorMax = new(0.5f);
    [Authored] Vector2 _pivot = new(0.5f);
    [Authored] Vector2 _sizeDelta = new(100f);
    [Authored] Vector2 _anchoredPosition;
    [Authored] bool _clipChildren;

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }

    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    /// <summary>The point of the rect that <see cref="AnchoredPosition"/> places, as a fraction of its size.</summary>
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>Size added to the span between the anchors; the whole size when both anchors are equal.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>Offset of the pivot from the anchors' pivot point, in pixels (y down).</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    /// <summary>Children outside this rect are neither hit nor (by the desktop) drawn.</summary>
    public bool ClipChildren { get => _clipChildren; set => _clipChildren = value; }

    /// <summary>True when the rect clips its children: asked for, or a scroll view's viewport.</summary>
    public bool ClipsChildren => _clipChildren || GetComponent<UIScrollView>() is { IsActiveAndEnabled: true };

    /// <summary>The rect in screen pixels, origin top left, y down.</summary>
    public Rect Rect => IsScreenRoot ? World.UI.ScreenRect : RectIn(ParentRect);

    /// <summary>
    /// The rect this element gets inside <paramref name="parentRect"/> (a root canvas: the screen).
    /// A painter walking the tree passes each parent's rect down instead of asking
    /// <see cref="Rect"/>, which walks up to the root every time.
    /// </summary>
    public Rect ComputeRect(Rect parentRect) => IsScreenRoot ? World.UI.ScreenRect : RectIn(parentRect);

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public Vector2 Size => Rect.Size;

    /// <summary>The nearest ancestor's UIRect, or none when the parent is the screen.</summary>
    public UIRect? ParentUIRect
    {
        get
        {
            if (IsScreenRoot) return null;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var r = t.SceneObject.GetComponent<UIRect>();
                if (r is not null) return r;
            }
            return null;
        }
    }

    /// <summary>The rect this one is laid out in: the parent UIRect's, else the screen.</summary>
    public Rect ParentRect => ParentUIRect?.Rect ?? World.UI.ScreenRect;

    /// <summary>The pivot's position on the screen, in pixels. Setting it moves the rect.</summary>
    public Vector2 Position
    {
        get => PivotPoint(Rect);
        set => _anchoredPosition += value - Position;
    }

    /// <summary>
    /// The pivot's position relative to the parent rect's pivot (the screen's top-left when there
    /// is no parent rect). Setting it moves the rect.
    /// </summary>
    public Vector2 LocalPosition
    {
        get
        {
            var parent = ParentUIRect;
            var origin = parent is null ? Vector2.Zero : parent.Position;
            return Position - origin;
        }
        set => _anchoredPosition += value - LocalPosition;
    }

    /// <summary>Effective alpha of the canvas groups above and on this object.</summary>
    public float EffectiveAlpha => CanvasGroup.GetEffectiveAlpha(SceneObject);

    /// <summary>Changes <see cref="SizeDelta"/> so that the rect gets this size with its current anchors.</summary>
    public void SetSize(Vector2 size) => _sizeDelta += size - Size;

    /// <summary>Fills the parent rect, less the given margins.</summary>
    public void StretchToParent(UIPadding margins = default)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-margins.Horizontal, -margins.Vertical);
        _anchoredPosition = new Vector2(margins.Left - margins.Horizontal * _pivot.X, margins.Top - margins.Vertical * _pivot.Y);
    }

    /// <summary>
    /// Places the rect inside its parent with its top-left corner <paramref name="topLeft"/> pixels
    /// from the parent's top-left corner, anchoring it there. Layout groups use this.
    /// </summary>
    public void PlaceInParent(Vector2 topLeft, Vector2 size)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _sizeDelta = size;
        _anchoredPosition = topLeft + size * _pivot;
    }

    /// <summary>True when the screen point lies inside the rect.</summary>
    public bool Contains(Vector2 screenPoint) => Rect.Contains(screenPoint);

    /// <summary>Runs the layout groups on this rect and below it once, now.</summary>
    public void MarkLayoutForRebuild() => LayoutGroup.RebuildBelow(SceneObject);

    // ---- conversions -------------------------------------------------------------------------

    /// <summary>
    /// The screen point relative to the rect's pivot, in pixels (y down). Canvases are drawn in
    /// screen pixels, so <paramref name="camera"/> does not change the result; it is accepted for
    /// callers that pass their UI camera. False only when the rect does not exist.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(UIRect? rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!Exists(rect))
        {
            localPoint = Vector2.Zero;
            return false;
        }
        localPoint = screenPoint - rect!.Position;
        return true;
    }

    /// <summary>True when the screen point lies inside the rect (camera as above).</summary>
    public static bool RectangleContainsScreenPoint(UIRect? rect, Vector2 screenPoint, Camera? camera = null) =>
        Exists(rect) && rect!.Contains(screenPoint);

    /// <summary>A world point on the screen through <paramref name="camera"/>; without one, its X and Y as pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        Exists(camera) ? camera!.WorldToScreenPoint(worldPoint) : new Vector2(worldPoint.X, worldPoint.Y);

    // ---- layout maths --------------------------------------------------------------------------

    /// <summary>A root canvas covers the screen whatever its anchors say.</summary>
    internal bool IsScreenRoot => SceneObject.GetComponent<Canvas>() is { } canvas && canvas.IsRootCanvas;

    /// <summary>The rect laid out inside <paramref name="parent"/>.</summary>
    internal Rect RectIn(Rect parent)
    {
        var aMin = parent.Position + _anchorMin * parent.Size;
        var aMax = parent.Position + _anchorMax * parent.Size;
        var size = aMax - aMin + _sizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        var topLeft = pivotPoint - size * _pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    Vector2 PivotPoint(Rect r) => r.Position + r.Size * _pivot;
}
