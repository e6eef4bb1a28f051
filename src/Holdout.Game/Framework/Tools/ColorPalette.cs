/*
 * Gives shared names to fixed colours, some taken straight from the engine's Color and the rest
 * mixed here from red, green and blue parts between 0 and 1.
 */
using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// The named colours of the game's look. Partial, so that the game's own colour rules (rarity
/// tints) sit beside them in its extension files.
/// </summary>
public static partial class ColorPalette
{
    /// <summary>
    /// Static fields, not constants, so they can't be default parameter values. C# sets no
    /// initialisation order between parts of a partial class, so a static initialiser in another
    /// part may read them unset.
    /// </summary>
    public static readonly Color White = Color.White;
    public static readonly Color Black = Color.Black;
    public static readonly Color Transparent = Color.Clear;
    public static readonly Color LightGrey = Color.LightGrey;
    public static readonly Color Grey = Color.Grey;
    public static readonly Color DarkGrey = new(0.25f, 0.25f, 0.25f);
    public static readonly Color Red = Color.Red;
    public static readonly Color DarkRed = new(0.55f, 0f, 0f);
    public static readonly Color Orange = new(1f, 0.55f, 0f);
    /// <summary>
    /// Differs from Orange only in green: 0.84 against 0.55 moves it towards yellow.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.84f, 0f);
    public static readonly Color Yellow = Color.Yellow;
    public static readonly Color Green = Color.Green;
    public static readonly Color ForestGreen = new(0.13f, 0.55f, 0.13f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
    public static readonly Color SkyBlue = new(0.53f, 0.81f, 0.92f);
    public static readonly Color Blue = Color.Blue;
    public static readonly Color RoyalBlue = new(0.25f, 0.41f, 0.88f);
    public static readonly Color Purple = new(0.5f, 0f, 0.5f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color Brown = new(0.55f, 0.27f, 0.07f);
}
