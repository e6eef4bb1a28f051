using System.Numerics;
using Holdout.Engine;
using Raylib_cs;
using Color = Holdout.Engine.Color;
using RColor = Raylib_cs.Color;
using Transform = Holdout.Engine.Transform;

namespace Holdout.Desktop;

/// <summary>
/// Draws the world's live shapes and sprites (the world keeps their list, so nothing walks the
/// objects) top-down, culled to the view and sorted by order. Shapes draw from the white cell of
/// the atlas the icons live in, bodies and bullet heads as one turned quad of a
/// <see cref="BodySprites"/> picture each, and within one order the sprites are grouped by
/// texture, so a crowd, its bullets and the level go to the GPU as quads of one texture: one
/// batch, unless a sprite of its own file or a ring (claws, outlines) comes between.
/// Nothing is allocated per frame once the buffers have grown to the scene.
/// </summary>
sealed class WorldPainter
{
    const float MinLinePixels = 1.5f;
    const float OutlineWorldWidth = 0.08f;

    readonly SpritePainter _sprites;
    readonly TextureStore _textures;
    Texture2D _atlas;
    Rectangle _disc;
    readonly Rectangle[] _discWithDarkMark = new Rectangle[BodySprites.MarkWidths.Length];
    readonly Rectangle[] _mark = new Rectangle[BodySprites.MarkWidths.Length];
    bool _atlasReady;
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
        // The UI draws shapes from the font's texture, and its camera views paint the world too.
        var uiShapes = Raylib.GetShapesTexture();
        var uiShapesCell = Raylib.GetShapesTextureRectangle();
        _atlasReady = _textures.TryGetAtlasCell(BodySprites.White, out _atlas, out var white)
            && _textures.TryGetAtlasCell(BodySprites.Disc, out _, out _disc);
        for (int i = 0; i < _mark.Length && _atlasReady; i++)
            _atlasReady = _textures.TryGetAtlasCell(BodySprites.DiscWithDarkMark[i], out _, out _discWithDarkMark[i])
                && _textures.TryGetAtlasCell(BodySprites.Mark[i], out _, out _mark[i]);
        if (_atlasReady)
            Raylib.SetShapesTexture(_atlas, new Rectangle(white.X + white.Width * 0.5f, white.Y + white.Height * 0.5f, 1, 1));
        try
        {
            PaintSorted(world, view);
        }
        finally
        {
            if (_atlasReady) Raylib.SetShapesTexture(uiShapes, uiShapesCell);
        }
    }

    void PaintSorted(World world, in ViewTransform view)
    {
        uint shapesTexture = _atlasReady ? _atlas.Id : 0;
        _count = 0;
        var live = world.LiveRenderers;
        for (int i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            var t = renderer.Transform;
            if (renderer is ShapeRenderer shape)
            {
                if (view.IsVisible(t.Position, ShapeExtent(shape, t))) Add(renderer, shape.Order, shapesTexture);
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

    void DrawShape(ShapeRenderer shape, in ViewTransform view)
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
                if (_atlasReady) DrawBody(centre, r, yaw, tinted, colour, shape.FacingMark);
                else
                {
                    Circle(centre, r, colour);
                    if (shape.FacingMark) DrawFacingMark(centre, r, facing, tinted);
                }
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
                if (_atlasReady) Quad(_disc, centre, width * 0.6f, 0f, colour);
                else Circle(centre, width * 0.6f, colour);
                break;
            }
        }
    }

    /// <summary>
    /// A body as one quad: a light body wears its darker mark baked into the picture; on a dark
    /// body the white mark is a second quad of the same texture, so the batch still holds.
    /// </summary>
    void DrawBody(Vector2 centre, float radius, float yaw, Color body, RColor colour, bool facingMark)
    {
        if (!facingMark)
        {
            Quad(_disc, centre, radius, 0f, colour);
            return;
        }
        var mark = ColorConversion.Contrast(body);
        bool darkMark = mark.R < body.R || mark.G < body.G || mark.B < body.B;
        float degrees = yaw * (180f / MathF.PI);
        int width = BodySprites.MarkWidthFor(radius);
        if (darkMark || body.A <= 0f) Quad(_discWithDarkMark[width], centre, radius, degrees, colour);
        else
        {
            Quad(_disc, centre, radius, degrees, colour);
            Quad(_mark[width], centre, radius, degrees, mark.ToRaylib());
        }
    }

    /// <summary>A body picture drawn as a disc of the radius, turned clockwise by the degrees.</summary>
    void Quad(Rectangle cell, Vector2 centre, float radius, float degrees, RColor colour)
    {
        float side = 2f * radius * BodySprites.QuadPerDiameter;
        Raylib.DrawTexturePro(_atlas, cell, new Rectangle(centre.X, centre.Y, side, side), new Vector2(side * 0.5f), degrees, colour);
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
