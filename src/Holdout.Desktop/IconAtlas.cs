using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// Every PNG of the icons folder packed into one texture at start, so that a screen full of item
/// pictures draws from a single texture. The texture has mipmaps and trilinear filtering: a 128 px
/// icon stays clean when a slot shows it at a third of its size. Cells are padded with clear
/// pixels so that the smaller mipmap levels do not bleed one icon into the next. The world's
/// <see cref="BodySprites"/> are packed in too, so the world and the item screens share the texture.
/// </summary>
sealed class IconAtlas : IDisposable
{
    /// <summary>The folder under the assets root, as sprites name it ("icons/ak47.png").</summary>
    public const string Folder = "icons";
    const int Padding = 8;

    readonly Dictionary<string, Rectangle> _cells = new(StringComparer.Ordinal);
    Texture2D _texture;

    public int Count => _cells.Count;

    public Texture2D Texture => _texture;

    /// <summary>The icon's pixels in the atlas, by its path relative to the assets root.</summary>
    public bool TryGet(string relativePath, out Rectangle cell) => _cells.TryGetValue(relativePath, out cell);

    /// <summary>Packs the folder's PNGs (in name order) and the body sprites; unreadable files are reported and left out.</summary>
    public static IconAtlas Load(string assetsRoot)
    {
        var atlas = new IconAtlas();
        var images = new List<(string Path, Image Image)>();
        var folder = Path.Combine(assetsRoot, Folder);
        if (Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*.png");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var image = Raylib.LoadImage(file);
                if (!Raylib.IsImageValid(image))
                {
                    Log.Warning($"Icon {Path.GetFileName(file)} could not be read; it is left out");
                    continue;
                }
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images.Add((Folder + "/" + Path.GetFileName(file), image));
            }
        }
        else
            Log.Warning($"No icons folder at {folder}; items are drawn as placeholder tiles");
        images.AddRange(BodySprites.Build());
        int cellWidth = 0, cellHeight = 0;
        foreach (var (_, image) in images)
        {
            cellWidth = Math.Max(cellWidth, image.Width + 2 * Padding);
            cellHeight = Math.Max(cellHeight, image.Height + 2 * Padding);
        }

        int columns = (int)MathF.Ceiling(MathF.Sqrt(images.Count));
        int rows = (images.Count + columns - 1) / columns;
        // Clear black, like the icons' outlines: filtering then fades an edge without lightening it.
        var sheet = Raylib.GenImageColor(columns * cellWidth, rows * cellHeight, new Raylib_cs.Color(0, 0, 0, 0));
        for (int i = 0; i < images.Count; i++)
        {
            var (path, image) = images[i];
            float x = (i % columns) * cellWidth + Padding, y = (i / columns) * cellHeight + Padding;
            var cell = new Rectangle(x, y, image.Width, image.Height);
            Raylib.ImageDraw(ref sheet, image, new Rectangle(0, 0, image.Width, image.Height), cell, Raylib_cs.Color.White);
            atlas._cells[path] = cell;
            Raylib.UnloadImage(image);
        }
        atlas._texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.UnloadImage(sheet);
        Raylib.GenTextureMipmaps(ref atlas._texture);
        Raylib.SetTextureFilter(atlas._texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(atlas._texture, TextureWrap.Clamp);
        return atlas;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _cells.Clear();
    }
}
