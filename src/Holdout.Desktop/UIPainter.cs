/*
 * Each frame Paint gathers the cameras that target a UI rectangle, then sends PaintTree down every
 * root canvas. Alpha and the clip rect travel down the recursion as arguments, while _clips
 * mirrors the scissor areas in force so that PopClip can restore the outer one. For one object the
 * order is its images and texts, the camera views, the selection outline, the children and last
 * the caret. Every PushClip needs its PopClip before the walk leaves that object, or later widgets
 * are cut by the wrong area. _world and _rectCameras are filled for the length of one Paint and
 * emptied at its end.
 */
using System.Numerics;
using Holdout.Engine;
using Raylib_cs;
using Color = Holdout.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Holdout.Desktop;

/// <summary>
/// Paints the root canvases in screen space, bottom canvas first, each tree depth-first (parents
/// under children): images with their fill, texts from <see cref="TextCache"/>, canvas-group
/// alpha multiplied down the tree and clipping rects as scissor areas. A camera that draws into a
/// UI rectangle has its view of the world painted there, over the rectangle's own images and
/// under its children. Allocation-free once warm.
/// </summary>
sealed unsafe class UIPainter
{
    readonly GameFont _font;
    readonly TextCache _texts;
    readonly TextureStore _textures;
    /// <summary>
    /// Used as a stack, innermost clip last. Raylib keeps just one scissor area at a time, so the
    /// outer ones have to be remembered here.
    /// </summary>
    readonly List<Rect> _clips = new();
    readonly WorldPainter _worldPainter;
    readonly List<Camera> _rectCameras = new();
    /// <summary>
    /// Set only while Paint runs; PaintCameraViews relies on that when it dereferences it.
    /// </summary>
    World? _world;

    /// <summary>The outline around the selected widget.</summary>
    static readonly RColor SelectionColor = new(255, 214, 90, 255);

    public UIPainter(GameFont font, TextCache texts, TextureStore textures, WorldPainter worldPainter)
    {
        _worldPainter = worldPainter;
        _font = font;
        _texts = texts;
        _textures = textures;
    }

    public void Paint(World world)
    {
        // A scene with a UI camera shows its screens only while that camera is on.
        if (!Cameras.ShowsScreenUI(world)) return;
        _world = world;
        GatherRectCameras(world);
        var canvases = world.UI.RootCanvasesInDrawOrder;
        var screen = new Rect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        for (int i = 0; i < canvases.Count; i++)
        {
            // Each canvas starts with no scissor at all: the screen rect passed below culls
            // widgets and bounds later clips, but is not itself pushed.
            _clips.Clear();
            PaintTree(canvases[i].SceneObject, 1f, screen);
        }
        // Drops the references, so the painter does not keep a world or its cameras alive between
        // frames.
        _rectCameras.Clear();
        _world = null;
    }

    void GatherRectCameras(World world)
    {
        // Collected once per Paint, so that each widget searches this short list and not all the
        // cameras of the world.
        _rectCameras.Clear();
        var cameras = Cameras.AllOf(world);
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetRect is not null && cameras[i].IsActiveAndEnabled) _rectCameras.Add(cameras[i]);
    }

    /// <summary>The world as each camera aimed at <paramref name="uiRect"/> sees it, clipped to the rect.</summary>
    void PaintCameraViews(UIRect uiRect, Rect rect, Rect clip)
    {
        for (int i = 0; i < _rectCameras.Count; i++)
        {
            var camera = _rectCameras[i];
            if (!ReferenceEquals(camera.TargetRect, uiRect)) continue;
            // The area depends on the widget alone, not on the camera, so an empty one ends the
            // whole loop.
            var area = Intersect(clip, rect);
            if (area.Width <= 0f || area.Height <= 0f) return;
            PushClip(area);
            // The view is built from the full rect and not from the clipped area, so a
            // half-scrolled view is cut off and not rescaled: 200 pixels of height showing 10
            // world units stay at 20 pixels per unit however little is visible.
            _worldPainter.Paint(_world!, ViewTransform.ForArea(camera.Center, camera.ViewHeight, rect));
            PopClip();
        }
    }

    void PaintTree(SceneObject obj, float parentAlpha, Rect clip)
    {
        // An inactive object hides its whole subtree, unlike a transparent or off-clip one, whose
        // children are still visited.
        if (!obj.IsActiveInTree) return;
        float alpha = GroupAlpha(obj, parentAlpha);
        var components = obj.Components;
        var t = obj.Transform;
        var uiRect = obj.GetComponent<UIRect>();
        if (uiRect is null)
        {
            // A plain grouping object: nothing to paint here, but its children lay out in the rect above.
            for (int i = 0; i < t.ChildCount; i++) PaintTree(t.GetChild(i).SceneObject, alpha, clip);
            return;
        }
        var rect = uiRect.Rect;
        UIInputField? focusedField = null;

        // Skips only this object's own drawing. The walk goes on, because a child may lie outside
        // its parent's rect, and a group that ignores its parents can bring the alpha back above
        // zero.
        if (alpha > 0f && rect.Overlaps(clip))
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled) continue;
                // The field is only remembered here, since the caret has to wait until the
                // children are painted. A culled or fully transparent field is never remembered
                // and so gets no caret.
                if (c is UIInputField { IsFocused: true } field) focusedField = field;
                else if (c is UIImage image) DrawImage(image, rect, alpha);
                else if (c is UIText text) DrawText(text, rect, alpha);
            }
            if (_rectCameras.Count > 0) PaintCameraViews(uiRect, rect, clip);
            DrawSelection(components, rect, alpha);
        }

        // A leaf has nothing to clip, so it leaves before any scissor change.
        if (t.ChildCount == 0)
        {
            if (focusedField is not null) DrawCaret(focusedField, alpha);
            return;
        }
        bool clips = uiRect.ClipsChildren;
        var childClip = clip;
        if (clips)
        {
            childClip = Intersect(clip, rect);
            // Nothing below could show. Returning before PushClip keeps pushes and pops in
            // balance.
            if (childClip.Width <= 0f || childClip.Height <= 0f) return;
            PushClip(childClip);
        }
        for (int i = 0; i < t.ChildCount; i++) PaintTree(t.GetChild(i).SceneObject, alpha, childClip);
        // Popped before the caret, which is therefore cut by the outer clip and not by this
        // field's own rect.
        if (clips) PopClip();
        // Over the field's own label, which is one of its children.
        if (focusedField is not null) DrawCaret(focusedField, alpha);
    }

    // ---- caret ---------------------------------------------------------------------------------

    const double CaretBlinkSeconds = 0.53;

    /// <summary>A blinking bar after the text of the focused field, in its label's colour.</summary>
    void DrawCaret(UIInputField field, float alpha)
    {
        // Counts spans of 0.53 s since the window opened and hides the odd ones: at 0.6 s the
        // quotient is 1.13, span 1, so no caret. The phase does not restart when a field gains
        // focus.
        if ((long)(Raylib.GetTime() / CaretBlinkSeconds) % 2 == 1) return;
        var label = field.TextComponent;
        if (label is null || !EngineObject.Exists(label) || !label.IsActiveAndEnabled) return;
        var textRect = label.UIRect?.Rect;
        if (textRect is not { } r) return;
        float size = Math.Max(1, label.FontSize);
        float x = r.X;
        if (label.Text.Length > 0)
        {
            // Asks for the layout with the same arguments as DrawText, so the width used here
            // belongs to the line as drawn.
            var layout = _texts.Get(label, label.Version, label.Text, size, MathF.Max(r.Width, 0f));
            int column = (int)label.Alignment % 3;
            float w = layout.LineWidth[layout.LineCount - 1];
            x = column switch { 0 => r.X + w, 1 => r.X + (r.Width + w) * 0.5f, _ => r.Right };
        }
        float top = r.Y + (r.Height - size) * 0.5f;
        var colour = label.Color.ToRaylib(alpha);
        Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x) + 1f, MathF.Round(top), 2f, size), colour);
    }

    /// <summary>The alpha for this object: the parents' times this object's live groups (or only its own when it ignores the parents').</summary>
    static float GroupAlpha(SceneObject obj, float parentAlpha)
    {
        // Several live groups on one object multiply, and one that ignores its parents is enough
        // to drop parentAlpha. With a parent at 0.5 and an own group at 0.8 the result is 0.4, or
        // 0.8 when ignoring.
        var components = obj.Components;
        float own = 1f;
        bool ignoreParents = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
            own *= g.Alpha;
            ignoreParents |= g.IgnoreParentGroups;
        }
        return ignoreParents ? own : parentAlpha * own;
    }

    // ---- widget states --------------------------------------------------------------------------

    /// <summary>The tint of a live selectable on the graphic's object that targets it (or targets nothing); white otherwise.</summary>
    static Color StateTint(UIGraphic graphic)
    {
        // The first match in component order wins; tints of several selectables are not combined.
        var components = graphic.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable s && s.IsActiveAndEnabled && (s.TargetGraphic is null || ReferenceEquals(s.TargetGraphic, graphic)))
                return s.StateTint;
        }
        return Color.White;
    }

    /// <summary>An outline round the selected widget, so the selection shows whatever its tints are.</summary>
    static void DrawSelection(IReadOnlyList<Component> components, Rect rect, float alpha)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Selectable s || !s.IsActiveAndEnabled || !s.IsSelected || !s.IsInteractable()) continue;
            var colour = SelectionColor.WithAlphaByte(alpha);
            Raylib.DrawRectangleLinesEx(ToRectangle(rect), 2f, colour);
            return;
        }
    }

    // ---- images --------------------------------------------------------------------------------

    void DrawImage(UIImage image, Rect rect, float alpha)
    {
        var colour = image.Color * StateTint(image);
        var sprite = image.Sprite;
        // False for a missing sprite or an unreadable file alike; the image is then drawn as a
        // plain rectangle in the same tint.
        bool textured = _textures.TryGet(sprite, out var texture, out var source);
        if (EngineObject.Exists(sprite)) colour *= sprite!.Tint;
        var tint = colour.ToRaylib(alpha);
        if (tint.A == 0) return;

        // Done before the fill, so a partial fill is a share of the fitted picture and not of the
        // widget's whole rect. The size checks keep the aspect from dividing by zero.
        if (textured && image.PreserveAspect && sprite!.Width > 0 && sprite.Height > 0) rect = FitAspect(rect, sprite.Width / (float)sprite.Height);

        if (image.ImageType == ImageType.Filled)
        {
            float fill = image.DisplayedFillAmount;
            if (fill <= 0f) return;
            // A full dial skips this branch and ends at the ordinary draw below, texture included.
            if (image.FillMethod == FillMethod.Radial && fill < 1f)
            {
                // A textured dial would need a custom mesh; the tinted wedge reads the same.
                DrawRadial(rect, fill, tint);
                return;
            }
            if (fill < 1f)
            {
                if (image.FillMethod == FillMethod.Vertical)
                {
                    // Fills from the bottom up, and the source is cut by the same share so the
                    // picture is uncovered, not squashed. A rect at Y 100, 200 high, filled 0.25
                    // becomes Y 250, 50 high, showing the lowest quarter of the picture.
                    float h = rect.Height * fill;
                    rect = new Rect(rect.X, rect.Bottom - h, rect.Width, h);
                    source = new Rectangle(source.X, source.Y + source.Height * (1f - fill), source.Width, source.Height * fill);
                }
                else
                {
                    // Any other method that gets here grows from the left edge, with the source
                    // cut to match.
                    rect = rect with { Width = rect.Width * fill };
                    source = source with { Width = source.Width * fill };
                }
                if (textured) Raylib.DrawTexturePro(texture, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
                else Raylib.DrawRectangleRec(ToRectangle(rect), tint);
                return;
            }
        }

        if (textured) Raylib.DrawTexturePro(texture, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
        else Raylib.DrawRectangleRec(ToRectangle(rect), tint);
    }

    /// <summary>The part of the rect swept clockwise from 12 o'clock through <paramref name="fill"/> of a turn.</summary>
    static void DrawRadial(Rect rect, float fill, RColor tint)
    {
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float end = fill * MathF.Tau;
        // Angle from 12 o'clock to the top right corner; the other three corners mirror it.
        float corner = MathF.Atan2(hw, hh);
        // Room for the worst case: the start, four corners and the end.
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        float c0 = corner, c1 = MathF.PI - corner, c2 = MathF.PI + corner, c3 = MathF.Tau - corner;
        // Corners already passed become fan points, otherwise a triangle would cut straight across
        // them. A square at fill 0.5 ends at 180 degrees and yields 0, 45, 135 and 180, so three
        // triangles. The tests run in rising order, which keeps the fan sorted.
        if (c0 < end) angles[n++] = c0;
        if (c1 < end) angles[n++] = c1;
        if (c2 < end) angles[n++] = c2;
        if (c3 < end) angles[n++] = c3;
        angles[n++] = end;
        var previous = EdgePoint(c, hw, hh, angles[0]);
        for (int i = 1; i < n; i++)
        {
            var next = EdgePoint(c, hw, hh, angles[i]);
            Triangle(c, previous, next, tint);
            previous = next;
        }
    }

    static Vector2 EdgePoint(Vector2 c, float hw, float hh, float angle)
    {
        // Angles run clockwise from straight up, with screen Y pointing down. The ray stops at
        // whichever side it meets first: for half sizes 50 and 20, 90 degrees lands 50 to the
        // right of the centre. A direction almost parallel to a side gets float.MaxValue in place
        // of a division by nearly zero.
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    /// <summary>Raylib wants its triangles counter-clockwise on screen; this takes either winding.</summary>
    static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor tint)
    {
        // With Y down, a positive cross product means clockwise on screen, which raylib would
        // cull; swapping two corners turns it round. DrawRadial's fan arrives clockwise.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, tint);
        else Raylib.DrawTriangle(a, b, c, tint);
    }

    static Rect FitAspect(Rect r, float aspect)
    {
        // Gives the largest centred rect of this aspect: 200 by 100 at aspect 1 keeps the height
        // and becomes 100 wide, shifted right by 50. The aspect must be above zero, which
        // DrawImage checks.
        if (r.Width / MathF.Max(r.Height, 1e-4f) > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    // ---- text ----------------------------------------------------------------------------------

    void DrawText(UIText text, Rect rect, float alpha)
    {
        if (text.Text.Length == 0) return;
        var tint = (text.Color * StateTint(text)).ToRaylib(alpha);
        if (tint.A == 0) return;
        float size = Math.Max(1, text.FontSize);
        var layout = _texts.Get(text, text.Version, text.Text, size, MathF.Max(rect.Width, 0f));
        DrawLayout(layout, rect, text.Alignment, size, tint);
    }

    void DrawLayout(TextCache.Entry layout, Rect rect, TextAlignment alignment, float size, RColor tint)
    {
        float lineHeight = layout.LineHeight;
        // The last line counts only its font size, not a full line step: three lines of size 20 at
        // a step of 24 make 68.
        float blockHeight = (layout.LineCount - 1) * lineHeight + size;
        // Relies on TextAlignment being numbered row by row, three columns each: 5 is row 1,
        // column 2, so middle right. DrawCaret decodes the column the same way, so renumbering the
        // enum breaks both.
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        float spacing = TextCache.Spacing(size);
        var font = _font.Font;
        // Pinned so the garbage collector cannot move the bytes while raylib reads them.
        // DrawTextEx reads up to a zero byte, so each line in the buffer must end with one.
        fixed (byte* utf8 = layout.Utf8)
        {
            for (int i = 0; i < layout.LineCount; i++, y += lineHeight)
            {
                float w = layout.LineWidth[i];
                float x = column switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - w) * 0.5f,
                    _ => rect.Right - w,
                };
                // Whole pixels keep the glyphs sharp.
                Raylib.DrawTextEx(font, (sbyte*)(utf8 + layout.LineStart[i]), new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, tint);
            }
        }
    }

    // ---- clipping ------------------------------------------------------------------------------

    void PushClip(Rect r)
    {
        // The rect must already be intersected with the clip around it, because a new scissor area
        // replaces the current one and does not nest.
        _clips.Add(r);
        Scissor(r);
    }

    void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        // Ending scissor mode outright would also lift the clip of an enclosing widget, so that
        // one is applied again.
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else Raylib.EndScissorMode();
    }

    /// <summary>
    /// Scissor areas are whole pixels, the position rounded down and the size up: X 10.6 with width
    /// 20.2 becomes 10 and 21.
    /// </summary>
    static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>
    /// Rects that do not meet give a size of zero, never a negative one: spans 0 to 100 and 150 to
    /// 200 give X 150, width 0. Callers test for that before pushing a clip.
    /// </summary>
    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
