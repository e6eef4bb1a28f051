using Color = Holdout.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Holdout.Desktop;

static class ColorConversion
{
    /// <summary>The engine's float colour as Raylib bytes, with an extra alpha factor (canvas groups).</summary>
    public static RColor ToRaylib(this Color c, float alpha = 1f) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>A darker or lighter shade that stays readable on top of <paramref name="c"/> (facing marks).</summary>
    public static Color Contrast(Color c)
    {
        float luma = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return luma > 0.5f ? new Color(c.R * 0.25f, c.G * 0.25f, c.B * 0.25f, c.A) : new Color(1f, 1f, 1f, c.A * 0.9f);
    }
}
