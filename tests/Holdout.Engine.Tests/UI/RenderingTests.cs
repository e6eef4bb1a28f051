/*
 * Checks the engine's world-space drawing pieces: camera projection, the main camera lookup,
 * renderer colours, clip timing, curves, tilemap cells, sprite bounds and the list of live
 * renderers. Tests that need a scene open a TestWorld first and build their objects inside it; the
 * curve and sprite tests run without one. Expected values are worked out by hand from the sizes
 * each test sets, so changing a size means recomputing the numbers beside it.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class RenderingTests
{
    [Theory]
    [InlineData(0f, 0f, 20f)]
    [InlineData(3.5f, -7.25f, 20f)]
    [InlineData(-40f, 12f, 8f)]
    public void Camera_world_to_screen_and_back_round_trips_on_the_ground(float x, float z, float viewHeight)
    {
        using var tw = new TestWorld();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(10, 30, -5);
        cam.ViewHeight = viewHeight;
        var world = new Vector3(x, 0, z);

        // The point lies on the ground while the camera sits at height 30, so the way back has to
        // rebuild Y from the ground plane. That is why Y is compared exactly and X and Z only to
        // three decimals.
        var screen = cam.WorldToScreenPoint(world);
        var back = cam.ScreenToWorldPoint(screen);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(0f, back.Y);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Fact]
    public void Camera_maps_its_centre_to_the_screen_centre_with_z_up_the_screen()
    {
        using var tw = new TestWorld();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(10, 30, -5);
        cam.ViewHeight = 20; // 720 px / 20 units = 36 px per unit

        Assert.Equal(new Vector2(640, 360), cam.WorldToScreenPoint(new Vector3(10, 0, -5)));
        // One unit along X moves 36 px right. Two units along Z move 72 px up, which is a smaller
        // y because screen y grows downwards.
        Assert.Equal(new Vector2(640 + 36, 360 - 72), cam.WorldToScreenPoint(new Vector3(11, 0, -3)));
        // A 1280 px wide screen at 36 px per unit shows about 17.8 units to either side of the
        // centre, so 17 is inside and 19 is outside.
        Assert.True(cam.IsInView(new Vector3(10 + 17, 0, -5)));
        Assert.False(cam.IsInView(new Vector3(10 + 19, 0, -5)));
    }

    [Fact]
    public void Main_camera_is_the_first_live_camera_flagged_main()
    {
        using var tw = new TestWorld();
        Assert.Null(Cameras.Main);
        var plain = new SceneObject("Plain").AddComponent<Camera>();
        var first = new SceneObject("First").AddComponent<Camera>();
        var second = new SceneObject("Second").AddComponent<Camera>();
        // The plain camera is created first but not flagged, so a lookup that went by creation
        // order alone would return the wrong one.
        first.IsMain = second.IsMain = true;

        Assert.Same(first, Cameras.Main);
        first.Enabled = false;
        Assert.Same(second, Cameras.Main);
        // Enabling the first camera again puts it back ahead of the second, so the order does not
        // depend on which camera was enabled last.
        first.Enabled = true;
        Assert.Same(first, Cameras.Main);
        first.SceneObject.DestroyNow();
        Assert.Same(second, Cameras.Main);
        Assert.Equal([plain, second], Cameras.All);
    }

    [Fact]
    public void Renderer_colour_comes_from_the_block_override_else_the_material()
    {
        using var tw = new TestWorld();
        var material = new Material("Zombie");
        material.SetColor(Material.MainColorName, Color.Green);
        var a = new SceneObject("A").AddComponent<SpriteRenderer>();
        var b = new SceneObject("B").AddComponent<ShapeRenderer>();
        a.SharedMaterial = b.SharedMaterial = material;
        var block = new MaterialPropertyBlock();

        // Reading from a renderer that has no override leaves the block empty, so the material's
        // green does not leak into it.
        a.ReadPropertyBlock(block);
        Assert.True(block.IsEmpty);
        block.SetColor(Material.MainColorName, Color.Red);
        a.WritePropertyBlock(block);
        block.SetColor(Material.MainColorName, Color.Blue); // the renderer keeps its own copy

        Assert.Equal(Color.Red, a.GetEffectiveColor(Material.MainColorName));
        Assert.Equal(Color.Green, b.GetEffectiveColor(Material.MainColorName));
        // A name found in neither the block nor the material falls back to white.
        Assert.Equal(Color.White, a.GetEffectiveColor("_Missing"));
        var readBack = new MaterialPropertyBlock();
        // The stale entry is planted to show that reading replaces the block's contents instead of
        // merging into them.
        readBack.SetColor("_Stale", Color.Black);
        a.ReadPropertyBlock(readBack);
        Assert.True(readBack.TryGetColor(Material.MainColorName, out var c) && c == Color.Red);
        Assert.False(readBack.HasColor("_Stale"));

        // The renderer's own colour multiplies the effective one channel by channel: green (0, 1,
        // 0) times 0.5 gives (0, 0.5, 0).
        b.Color = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal(new Color(0, 0.5f, 0), b.DrawColor);
        // Writing null removes the override, so the tint falls back to the material's green.
        a.WritePropertyBlock(null);
        Assert.Equal(Color.Green, a.Tint);
        Assert.True(material.HasColor(Material.MainColorName) && !material.HasColor("_Missing"));
    }

    [Fact]
    public void Replaying_the_current_clip_continues_it_and_another_clip_restarts()
    {
        using var tw = new TestWorld();
        var anim = new SceneObject("A").AddComponent<ClipAnimation>();
        // Some frames pass before Play, so the clip starts later than the world does and its
        // playing time differs from the world's clock.
        tw.RunFrames(3);
        anim.Play("Walk");
        float started = anim.StartTime;
        tw.RunFrames(5);
        // Had this second call restarted the clip, StartTime would have moved and PlayingTime
        // would be 0 instead of five frames.
        anim.Play("Walk");

        Assert.Equal(started, anim.StartTime);
        Assert.Equal(5 * TestWorld.FrameTime, anim.PlayingTime, 4);
        anim.Play("Run");
        Assert.Equal("Run", anim.CurrentClip);
        Assert.Equal(0f, anim.PlayingTime);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.25f, 1.5625f)] // smoothstep 3s² − 2s³ at s = 0.25 is 0.15625
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void Ease_in_out_starts_and_ends_flat_and_holds_outside_its_keys(float t, float expected)
    {
        // Times before the first key or after the last return that key's value, so -1 gives 0 and
        // 3 gives 10. Halfway, 3 · 0.25 − 2 · 0.125 = 0.5 of the rise, which is 5.
        Assert.Equal(expected, Curve.EaseInOut(0, 0, 1, 10).Evaluate(t), 4);
    }

    [Fact]
    public void Curves_interpolate_linearly_or_with_tangents()
    {
        var linear = Curve.Linear(0, 0, 2, 4);
        Assert.Equal(1f, linear.Evaluate(0.5f), 5);

        // A key takes time, value, incoming tangent and outgoing tangent. The first segment uses
        // the outgoing 1 of the first key and the incoming 1 of the second; the next segment
        // leaves with tangent 0.
        var curve = new Curve(new CurveKey(0, 0, 0, 1), new CurveKey(1, 1, 1, 0), new CurveKey(3, -1));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4); // unit tangents on a unit rise are a straight line
        Assert.Equal(0f, curve.Evaluate(2f), 4);     // flat keys from 1 to −1: the midpoint is 0
        curve.Interpolation = CurveInterpolation.Linear;
        Assert.Equal(0f, curve.Evaluate(2f), 4);
        // A curve without keys evaluates to 0 instead of throwing.
        Assert.Equal(0f, new Curve().Evaluate(1f));
    }

    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0, 0, 0)]
    [InlineData(-0.5f, 0f, -0.01f, -1, -1, 0)]
    [InlineData(3.9f, 2.5f, 6.1f, 1, 2, 1)]
    [InlineData(-4f, -2f, -6f, -2, -2, -1)]
    public void Tilemap_cells_floor_x_from_X_y_from_Z_and_z_from_Y(float wx, float wy, float wz, int cx, int cy, int cz)
    {
        using var tw = new TestWorld();
        var map = new SceneObject("Map").AddComponent<Tilemap>();
        // The size is given in cell axes, so its second component divides world Z and its third
        // divides world Y. The point (3.9, 2.5, 6.1) gives 1.95, 2.03 and 1.25, floored to (1, 2,
        // 1). Flooring also matters below zero: Z = -0.01 belongs to cell -1, where truncation
        // would give 0.
        map.CellSize = new Vector3(2, 3, 2); // 2 along X, 3 along Z, 2 along Y

        Assert.Equal((cx, cy, cz), map.WorldToCell(new Vector3(wx, wy, wz)));
        var corner = map.CellToWorld(cx, cy, cz);
        // CellToWorld returns the cell's lowest corner. The small step inwards keeps rounding at
        // the border from choosing a neighbour.
        Assert.Equal((cx, cy, cz), map.WorldToCell(corner + new Vector3(0.01f)));
    }

    [Fact]
    public void Sprite_bounds_are_its_pixels_in_world_units()
    {
        var sprite = Sprite.Create("Medkit", 64, 32);
        // 64 px making 0.64 units means 100 px per unit by default. The bounds follow a later
        // change of that density: at 32 px per unit the same sprite measures 2 by 1.
        Assert.Equal(new Vector2(0.64f, 0.32f), sprite.Bounds.Size);
        sprite.PixelsPerUnit = 32;
        Assert.Equal(new Vector2(2, 1), sprite.Bounds.Size);
        sprite.Destroy();
        Assert.False(EngineObject.Exists(sprite));
    }

    [Fact]
    public void The_live_renderer_list_holds_exactly_the_enabled_renderers_on_active_objects()
    {
        using var tw = new TestWorld();
        var parent = new SceneObject("Parent");
        var body = new SceneObject("Body", parent.Transform).AddComponent<ShapeRenderer>();
        var icon = new SceneObject("Icon").AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var waiting = hidden.AddComponent<ShapeRenderer>();
        // Instantiating the parent brings its child along, so a second renderer named Body exists
        // under a separate parent and stays live when the first parent is switched off.
        var copy = SceneObject.Instantiate(parent).Transform.GetChild(0).SceneObject.GetComponent<ShapeRenderer>()!;

        // Names are sorted so that the comparison does not depend on the order of the list.
        string Live() => string.Join(",", tw.World.LiveRenderers.Select(r => r.SceneObject.Name).Order());
        // The steps share one scene and each builds on the state left by the one before, so their
        // order matters. Body is disabled and its parent deactivated; enabling Body alone changes
        // nothing until the parent is active again.
        var steps = new (Action Change, string Expected)[]
        {
            (() => { }, "Body,Body,Icon"),
            (() => body.Enabled = false, "Body,Icon"),
            (() => parent.SetActive(false), "Body,Icon"),
            (() => body.Enabled = true, "Body,Icon"),
            (() => parent.SetActive(true), "Body,Body,Icon"),
            (() => hidden.SetActive(true), "Body,Body,Hidden,Icon"),
            (() => World.DestroyNow(icon), "Body,Body,Hidden"),
            (() => copy.SceneObject.Transform.Parent!.SceneObject.DestroyNow(), "Body,Hidden"),
            (() => World.DestroyNow(waiting), "Body"),
        };
        foreach (var (change, expected) in steps)
        {
            change();
            Assert.Equal(expected, Live());
        }
        Assert.True(body.CreationOrder < copy.CreationOrder);
    }
}
