using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A viewport over a larger <see cref="Content"/> rect. <see cref="ScrollPosition"/> runs from 0
/// (content's start — top, or left when <see cref="Horizontal"/>) to 1 (its end). The mouse
/// wheel scrolls it while the pointer is over the view; the content is placed every late frame
/// and whenever the position is set. The view clips its children.
/// </summary>
public class UIScrollView : Component
{
    [Authored] float _scrollPosition;

    /// <summary>The rect that moves; usually a child of the view with a layout group on it.</summary>
    public Transform? Content;

    /// <summary>Scroll along X instead of Y.</summary>
    public bool Horizontal;

    /// <summary>Pixels moved per unit of <see cref="InputState.ScrollDelta"/>.</summary>
    public float ScrollSensitivity = 40f;

    public SceneEvent<float> OnValueChanged = new();

    public float ScrollPosition
    {
        get => _scrollPosition;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _scrollPosition) return;
            _scrollPosition = v;
            if (IsActiveAndEnabled) PlaceContent();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>How many pixels of content lie beyond the view along the scroll axis.</summary>
    public float ScrollableExtent
    {
        get
        {
            var view = GetComponent<UIRect>();
            var content = ContentRect;
            if (view is null || content is null) return 0f;
            float extent = Horizontal ? content.Width - view.Width : content.Height - view.Height;
            return Math.Max(0f, extent);
        }
    }

    /// <summary>Scrolls by wheel units: positive (wheel away from the player) moves towards the start.</summary>
    public void ScrollBy(float wheel)
    {
        float extent = ScrollableExtent;
        if (extent <= 0f || wheel == 0f) return;
        ScrollPosition = _scrollPosition - wheel * ScrollSensitivity / extent;
    }

    /// <summary>Moves the content so that its visible part matches <see cref="ScrollPosition"/>.</summary>
    public void PlaceContent()
    {
        var view = GetComponent<UIRect>();
        var content = ContentRect;
        if (view is null || content is null) return;
        var v = view.Rect;
        var c = content.Rect;
        if (Horizontal)
        {
            float desired = v.X - _scrollPosition * Math.Max(0f, c.Width - v.Width);
            if (desired != c.X) content.AnchoredPosition += new Vector2(desired - c.X, 0);
        }
        else
        {
            float desired = v.Y - _scrollPosition * Math.Max(0f, c.Height - v.Height);
            if (desired != c.Y) content.AnchoredPosition += new Vector2(0, desired - c.Y);
        }
    }

    protected internal override void OnLateFrame() => PlaceContent();

    UIRect? ContentRect => Content is not null && Exists(Content.SceneObject) ? Content.SceneObject.GetComponent<UIRect>() : null;
}
