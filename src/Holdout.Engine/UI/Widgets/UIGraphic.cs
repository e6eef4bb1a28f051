namespace Holdout.Engine;

/// <summary>
/// Something the desktop paints in a UI rect: a colour, whether it catches the pointer, and a
/// version number that goes up on every visual change so the painter can cache what it drew.
/// </summary>
public abstract class UIGraphic : Component
{
    [Authored] Color _color = Color.White;
    [Authored] bool _raycastTarget = true;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            MarkChanged();
        }
    }

    /// <summary>When set, the graphic catches the pointer (and blocks what lies below it).</summary>
    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>Goes up by one on every visual change.</summary>
    public int Version { get; private set; }

    /// <summary>The rect on the same object, or none.</summary>
    public UIRect? UIRect => GetComponent<UIRect>();

    /// <summary>Alpha of the canvas groups above, times nothing else.</summary>
    public float EffectiveAlpha => CanvasGroup.GetEffectiveAlpha(SceneObject);

    /// <summary>The colour to paint: <see cref="Color"/> with its alpha times the groups' alpha.</summary>
    public Color EffectiveColor => _color.WithAlpha(_color.A * EffectiveAlpha);

    /// <summary>
    /// What the desktop paints with: <see cref="EffectiveColor"/> times the state tint of a
    /// selectable on this object that targets this graphic or has no target set.
    /// </summary>
    public Color PaintColor
    {
        get
        {
            var color = EffectiveColor;
            var components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable s && s.IsActiveAndEnabled && (s.TargetGraphic is null || ReferenceEquals(s.TargetGraphic, this)))
                    return color * s.StateTint;
            }
            return color;
        }
    }

    protected void MarkChanged() => Version++;
}
