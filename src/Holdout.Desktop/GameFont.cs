using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// The UI font: the shipped TTF rasterised once, large enough for titles, with mipmaps so that
/// body text drawn at a third of the size stays crisp.
/// </summary>
sealed class GameFont : IDisposable
{
    public const string RelativePath = "assets/fonts/DejaVuSans.ttf";
    const int BaseSize = 64;

    readonly bool _owned;

    GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    /// <summary>Spacing between glyphs, in pixels, for a given size.</summary>
    public static float Spacing(float fontSize) => fontSize / 32f;

    public static GameFont Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} is missing; using the built-in font");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Font {path} could not be read; using the built-in font");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        // Raylib leaves a 3x3 white square in the atlas's bottom-right corner. Drawing shapes
        // from its middle pixel puts shapes and text on one texture, so they share draw batches.
        Raylib.SetShapesTexture(font.Texture, new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1));
        return new GameFont(font, owned: true);
    }

    /// <summary>ASCII, Latin-1, Latin Extended-A and the common punctuation (dashes, quotes, bullets, ellipsis).</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange([0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2713, 0x2715]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.SetShapesTexture(default, default);
        Raylib.UnloadFont(Font);
    }
}
