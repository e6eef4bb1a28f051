using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Raylib_cs;
using Color = Holdout.Engine.Color;

namespace Holdout.Desktop;

/// <summary>
/// Stands in for item icons that have no picture: a rounded tile in a colour of the item's own
/// (stable per item id), edged in its rarity colour above common, with the item's initials.
/// Applies to the icon image of an inventory slot whose sprite is missing or has no texture.
/// Initials are worked out once per name and their layout is cached, so a drawn grid allocates
/// nothing from frame to frame.
/// </summary>
sealed class IconPlaceholders
{
    readonly UIPainter _painter;
    readonly Dictionary<string, string> _initials = new(StringComparer.Ordinal);

    public IconPlaceholders(UIPainter painter) => _painter = painter;

    /// <summary>Draws the placeholder and returns true when <paramref name="image"/> is an item icon without a picture.</summary>
    public bool TryDraw(UIImage image, Rect rect, float alpha)
    {
        if (image.Sprite is { TexturePath.Length: > 0 } sprite && !sprite.IsDestroyed) return false;
        var parent = image.Transform.Parent;
        var slot = parent?.SceneObject.GetComponent<InventorySlot>();
        if (slot is null || !ReferenceEquals(slot.IconImage, image)) return false;
        var item = slot.CurrentItem;
        if (InventoryItem.IsNull(item)) return false;

        var tile = TileColor(item!.ItemID).ToRaylib(alpha);
        var r = UIPainter.ToRectangle(rect);
        Raylib.DrawRectangleRounded(r, 0.25f, 6, tile);
        if (item.Rarity > 0)
            Raylib.DrawRectangleRoundedLinesEx(r, 0.25f, 6, 2f, ColorPalette.GetRarityColor(item.Rarity).ToRaylib(alpha));
        // Catalogue names are localization terms ("Weapon_Rifle_AR15_Name"): the initials come from the text shown.
        var label = InitialsOf(Translation.GetTranslation(string.IsNullOrEmpty(item.ItemName) ? item.ItemID : item.ItemName));
        float size = MathF.Max(8f, MathF.Round(rect.Height * 0.42f));
        _painter.DrawLabel(image, label, rect, size, TextAlignment.MiddleCenter, ColorConversion.Contrast(TileColor(item.ItemID)).ToRaylib(alpha));
        return true;
    }

    string InitialsOf(string name)
    {
        if (_initials.TryGetValue(name, out var cached)) return cached;
        var words = name.Split([' ', '_', '-'], StringSplitOptions.RemoveEmptyEntries);
        string initials = words.Length switch
        {
            0 => "?",
            1 => words[0].Length == 1 ? words[0].ToUpperInvariant() : char.ToUpperInvariant(words[0][0]) + words[0][1..2].ToLowerInvariant(),
            _ => string.Concat(char.ToUpperInvariant(words[0][0]), char.ToUpperInvariant(SecondInitial(words))),
        };
        _initials[name] = initials;
        return initials;
    }

    /// <summary>The first letter of a later word ("AR-15 Rifle" is "AR"), else the second word's first character ("5.56 Rounds" is "5R").</summary>
    static char SecondInitial(string[] words)
    {
        for (int i = 1; i < words.Length; i++)
            if (char.IsLetter(words[i][0])) return words[i][0];
        return words[1][0];
    }

    /// <summary>A muted colour picked from the id, the same in every run.</summary>
    public static Color TileColor(string id)
    {
        uint hash = 2166136261;
        foreach (char c in id) hash = (hash ^ c) * 16777619;
        float hue = (hash % 360) / 60f;
        const float saturation = 0.45f, value = 0.72f;
        float chroma = value * saturation;
        float x = chroma * (1f - MathF.Abs(hue % 2f - 1f));
        float m = value - chroma;
        var (r, g, b) = (int)hue switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
