using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// An image the desktop can draw: a pixel size, an optional part of a texture atlas, and a tint.
/// The engine never loads pixels; <see cref="TexturePath"/> and <see cref="AtlasRect"/> tell the
/// desktop where to find them, and a sprite without a texture is drawn as a tinted rectangle.
/// </summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;

    float _pixelsPerUnit = DefaultPixelsPerUnit;

    public Sprite(string name, int width, int height)
    {
        Name = name ?? "";
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
    }

    public static Sprite Create(string name, int width, int height) => new(name, width, height);

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per world unit, for <see cref="Bounds"/>; at least a tiny positive value.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>The sprite's extent in world units, centred on its pivot.</summary>
    public SpriteBounds Bounds => new(Vector2.Zero, new Vector2(Width, Height) / _pixelsPerUnit);

    /// <summary>Multiplied into whatever draws the sprite.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The sprite's pixels inside its texture (origin top left), or none for the whole texture.</summary>
    public Rect? AtlasRect { get; set; }

    /// <summary>Where the desktop finds the texture, relative to its asset folder; none draws a plain rectangle.</summary>
    public string? TexturePath { get; set; }

    /// <summary>Marks the sprite destroyed; references to it then read as absent.</summary>
    public void Destroy() => IsDestroyed = true;
}

/// <summary>An axis-aligned box in world units on the sprite's plane.</summary>
public readonly record struct SpriteBounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Extents => Size * 0.5f;
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;
}
