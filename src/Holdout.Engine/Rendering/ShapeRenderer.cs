using System.Numerics;

namespace Holdout.Engine;

public enum ShapeKind
{
    /// <summary>A filled circle of diameter Size.X; characters add a facing mark.</summary>
    Circle,
    /// <summary>A filled box of Size.X by Size.Y on the ground (X by Z), turned with the object.</summary>
    Box,
    /// <summary>An outlined box, for zones and trigger areas.</summary>
    BoxOutline,
    /// <summary>An outlined circle of diameter Size.X.</summary>
    CircleOutline,
    /// <summary>A short line behind the object along its facing, Size.Y long, for projectiles.</summary>
    Streak,
}

/// <summary>
/// How the desktop draws an object in the world: a simple shape in one colour. The desktop
/// reads these; the game only sets them. As a <see cref="Renderer"/> it takes material and
/// property-block tints too (hit flashes), which <see cref="DrawColor"/> folds in.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape = ShapeKind.Circle;

    public Color Color = Color.White;

    /// <summary>Width and depth on the ground, in world units.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Draws a line from the centre along the facing (characters).</summary>
    public bool FacingMark;

    /// <summary>Higher orders draw on top.</summary>
    public int Order;

    /// <summary>What to paint with: <see cref="Color"/> times the material and override tint.</summary>
    public Color DrawColor => Color * Tint;
}
