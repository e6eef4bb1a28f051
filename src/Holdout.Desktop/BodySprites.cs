using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Holdout.Desktop;

/// <summary>
/// The pictures the world painter draws bodies and bullet heads with, drawn once at start and
/// packed into the icon atlas, so that a crowd, its bullets and the shapes around them all come
/// from one texture as quads and go to the GPU in one batch. Each picture is a disc of
/// <see cref="Radius"/> pixels in a square of <see cref="Size"/>, its clear margin white so that
/// filtering and mipmaps fade the edge without darkening it. Marks point up (yaw 0).
/// </summary>
static class BodySprites
{
    public const string Disc = "sprites/disc";
    /// <summary>A white square whose middle the shapes are drawn from.</summary>
    public const string White = "sprites/white";

    /// <summary>
    /// The facing mark's widths, as parts of the radius. A mark is never thinner than
    /// <see cref="MinMarkPixels"/> on screen, so a small body's mark is a bolder picture.
    /// </summary>
    public static readonly float[] MarkWidths = [0.28f, 0.34f, 0.42f];
    public const float MinMarkPixels = 2f;

    /// <summary>White discs with their facing mark at a quarter of the brightness, by mark width: tinted, the mark a light body wears.</summary>
    public static readonly string[] DiscWithDarkMark = ["sprites/disc-dark-mark-0", "sprites/disc-dark-mark-1", "sprites/disc-dark-mark-2"];
    /// <summary>The facing marks alone, white, by mark width: drawn over a dark body.</summary>
    public static readonly string[] Mark = ["sprites/mark-0", "sprites/mark-1", "sprites/mark-2"];

    /// <summary>The mark picture for a body of this radius on screen.</summary>
    public static int MarkWidthFor(float radiusPixels)
    {
        float wanted = MathF.Max(MarkWidths[0], MinMarkPixels / MathF.Max(radiusPixels, 1e-3f));
        int best = 0;
        for (int i = 1; i < MarkWidths.Length; i++)
            if (MathF.Abs(MarkWidths[i] - wanted) < MathF.Abs(MarkWidths[best] - wanted)) best = i;
        return best;
    }

    public const int Size = 80;
    public const float Radius = 32f;

    /// <summary>How much larger than the disc a picture's quad is drawn.</summary>
    public const float QuadPerDiameter = Size / (2f * Radius);

    const float DarkMark = 0.25f;

    public static IEnumerable<(string Name, Image Image)> Build()
    {
        yield return (Disc, Paint(0f, (disc, _) => (1f, disc)));
        for (int i = 0; i < MarkWidths.Length; i++)
        {
            yield return (DiscWithDarkMark[i], Paint(MarkWidths[i], (disc, mark) => (1f - mark * (1f - DarkMark), disc)));
            yield return (Mark[i], Paint(MarkWidths[i], (_, mark) => (1f, mark)));
        }
        var white = Raylib.GenImageColor(32, 32, RColor.White);
        yield return (White, white);
    }

    /// <summary>Every pixel's grey and alpha from its disc and mark coverage (0 to 1), sampled 4×4 per pixel.</summary>
    static Image Paint(float markWidth, Func<float, float, (float Grey, float Alpha)> shade)
    {
        var image = Raylib.GenImageColor(Size, Size, new RColor(255, 255, 255, 0));
        var centre = new Vector2(Size * 0.5f);
        const int Samples = 4;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float disc = 0f, mark = 0f;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // In units of the radius, y up: the mark points up the picture.
                        var p = (new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) - centre) / Radius;
                        p.Y = -p.Y;
                        if (p.LengthSquared() <= 1f) disc++;
                        if (InMark(p, markWidth)) mark++;
                    }
                disc /= Samples * Samples;
                mark /= Samples * Samples;
                var (grey, alpha) = shade(disc, mark);
                byte g = (byte)(Math.Clamp(grey, 0f, 1f) * 255f + 0.5f);
                Raylib.ImageDrawPixel(ref image, x, y, new RColor(g, g, g, (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f)));
            }
        return image;
    }

    /// <summary>A bar from the centre to 0.95 of the radius ahead, with a round knob at 0.62.</summary>
    static bool InMark(Vector2 p, float width)
    {
        bool bar = MathF.Abs(p.X) <= width * 0.5f && p.Y >= 0f && p.Y <= 0.95f;
        bool knob = Vector2.DistanceSquared(p, new Vector2(0f, 0.62f)) <= (width * 0.85f) * (width * 0.85f);
        return bar || knob;
    }
}
