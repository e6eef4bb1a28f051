namespace Holdout.Engine;

public enum ImageType
{
    /// <summary>The sprite (or a plain colour) stretched over the rect.</summary>
    Simple,
    /// <summary>A nine-slice: the sprite's borders kept, its middle stretched.</summary>
    Sliced,
    /// <summary>Only the <see cref="UIImage.FillAmount"/> part of the rect is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,
    /// <summary>From the bottom edge up.</summary>
    Vertical,
    /// <summary>Clockwise from the top, like a cooldown dial.</summary>
    Radial,
}

/// <summary>A coloured rectangle, optionally showing a sprite, optionally filled in part.</summary>
public class UIImage : UIGraphic
{
    [Authored] Sprite? _sprite;
    [Authored] ImageType _type;
    [Authored] FillMethod _fillMethod;
    [Authored] float _fillAmount = 1f;
    [Authored] bool _preserveAspect;

    /// <summary>The sprite to show; none paints a plain rectangle in <see cref="UIGraphic.Color"/>.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            MarkChanged();
        }
    }

    public ImageType ImageType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            MarkChanged();
        }
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod == value) return;
            _fillMethod = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// The drawn part of a filled image. Stored as given, not clamped: code that reads it back
    /// sees what it wrote. The painter uses <see cref="DisplayedFillAmount"/>.
    /// </summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (_fillAmount.Equals(value)) return;
            _fillAmount = value;
            MarkChanged();
        }
    }

    /// <summary>The fill amount clamped to 0..1 (NaN reads as 0), for painting.</summary>
    public float DisplayedFillAmount => float.IsNaN(_fillAmount) ? 0f : Math.Clamp(_fillAmount, 0f, 1f);

    /// <summary>Fit the sprite inside the rect keeping its width-to-height ratio.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            if (_preserveAspect == value) return;
            _preserveAspect = value;
            MarkChanged();
        }
    }

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var rect = UIRect;
        if (rect is null || !Exists(_sprite)) return;
        rect.SetSize(new System.Numerics.Vector2(_sprite!.Width, _sprite.Height));
    }
}
