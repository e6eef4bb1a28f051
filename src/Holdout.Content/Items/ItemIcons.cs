using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Content.Items;

/// <summary>
/// The item pictures: the icon table assets/icons/icons.json (built into this assembly) names an
/// icon for each item id and socket type; the desktop finds its PNG at <see cref="PathOf"/>. An id
/// the table does not name has no picture, and the screens show a placeholder tile for it.
/// </summary>
public static class ItemIcons
{
    /// <summary>The icons' pixel size, the same for all.</summary>
    public static int Size => Table.Value.Size;

    /// <summary>The icon's file, relative to the desktop's asset folder.</summary>
    public static string PathOf(string icon) => "icons/" + icon + ".png";

    /// <summary>The icon named for an item id, or none.</summary>
    public static string? IconOf(string itemId) => Table.Value.Items.GetValueOrDefault(itemId);

    /// <summary>The icon named for a socket type (its accessories' id prefix), or none.</summary>
    public static string? SocketIconOf(string socketPrefix) => Table.Value.Sockets.GetValueOrDefault(socketPrefix);

    /// <summary>Groups of item ids that are variants of one thing and may share an icon.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> Variants => Table.Value.Variants;

    /// <summary>
    /// Where the barrel of the gun in the item's picture points, in degrees anticlockwise from the
    /// picture's right; none for an item whose picture is not a gun.
    /// </summary>
    public static float? BarrelAngleOf(string itemId) =>
        IconOf(itemId) is { } icon && Table.Value.Barrels.TryGetValue(icon, out var angle) ? angle : null;

    /// <summary>Every item id the table names.</summary>
    public static IEnumerable<string> ItemIds => Table.Value.Items.Keys;

    /// <summary>A sprite showing the item's picture tinted <paramref name="tint"/>; without a picture, a bare sprite the screens show as a placeholder.</summary>
    public static Sprite ForItem(string itemId, Color tint) =>
        new(itemId, Size, Size) { Tint = tint, TexturePath = IconOf(itemId) is { } icon ? PathOf(icon) : null };

    /// <summary>A sprite showing the socket type's picture, or none.</summary>
    public static Sprite? ForSocket(string socketPrefix, Color tint) =>
        SocketIconOf(socketPrefix) is { } icon ? new Sprite(socketPrefix, Size, Size) { Tint = tint, TexturePath = PathOf(icon) } : null;

    sealed record IconTable(int Size, Dictionary<string, string> Items, Dictionary<string, string> Sockets, Dictionary<string, float> Barrels,
        List<IReadOnlyList<string>> Variants);

    static readonly Lazy<IconTable> Table = new(Read);

    static IconTable Read()
    {
        using var stream = typeof(ItemIcons).Assembly.GetManifestResourceStream("Holdout.Content.icons.json")
            ?? throw new InvalidOperationException("The icon table is not built into the content assembly");
        var root = JsonDocument.Parse(stream).RootElement;
        static Dictionary<string, string> Map(JsonElement e) =>
            e.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!, StringComparer.Ordinal);
        var variants = root.GetProperty("variants").EnumerateArray()
            .Select(group => (IReadOnlyList<string>)group.EnumerateArray().Select(id => id.GetString()!).ToList()).ToList();
        var barrels = root.GetProperty("barrels").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetSingle(), StringComparer.Ordinal);
        return new IconTable(root.GetProperty("size").GetInt32(), Map(root.GetProperty("items")), Map(root.GetProperty("sockets")), barrels, variants);
    }
}
