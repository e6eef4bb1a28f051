// Renders the icons named by assets/icons/icons.json from the game-icons collection's JSON (as
// served on npm) into white-on-transparent PNGs, and writes the folder's licence with the list of
// icons used. The output depends only on the inputs and the pinned package versions, so a second
// run writes the same bytes.
//
//   IconMaker <package icons.json> <package info.json> <assets/icons folder>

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
    var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\" width=\"{size}\" height=\"{size}\">{body}</svg>";
    File.WriteAllBytes(Path.Combine(folder, name + ".png"), Render(svg, size));
}

File.WriteAllText(Path.Combine(folder, "LICENSE.txt"), Licence(info, table, names), new UTF8Encoding(false));
Console.WriteLine($"{names.Count - failures} icons written to {folder}");
return failures == 0 ? 0 : 1;

// The shape's coverage becomes the alpha of pure white pixels. White under the transparent parts
// too keeps mipmaps and filtering from darkening the edges when the game tints an icon.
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
    using var mask = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    var source = surface.GetPixelSpan();
    var target = mask.GetPixelSpan();
    for (int i = 0; i < source.Length; i += 4)
    {
        target[i] = target[i + 1] = target[i + 2] = 255;
        target[i + 3] = source[i + 3];
    }
    using var data = mask.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
        ?? throw new InvalidOperationException("PNG encoding failed");
    return data.ToArray();
}

static string Licence(JsonElement info, JsonElement table, SortedSet<string> names)
{
    var licence = info.GetProperty("license");
    var text = new StringBuilder();
    text.Append("Item and world icons\n");
    text.Append("====================\n\n");
    text.Append("The PNG files in this folder are rendered from the game-icons.net collection\n");
    text.Append($"({info.GetProperty("author").GetProperty("url").GetString()}), taken from the npm package\n");
    text.Append($"{table.GetProperty("package").GetString()}, and recoloured white. They are licensed under\n");
    text.Append($"{licence.GetProperty("title").GetString()} ({licence.GetProperty("spdx").GetString()}):\n");
    text.Append("https://creativecommons.org/licenses/by/3.0/\n");
    text.Append($"Licence of the collection: {licence.GetProperty("url").GetString()}\n\n");
    text.Append("Icons made by Lorc (http://lorcblog.blogspot.com), Delapouite (http://delapouite.com)\n");
    text.Append("and the other contributors of game-icons.net, among them John Colburn, Felbrigg,\n");
    text.Append("John Redman, Carl Olsen, Sbed, PriorBlue, Willdabeast, Viscious Speed, Lord Berandas,\n");
    text.Append("Irongamer and HeavenlyDog. Each icon's author is named on its page at\n");
    text.Append("https://game-icons.net.\n\n");
    text.Append("Icons used (file name = icon name in the collection):\n");
    foreach (var name in names) text.Append("  ").Append(name).Append('\n');
    return text.ToString();
}
