using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// A bar showing a fraction 0..1. The fraction is shown at once (no animation) and, when a
/// <see cref="ForegroundBar"/> image is set, written to its fill amount for the painter.
/// </summary>
public class ProgressBar : Component
{
    /// <summary>The image whose fill shows the fraction; none draws nothing but still keeps the value.</summary>
    public UIImage? ForegroundBar;

    /// <summary>The fraction shown, 0..1.</summary>
    public float BarProgress { get; private set; }

    /// <summary>The fraction last asked for; the same as <see cref="BarProgress"/>, as the bar does not animate.</summary>
    public float BarTarget { get; private set; }

    /// <summary>Shows <paramref name="fraction"/> (clamped to 0..1, NaN read as 0) at once.</summary>
    public void SetBar01(float fraction)
    {
        fraction = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        BarTarget = fraction;
        BarProgress = fraction;
        if (EngineObject.Exists(ForegroundBar)) ForegroundBar!.FillAmount = fraction;
    }

    /// <summary>Shows where <paramref name="value"/> lies between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public void SetBar(float value, float min, float max) => SetBar01(Fraction(value, min, max));

    /// <summary>Moves the bar to a fraction; this bar shows it at once, like <see cref="SetBar01"/>.</summary>
    public void UpdateBar01(float fraction) => SetBar01(fraction);

    /// <summary>Moves the bar to where <paramref name="value"/> lies between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public void UpdateBar(float value, float min, float max) => SetBar01(Fraction(value, min, max));

    /// <summary>0 for an empty or reversed range.</summary>
    static float Fraction(float value, float min, float max) => max > min ? (value - min) / (max - min) : 0f;
}
