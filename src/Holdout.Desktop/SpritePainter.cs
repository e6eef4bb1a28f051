/*
 * Draws a sprite as a textured or plain rectangle centred on its object's screen position, sized
 * by the object's ground scale and the view's pixels per unit, and offers a matching radius in
 * world units.
 */
using Holdout.Engine;
using Raylib_cs;
using Transform = Holdout.Engine.Transform;

namespace Holdout.Desktop;

/// <summary>Draws sprite renderers lying on the ground, turned with their object.</summary>
sealed class SpritePainter
{
    readonly TextureStore _textures;

    public SpritePainter(TextureStore textures) => _textures = textures;

    /// <summary>
    /// 0.71 is just above half of √2, so this covers half the diagonal at any yaw: a 2 by 1 sprite
    /// at scale 1 gives 1.42, against a half diagonal of 1.12.
    /// </summary>
    public static float Extent(SpriteRenderer s) => 0.71f * MathF.Max(s.Size.X, s.Size.Y) * MaxScale(s.Transform);

    static float MaxScale(Transform t)
    {
        var s = WorldPainter.GroundScale(t);
        return MathF.Max(s.X, s.Y);
    }

    public void Draw(SpriteRenderer s, in ViewTransform view)
    {
        var t = s.Transform;
        var centre = view.WorldToScreen(t.Position);
        // In pixels; half of it is passed as the origin below, which makes dest's X and Y the
        // centre and the pivot of the turn.
        var size = s.Size * WorldPainter.GroundScale(t) * view.PixelsPerUnit;
        float degrees = t.Yaw * (180f / MathF.PI);
        var colour = s.DrawColor.ToRaylib();
        var dest = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        if (_textures.TryGet(s.Sprite, out var texture, out var source))
            Raylib.DrawTexturePro(texture, TextureStore.Flip(source, s.FlipX, s.FlipY), dest, size * 0.5f, degrees, colour);
        else
            Raylib.DrawRectanglePro(dest, size * 0.5f, degrees, colour);
    }
}
