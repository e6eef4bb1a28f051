using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

public static partial class ColorPalette
{
    static readonly Color[] s_rarityColors =
    {
        new(1f, 1f, 1f),                  // 0 common: white
        new(0f, 128f / 255f, 0f),         // 1: green
        new(0f, 0f, 1f),                  // 2: blue
        new(128f / 255f, 0f, 128f / 255f), // 3: purple
        new(1f, 165f / 255f, 0f),         // 4: orange
        new(1f, 1f, 0f),                  // 5: yellow
    };

    /// <summary>The tint of an item's rarity grade; white for any grade outside 0 to 5.</summary>
    public static Color GetRarityColor(int rarity) =>
        (uint)rarity < (uint)s_rarityColors.Length ? s_rarityColors[rarity] : Color.White;
}
