using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Draws a sprite lying on the ground at the object's position, turned with it. The desktop reads
/// these fields; without a sprite it draws a plain rectangle of <see cref="Size"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;

    public Color Color = Color.White;

    /// <summary>Width and depth on the ground, in world units.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Higher orders draw on top.</summary>
    public int Order;

    public bool FlipX;

    public bool FlipY;

    /// <summary>What to paint with: <see cref="Color"/> times the sprite's tint times <see cref="Renderer.Tint"/>.</summary>
    public Color DrawColor => Color * (Exists(Sprite) ? Sprite!.Tint : Color.White) * Tint;
}
