// Renders the icons named by assets/icons/icons.json from the game-icons collection's JSON (as
// served on npm) into white-on-transparent PNGs with a dark outline, and writes the folder's licence with the list of
// icons used. The output depends only on the inputs and the pinned package versions, so a second
// run writes the same bytes.
//
//   IconMaker <package icons.json> <package info.json> <assets/icons folder>

using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: IconMaker <package icons.json> <package info.json> <assets/icons folder>");
    return 2;
}

var collection = JsonDocument.Parse(File.ReadAllText(args[0])).RootElement;
var info = JsonDocument.Parse(File.ReadAllText(args[1])).RootElement;
var folder = args[2];
var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "icons.json"))).RootElement;
int size = table.GetProperty("size").GetInt32();

var names = new SortedSet<string>(StringComparer.Ordinal);
foreach (var section in new[] { "items", "sockets" })
    foreach (var entry in table.GetProperty(section).EnumerateObject())
        names.Add(entry.Value.GetString()!);

// Stale pictures would still be packed into the game's atlas: the folder holds exactly the icons named.
foreach (var file in Directory.GetFiles(folder, "*.png"))
    if (!names.Contains(Path.GetFileNameWithoutExtension(file))) File.Delete(file);

var icons = collection.GetProperty("icons");
int defaultWidth = collection.TryGetProperty("width", out var w) ? w.GetInt32() : 16;
int defaultHeight = collection.TryGetProperty("height", out var h) ? h.GetInt32() : 16;
int failures = 0;
foreach (var name in names)
{
    if (!icons.TryGetProperty(name, out var icon))
    {
        Console.Error.WriteLine($"{name}: not in the collection");
        failures++;
        continue;
    }
    int width = icon.TryGetProperty("width", out var iw) ? iw.GetInt32() : defaultWidth;
    int height = icon.TryGetProperty("height", out var ih) ? ih.GetInt32() : defaultHeight;
    var body = icon.GetProperty("body").GetString()!.Replace("currentColor", "#ffffff", StringComparison.Ordinal);
    var svg = string.Create(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\" width=\"{size}\" height=\"{size}\">{body}</svg>");
    File.WriteAllBytes(Path.Combine(folder, name + ".png"), Render(svg, size));
}

File.WriteAllText(Path.Combine(folder, "LICENSE.txt"), Licence(info, table, names), new UTF8Encoding(false));
Console.WriteLine($"{names.Count - failures} icons written to {folder}");
return failures == 0 ? 0 : 1;

// The shape's coverage becomes the alpha of white pixels, laid over a dark outline a few pixels
// wide: the game's tint colours the white and leaves the outline dark, so an icon reads on a light
// slot or floor as well as on a dark one. Clear pixels are black, like the outline they border, so
// that mipmaps and filtering do not lighten the edge.
static byte[] Render(string svg, int size)
{
    using var picture = new SKSvg();
    picture.FromSvg(svg);
    var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
    using var surface = new SKBitmap(info);
    using (var canvas = new SKCanvas(surface))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture.Picture!);
    }
    var source = surface.GetPixelSpan();
    var shape = new float[size * size];
    for (int i = 0; i < shape.Length; i++) shape[i] = source[i * 4 + 3] / 255f;
    var outline = Outline(shape, size);

    using var icon = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    var target = icon.GetPixelSpan();
    for (int i = 0; i < shape.Length; i++)
    {
        float a = shape[i], alpha = a + outline[i] * (1f - a);
        byte white = alpha > 0f ? (byte)MathF.Round(255f * a / alpha) : (byte)0;
        target[i * 4] = target[i * 4 + 1] = target[i * 4 + 2] = white;
        target[i * 4 + 3] = (byte)MathF.Round(255f * alpha);
    }
    using var data = icon.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
        ?? throw new InvalidOperationException("PNG encoding failed");
    return data.ToArray();
}

// The coverage grown by a disc, at the outline's opacity.
static float[] Outline(float[] shape, int size)
{
    const int Radius = 3;
    const float Opacity = 0.85f;
    var grown = new float[shape.Length];
    for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float most = 0f;
            for (int dy = -Radius; dy <= Radius; dy++)
                for (int dx = -Radius; dx <= Radius; dx++)
                {
                    int sx = x + dx, sy = y + dy;
                    if (dx * dx + dy * dy > Radius * Radius || sx < 0 || sy < 0 || sx >= size || sy >= size) continue;
                    most = MathF.Max(most, shape[sy * size + sx]);
                }
            grown[y * size + x] = most * Opacity;
        }
    return grown;
}

static string Licence(JsonElement info, JsonElement table, SortedSet<string> names)
{
    var licence = info.GetProperty("license");
    var text = new StringBuilder();
    text.Append("Item and world icons\n");
    text.Append("====================\n\n");
    text.Append("The PNG files in this folder are rendered from the game-icons.net collection\n");
    text.Append(CultureInfo.InvariantCulture, $"({info.GetProperty("author").GetProperty("url").GetString()}), taken from the npm package\n");
    text.Append(CultureInfo.InvariantCulture, $"{table.GetProperty("package").GetString()}, and recoloured white with a dark outline. They are licensed under\n");
    text.Append(CultureInfo.InvariantCulture, $"{licence.GetProperty("title").GetString()} ({licence.GetProperty("spdx").GetString()}):\n");
    text.Append("https://creativecommons.org/licenses/by/3.0/\n");
    text.Append(CultureInfo.InvariantCulture, $"Licence of the collection: {licence.GetProperty("url").GetString()}\n\n");
    text.Append("Icons made by Lorc (http://lorcblog.blogspot.com), Delapouite (http://delapouite.com)\n");
    text.Append("and the other contributors of game-icons.net, among them John Colburn, Felbrigg,\n");
    text.Append("John Redman, Carl Olsen, Sbed, PriorBlue, Willdabeast, Viscious Speed, Lord Berandas,\n");
    text.Append("Irongamer and HeavenlyDog. Each icon's author is named on its page at\n");
    text.Append("https://game-icons.net.\n\n");
    text.Append("Icons used (file name = icon name in the collection):\n");
    foreach (var name in names) text.Append("  ").Append(name).Append('\n');
    return text.ToString();
}
