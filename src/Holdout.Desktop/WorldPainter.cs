using System.Numerics;
using Holdout.Engine;
using Raylib_cs;
using Color = Holdout.Engine.Color;
using RColor = Raylib_cs.Color;
using Transform = Holdout.Engine.Transform;

namespace Holdout.Desktop;

/// <summary>
/// Draws the world's live shapes and sprites (the world keeps their list, so nothing walks the
/// objects) top-down, culled to the view and sorted by order. Shapes
/// all draw from one texture (see <see cref="GameFont"/>), and within one order the sprites are
/// grouped by texture, so the frame goes to the GPU in as few batches as the sprites allow.
/// Nothing is allocated per frame once the buffers have grown to the scene.
/// </summary>
sealed class WorldPainter
{
    const float MinLinePixels = 1.5f;
    const float OutlineWorldWidth = 0.08f;

    readonly SpritePainter _sprites;
    readonly TextureStore _textures;
    // Parallel arrays sorted by a packed key: Array.Sort on primitive keys allocates nothing,
    // where sorting structs through a comparer allocates a delegate every call.
    long[] _keys = new long[256];
    Renderer[] _items = new Renderer[256];
    int _count;

    public WorldPainter(TextureStore textures)
    {
        _textures = textures;
        _sprites = new SpritePainter(textures);
    }

    public int LastDrawnCount { get; private set; }

    public void Paint(World world, in ViewTransform view)
    {
        _count = 0;
        var live = world.LiveRenderers;
        for (int i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            var t = renderer.Transform;
            if (renderer is ShapeRenderer shape)
            {
                if (view.IsVisible(t.Position, ShapeExtent(shape, t))) Add(renderer, shape.Order, 0);
            }
            else if (renderer is SpriteRenderer sprite)
            {
                if (view.IsVisible(t.Position, SpritePainter.Extent(sprite)))
                    Add(renderer, sprite.Order, _textures.TryGet(sprite.Sprite, out var texture, out _) ? texture.Id : 0);
            }
        }
        Array.Sort(_keys, _items, 0, _count);
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is ShapeRenderer shape) DrawShape(shape, view);
            else _sprites.Draw((SpriteRenderer)_items[i], view);
        }
        LastDrawnCount = _count;
        // Let go of references to objects that may be destroyed before the next frame.
        Array.Clear(_items, 0, _count);
    }

    const int SequenceBits = 36;
    const int TextureBits = 12;

    /// <summary>
    /// Queues a renderer under the key (order, texture, creation order): by order first; within
    /// one order, items sharing a texture go together so that they batch; creation order keeps
    /// the rest stable from frame to frame.
    /// </summary>
    void Add(Renderer renderer, int order, uint texture)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _keys.Length * 2);
        }
        long clamped = Math.Clamp(order, short.MinValue, short.MaxValue);
        _keys[_count] = (clamped << (SequenceBits + TextureBits))
            | ((long)(texture & ((1u << TextureBits) - 1)) << SequenceBits)
            | (renderer.CreationOrder & ((1L << SequenceBits) - 1));
        _items[_count] = renderer;
        _count++;
    }

    /// <summary>The ground-plane scale of an object: its own and its parents' X and Z scales.</summary>
    public static Vector2 GroundScale(Transform t)
    {
        var s = Vector2.One;
        for (var p = t; p is not null; p = p.Parent) s *= new Vector2(p.LocalScale.X, p.LocalScale.Z);
        return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    static float ShapeExtent(ShapeRenderer shape, Transform t)
    {
        var size = shape.Size * GroundScale(t);
        return shape.Shape == ShapeKind.Streak ? MathF.Max(size.X, size.Y) : 0.71f * MathF.Max(size.X, size.Y);
    }

    static void DrawShape(ShapeRenderer shape, in ViewTransform view)
    {
        var t = shape.Transform;
        var centre = view.WorldToScreen(t.Position);
        var size = shape.Size * GroundScale(t) * view.PixelsPerUnit;
        float yaw = t.Yaw;
        // The shape's colour times its material and overrides (a grenade's flicker).
        var tinted = shape.DrawColor;
        var colour = tinted.ToRaylib();
        float line = MathF.Max(MinLinePixels, OutlineWorldWidth * view.PixelsPerUnit);
        // Facing on screen: yaw 0 is up, growing clockwise.
        var facing = new Vector2(MathF.Sin(yaw), -MathF.Cos(yaw));

        switch (shape.Shape)
        {
            case ShapeKind.Circle:
            {
                float r = size.X * 0.5f;
                var clips = shape.GetComponent<ClipAnimation>();
                if (clips is not null) centre += ClipPose.Stride(clips, facing, r);
                Circle(centre, r, colour);
                if (shape.FacingMark) DrawFacingMark(centre, r, facing, tinted);
                if (clips is not null) ClipPose.DrawClaw(clips, centre, facing, r);
                break;
            }
            case ShapeKind.CircleOutline:
            {
                float r = size.X * 0.5f;
                Raylib.DrawRing(centre, MathF.Max(r - line, 0f), r, 0f, 360f, 64, colour);
                if (shape.FacingMark) DrawFacingMark(centre, r, facing, tinted);
                break;
            }
            case ShapeKind.Box:
                Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size.X, size.Y), size * 0.5f, yaw * (180f / MathF.PI), colour);
                if (shape.FacingMark) DrawFacingMark(centre, size.Y * 0.5f, facing, tinted);
                break;
            case ShapeKind.BoxOutline:
                DrawBoxOutline(centre, size, yaw, line, colour);
                break;
            case ShapeKind.Streak:
            {
                // Size.Y long behind the object, Size.X wide; the head is drawn brighter.
                var tail = centre - facing * size.Y;
                float width = MathF.Max(MinLinePixels, size.X);
                Segment(tail, centre, width, colour.WithAlphaByte(0.55f));
                Circle(centre, width * 0.6f, colour);
                break;
            }
        }
    }

    static void DrawFacingMark(Vector2 centre, float radius, Vector2 facing, Color body)
    {
        var mark = ColorConversion.Contrast(body).ToRaylib();
        float width = MathF.Max(2f, radius * 0.28f);
        Segment(centre, centre + facing * radius * 0.95f, width, mark);
        Circle(centre + facing * radius * 0.62f, width * 0.85f, mark);
    }

    /// <summary>
    /// A thick line drawn as a turned rectangle. Circles and rectangles go to the GPU as quads,
    /// lines as triangles, and every switch between the two starts a new draw call: drawn with
    /// lines, a crowd's facing marks cost a draw call per character.
    /// </summary>
    static void Segment(Vector2 from, Vector2 to, float width, RColor colour)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-3f) return;
        var middle = (from + to) * 0.5f;
        float degrees = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        Raylib.DrawRectanglePro(new Rectangle(middle.X, middle.Y, length, width), new Vector2(length * 0.5f, width * 0.5f), degrees, colour);
    }

    /// <summary>
    /// A filled circle with as many segments as its size on screen needs: a crowd of small
    /// circles is most of a busy frame's triangles, and a 5-pixel circle looks round with 12.
    /// </summary>
    static void Circle(Vector2 centre, float radius, RColor colour)
    {
        int segments = Math.Clamp((int)(radius * 1.2f) + 6, 8, 48);
        Raylib.DrawCircleSector(centre, radius, 0f, 360f, segments, colour);
    }

    static void DrawBoxOutline(Vector2 centre, Vector2 size, float yaw, float line, RColor colour)
    {
        var half = size * 0.5f;
        if (MathF.Abs(MathF.Sin(yaw * 2f)) < 1e-4f)
        {
            // Axis-aligned (0, 90, 180, 270 degrees): one call, crisp corners.
            if (MathF.Abs(MathF.Sin(yaw)) > 0.5f) half = new Vector2(half.Y, half.X);
            Raylib.DrawRectangleLinesEx(new Rectangle(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f), line, colour);
            return;
        }
        float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * c - y * s, x * s + y * c);
        var a = Corner(-half.X, -half.Y);
        var b = Corner(half.X, -half.Y);
        var d = Corner(half.X, half.Y);
        var e = Corner(-half.X, half.Y);
        Segment(a, b, line, colour);
        Segment(b, d, line, colour);
        Segment(d, e, line, colour);
        Segment(e, a, line, colour);
    }
}

static class RaylibColorExtensions
{
    public static RColor WithAlphaByte(this RColor c, float factor) => new(c.R, c.G, c.B, (byte)(c.A * factor));
}
