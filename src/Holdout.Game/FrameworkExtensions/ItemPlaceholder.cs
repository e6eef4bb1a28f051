using Holdout.Engine;

namespace Holdout.Game.FrameworkExtensions;

/// <summary>What an item without a picture looks like: a colour stable per id and its name's initials.</summary>
public static class ItemPlaceholder
{
    /// <summary>Two letters from the name: "AR-15 Rifle" is "AR", "5.56 Rounds" is "5R", "Coin" is "Co".</summary>
    public static string Initials(string name)
    {
        var words = name.Split([' ', '_', '-'], StringSplitOptions.RemoveEmptyEntries);
        return words.Length switch
        {
            0 => "?",
            1 => words[0].Length == 1 ? words[0].ToUpperInvariant() : char.ToUpperInvariant(words[0][0]) + words[0][1..2].ToLowerInvariant(),
            _ => string.Concat(char.ToUpperInvariant(words[0][0]), char.ToUpperInvariant(SecondInitial(words))),
        };
    }

    /// <summary>The first letter of a later word, else the second word's first character.</summary>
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

    /// <summary>A dark shade of a light tile, near white on a dark one: readable either way.</summary>
    public static Color TextColor(Color tile) =>
        0.299f * tile.R + 0.587f * tile.G + 0.114f * tile.B > 0.5f
            ? new Color(tile.R * 0.25f, tile.G * 0.25f, tile.B * 0.25f)
            : new Color(1f, 1f, 1f, 0.9f);
}
